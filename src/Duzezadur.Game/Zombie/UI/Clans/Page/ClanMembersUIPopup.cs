/*
 * Loads a clan's members, and for its owner the join requests, then builds the rows in one pass.
 * Show and each finished answer go through Refresh, which clears the list and starts a new
 * numbered load. Loads can overlap, so only the one whose number still equals latestShow may draw.
 * Answers go out through ClanErrands, one at a time.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Shell;
using static Duzezadur.Game.Zombie.UI.ClanWidgets;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A clan's members; its owner also sees who asks to join, above them, and lets each in or turns them down.</summary>
public sealed class ClanMembersUIPopup : PopupController
{
    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly ClanErrands errands = null!;

    private string clanId = "";
    private int latestShow;
    /// <summary>
    /// Shared by all request rows: while one answer is on its way, presses on any Accept or Reject
    /// button are ignored.
    /// </summary>
    private bool answering;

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
        this.clanId = clanId;
        CloseOnBack();
        UIPopup.Show();
        Refresh();
    }

    private void Refresh()
    {
        Rows.Object.DestroyChildren();
        Notice.ShowWaiting();
        ShowPlayers(++latestShow).Forget();
    }

    private async Task ShowPlayers(int show)
    {
        // A null list means the load failed, and then neither the clan nor the requests are asked
        // for.
        var members = await firestore.GetClanMembers(clanId, retries: 1);
        // Only the owner may answer, so only the owner is shown the requests; the clan is read anew to know who owns it now.
        var clan = members is null ? null : await firestore.GetClanData(clanId);
        var isOwner = clan is { } owned && owned.OwnerId == firestore.OurPlayer?.Id;
        // For anyone but the owner this is an empty list, not null, since null would be reported
        // below as a failed load.
        var requests = isOwner ? await firestore.GetClanRequestedInvites(clanId, retries: 1) : [];
        // Checked after the last await and before any row is made: if load 1 ends after load 2 has
        // begun, 1 differs from 2 and its results are dropped.
        if (IsDestroyed || show != latestShow)
            return;
        if (members is null || requests is null)
        {
            Notice.ShowUnreachable();
            return;
        }

        Notice.Clear();
        // Counts headings and rows together so that they fade in from top to bottom: with two
        // requests, the members' heading gets 3 and the first member 4.
        var index = 0;
        if (requests.Count > 0)
        {
            Heading("UI_CLAN_REQUESTS").Named("Requests").Under(Rows).FadeIn(index++);
            foreach (var request in requests)
                RequestRow(request).FadeIn(index++);
            Heading("UI_CLAN_MEMBERS").Under(Rows).FadeIn(index++);
        }

        foreach (var (place, member) in members.Index())
        {
            var row = LeagueTableLayout.PlayerRow().Under(Rows);
            row.Render(member.Nickname ?? "", (int)member.CharacterId, (int)member.ClanPoints, 0, place + 1,
                LeaguePlayerElementUI.ThemeTypes.Default);
            row.FadeIn(index++);
        }
    }

    /// <summary>A row as the members have, with the player's league cups, and two buttons where its place would be.</summary>
    private LeaguePlayerElementUI RequestRow(PlayerData player)
    {
        var row = LeagueTableLayout.PlayerRow().Named("Request").Under(Rows);
        // Clamped before the cast so that the number cannot wrap: 3,000,000,000 points become
        // 2,147,483,647, and negative points become 0.
        row.Render(player.Nickname ?? "", (int)player.CharacterId, (int)Math.Clamp(player.LeaguePoints, 0, int.MaxValue), 0, 0,
            LeaguePlayerElementUI.ThemeTypes.Default);
        // Hides the whole holder of the place text, not just the label, to make room for the
        // buttons.
        row.PlaceText.Object.Parent!.SetActive(false);
        RoundButton("Accept", Palette.Green, "check", 96).OnClick(() => Answer(player, accept: true)).Under(row);
        RoundButton("Reject", Palette.Red, "close", 96).OnClick(() => Answer(player, accept: false)).Under(row);
        return row;
    }

    private void Answer(PlayerData player, bool accept)
    {
        if (answering)
            return;
        answering = true;
        AnswerAsync().Forget();

        async Task AnswerAsync()
        {
            try
            {
                await errands.AnswerRequest(player.Id, clanId, accept);
            }
            finally
            {
                // Released even when the errand throws; otherwise no further request could be
                // answered in this popup.
                answering = false;
            }

            // The errand can outlast the popup. If the popup is still there, a fresh load shows
            // the requests and members as they now stand.
            if (!IsDestroyed)
                Refresh();
        }
    }
}
