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

    public void Show(OnlinePlayer? player, int slot)
    {
        Figure.SetActive(player is not null);
        Name.SetActive(player is not null);
        FreeText.SetActive(player is null);
        Background.Color = player is null ? Palette.Sand : SlotColors.Of(slot);
        if (player is null)
            return;
        Name.Text = player.Name;
        Figure.Show((int)player.SelectedCharacter.CharacterId);
    }
}
