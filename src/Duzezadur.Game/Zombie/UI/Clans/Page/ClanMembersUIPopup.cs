using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

public sealed class ClanMembersUIPopup : PopupController
{
    [Inject] private readonly DuzezadurFirestore firestore = null!;

    public required INode Rows { get; init; }
    public required ClanListNotice Notice { get; init; }

    public static ClanMembersUIPopup Build()
    {
        var popup = Dialog(Window(Title("UI_CLAN_MEMBERS"), CloseButton().As(out var close), Palette.Blue).With(
                Well().Height(1180).With(
                    ClanListNotice.Build().As(out var notice),
                    Scroller(Column(12, new Edges(16, 12)).As(out var rows)).Fill(new Edges(0, 4)))))
            .Add(new ClanMembersUIPopup { Rows = rows, Notice = notice });
        close.OnClick(popup.Hide);
        return popup;
    }

    public void Show(string clanId)
    {
        CloseOnBack();
        UIPopup.Show();
        Notice.ShowWaiting();
        ShowPlayers(clanId).Forget();
    }

    private async Task ShowPlayers(string clanId)
    {
        var members = await firestore.GetClanMembers(clanId, retries: 1);
        if (IsDestroyed)
            return;
        if (members is null)
        {
            Notice.ShowUnreachable();
            return;
        }

        Notice.Clear();
        foreach (var (index, member) in members.Index())
        {
            var row = LeagueTableLayout.PlayerRow().Under(Rows);
            row.Render(member.Nickname ?? "", (int)member.CharacterId, (int)member.ClanPoints, 0, index + 1,
                LeaguePlayerElementUI.ThemeTypes.Default);
            row.FadeIn(index);
        }
    }
}
