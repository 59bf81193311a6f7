using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Net.Lan;

/// <summary>One of the four seats of a lobby: its participant standing in the slot's colour, or a note that a bot will play.</summary>
public sealed class LanSeat : Component
{
    public required Image Background { get; init; }
    public required CharacterFigure Figure { get; init; }
    public required Label Name { get; init; }
    public required Label FreeText { get; init; }

    private const float FreeSeatFigureAlpha = 0.22f;

    // The height of the participant's feet over the seat's foot: over the name, or over the two lines of the note that a bot plays.
    public const float FeetOverName = 78, FeetOverNote = 104;

    /// <summary>A free seat keeps the outline of the one who will sit there: a faint chopper above the note that a bot plays.</summary>
    public void Show(OnlinePlayer? player, int slot)
    {
        Name.SetActive(player is not null);
        FreeText.SetActive(player is null);
        Background.Color = player is null ? Palette.Sand : SlotColors.Of(slot);
        UIGroup.Of(Figure).Alpha = player is null ? FreeSeatFigureAlpha : 1;
        Figure.Object.Rect.AnchoredPosition = new Vector2(0, player is null ? FeetOverNote : FeetOverName);
        Figure.Show(player is null ? 0 : (int)player.SelectedCharacter.CharacterId);
        if (player is not null)
            Name.Text = ParticipantNames.Shown(player);
    }
}
