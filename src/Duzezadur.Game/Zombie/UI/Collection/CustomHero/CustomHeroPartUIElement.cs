using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A part of the custom hero on the tile of its rarity.</summary>
public sealed class CustomHeroPartUIElement : FadingElement
{
    [Inject] private readonly CustomHeroPartsManager parts = null!;

    public required Image ItemImage { get; init; }

    public required Image IconImage { get; init; }

    public required Image BackgroundImage { get; init; }

    public required INode Padlock { get; init; }

    public void Render(CustomHeroParts partType, int partId, bool locked = false)
    {
        var part = parts.GetPartData(partType, partId);
        ItemImage.Sprite = part.Icon;
        IconImage.Sprite = parts.GetPartTypeIcon(partType);
        BackgroundImage.Sprite = parts.GetCustomHeroRarityData(part.Rarity)?.TileSprite;
        ItemImage.Look = IconImage.Look = locked ? CardLayouts.Locked : default;

        // The tile keeps some of its colour, so that the rarity of what is still to be found can be seen.
        BackgroundImage.Look = locked ? CardLayouts.Locked with { GradientMap = 0.72f, Brightness = 0.75f } : default;
        Padlock.SetActive(locked);
    }
}
