/*
 * Builds the popup of waiting match invitations and, separately, the row for one invitation. The
 * popup gets Invite as a method and calls it once per inviting player, placing each new row in the
 * container made here. Buttons are joined to their components after those exist.
 */
namespace Duzezadur.Game.Zombie.UI;

public static class GkInvitesLayout
{
    /// <summary>
    /// Height of the "no invites" line, which is lower than an invitation because it holds no
    /// buttons.
    /// </summary>
    private const float RowHeight = 150;
    private const float InviteHeight = 210;

    public static GkInvitesUIPopup Build()
    {
        // The "no invites" line lives in the same column as the rows, and GkInvitesUIPopup.Show
        // switches it on only when the list is empty.
        var popup = Dialog(Window(Title("UI_DUEL_INVITES_TITLE"), CloseButton().As(out var close), Palette.Purple).With(
                Print("UI_DUEL_INVITES_PITCH", TextSize.Small).Tinted(Palette.Bark).As(out var pitch),
                Column(16).Named("Invites").As(out var rows).With(
                    Well().Named("NoInvites").Height(RowHeight).AsRow(20).With(
                        Icon("invite", 88).Tinted(Color.White.WithAlpha(0.6f)),
                        Print("UI_DUEL_INVITES_NONE").Tinted(Palette.Bark)).As(out var none))))
            .Add(new GkInvitesUIPopup { PlayerElementsContainer = rows.Object, PlayerInviteTemplate = Invite, NoInvites = none.Object, Pitch = pitch.Object });
        close.OnClick(popup.OnCloseClicked);
        return popup;
    }

    /// <summary>
    /// The row comes without a name or a parent; GkInvitesUIPopup.Show supplies both.
    /// </summary>
    public static GkPlayerInviteUIElement Invite()
    {
        var row = Well().Named("Invite").Height(InviteHeight).AsRow(24, new Edges(24, 16)).With(
            Picture(Shape("round", Palette.Purple)).Size(140).With(Icon("invite", 96)),
            Column(12).Grow().With(
                Print(size: TextSize.Large).Named("Name").Aligned(TextAlign.Left).Height(64).As(out var name),
                Row(16).With(
                    TextButton("Accept", Palette.Green, "UI_DUEL_ACCEPT").Grow().As(out var accept),
                    TextButton("Decline", Palette.Red, "UI_DUEL_DECLINE").Grow().As(out var decline))));
        // The captions are looked up inside the buttons, so each button must contain a Label.
        var element = row.Add(new GkPlayerInviteUIElement
        {
            PlayerName = name,
            AcceptText = accept.Object.FindInChildren<Label>()!,
            DeclineText = decline.Object.FindInChildren<Label>()!,
        });
        accept.OnClick(element.OnAccept);
        decline.OnClick(element.OnDecline);
        return element;
    }
}
