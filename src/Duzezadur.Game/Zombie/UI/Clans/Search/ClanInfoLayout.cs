/*
 * Builds the dialog that shows one clan's details and wires it to a ClanInfoUIPopup. The labels
 * and buttons are collected through out variables while the tree is built, and then become the
 * popup's properties. Both the join and the request button are created here; the popup shows just
 * one of them, depending on whether the clan is open.
 */
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Zombie.UI;

public static class ClanInfoLayout
{
    public static ClanInfoUIPopup Build()
    {
        // The heading of the required cups is handed out as well and has no key here, because the
        // popup writes its caption itself.
        var popup = Dialog(Window(Title("UI_CLAN_INFO"), CloseButton().As(out var close)).With(
                Showcase(280, out var emblem),
                Column(8).With(
                    Print(size: TextSize.Title).Plain().Named("Name").As(out var name),
                    Paragraph(size: TextSize.Small).Plain().Tinted(Palette.Bark).Named("Description").Height(220).As(out var description)),
                Column(16).With(
                    Fact("Leader", "crown", Heading("UI_CLAN_LEADER"), out var leader),
                    Grid(2, 414, 128, 16).With(
                        Fact("Count", "heroes", Heading("UI_CLAN_MEMBERS"), out var members),
                        Fact("JoinType", "unlock", Heading("UI_CLAN_TYPE"), out var joinType),
                        Fact("Required", "league", Heading().As(out var requiredHeading), out var required),
                        Fact("Language", "language", Heading("UI_LANGUAGE"), out var language))),
                TextButton("Join", Palette.Green, "UI_CLAN_JOIN").As(out var join),
                TextButton("SendRequest", Palette.Gold, "UI_CLAN_SEND_REQUEST").As(out var request)))
            .Add(new ClanInfoUIPopup
            {
                Emblem = emblem,
                ClanNameText = name,
                LeaderNameText = leader,
                DescriptionText = description,
                MembersText = members,
                RequestTypeText = joinType,
                ReqText = requiredHeading,
                ReqCupsText = required,
                LanguageText = language,
                JoinClanButton = join,
                SendRequestButton = request,
            });
        // The handlers are methods of the popup, so they can be attached only once Add has
        // returned it.
        close.OnClick(popup.Hide);
        join.OnClick(popup.OnJoinClanClicked);
        request.OnClick(popup.OnSendRequestClicked);
        return popup;
    }
}
