namespace Duzezadur.Game.Zombie.UI;

/// <summary>The coins, diamonds or wood of a chest: what it gives, above what the player has.</summary>
public sealed record CurrencyReveal(INode Group, Label GainText, Label OwnText, INode OwnGroup);

/// <summary>The cards of a hero or a power-up, filling the bar towards the next level.</summary>
public sealed record CardReveal(
    INode Group,
    Label CardsCountText,
    Label NameText,
    Label? RarityText,
    Label LevelText,
    ProgressBar ProgressFill,
    INode ProgressFillGroup,
    Label ProgressFillText,
    INode ProgressArrow,
    INode? NewLabel);

/// <summary>A part of the custom hero's dress.</summary>
public sealed record PartReveal(INode Group, CustomHeroPartUIElement Tile, Label NameText, Label RarityText);
