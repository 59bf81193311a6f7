/*
 * Runs the clan page: it loads the player's clan state and shows the group that fits it. Render
 * starts a numbered Load, which shows the spinner, reads the player, then the clan and its leader
 * or the clan asked to join, and ends in one of the other three groups. Reads overlap when Render
 * is called again, so only the load with the latest number may draw. A pending request is also
 * kept in Preferences, which lets a later load notice the answer and tell the player.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The hub's clan page. It draws only what the cloud holds.</summary>
[Service]
public sealed class SocialUIView : Component, IHubPage
{
    private const float FadeSeconds = 0.5f;
    private const float NoticeSeconds = 3.5f;

    // The clan that our pending request went to, as "id name", so that the next look can tell what its owner answered.
    private const string AskedKey = "ClanRequest";

    [Inject] private readonly MenuBackgroundUIVIew background = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly ClanErrands errands = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>
    /// Number of the newest load. A load that finds another number here after its reads has been
    /// overtaken and must not draw.
    /// </summary>
    private int latestRender;

    public required UIGroup Loading { get; init; }
    public required UIGroup NoConnection { get; init; }
    public required UIGroup ClanEmpty { get; init; }
    public required UIGroup ClanMember { get; init; }
    public required ClanDisplay ClanDisplay { get; init; }
    public required Label PendingText { get; init; }

    NavigationElements IHubPage.Tab => NavigationElements.Leagues;

    private UIView UIView => this.Get<UIView>();

    public void Show()
    {
        analytics.ClanStats.ClanButtonClicked();
        UIView.Show();
        background.Show();
        Render();
    }

    public void Hide(bool hideBackground)
    {
        UIView.Hide();
        if (hideBackground)
            background.Hide();
    }

    /// <summary>
    /// If load 4 is still reading when load 5 starts, load 4 finds 5 in latestRender and returns,
    /// even when it finishes last.
    /// </summary>
    public void Render() => Load(++latestRender).Forget();

    public void OnCreateClanClicked() => popupSpawner.ShowClanCreatePopup();

    public void OnSearchClansClicked() => popupSpawner.ShowClanSearchPopup();

    /// <summary>
    /// The id is asked for again at the click, as the membership may have ended since the page was
    /// drawn. Without a usable id the page is redrawn instead, and the popup is dropped if the
    /// player has left the page in the meantime.
    /// </summary>
    public void OnClanMembersClicked() => WithCardLocked(async () =>
    {
        if (await firestore.GetOurPlayerClanId() is not (true, { } clanId) || string.IsNullOrWhiteSpace(clanId))
            Render();
        else if (UIView.IsVisible)
            popupSpawner.ShowClanMembersPopup(clanId);
    }).Forget();

    /// <summary>
    /// Redraws only when LeaveClan returns true; otherwise the card stays as it was.
    /// </summary>
    public void OnClanLeaveClicked() => WithCardLocked(async () =>
    {
        if (await errands.LeaveClan())
            Render();
    }).Forget();

    void IHubPage.Open() => Show();

    void IHubPage.Close(bool hideBackground) => Hide(hideBackground);

    /// <summary>
    /// Requests that arrive while the page is hidden are ignored, and nothing is lost by it,
    /// because Show renders anyway.
    /// </summary>
    protected override void OnCreate() => ListenAlways<SocialViewRenderRequestEvent>(_ => Render(), _ => UIView.IsVisible);

    /// <summary>
    /// Keeps the card from taking clicks while an errand runs, so a second click cannot start
    /// another. A Render inside the errand is not awaited, so the card unlocks without waiting for
    /// that load.
    /// </summary>
    private async Task WithCardLocked(Func<Task> errand)
    {
        ClanMember.Interactable = false;
        await errand();
        ClanMember.Interactable = true;
    }

    private async Task Load(int render)
    {
        Enter(Loading);

        // Our document is read anew: a leader may have let us in, or thrown us out, since we last looked.
        var isCurrent = !DuzezadurFirestore.HasCloudId
            || (await firestore.LoginToFirestore() && (await firestore.GetOurPlayerClanId()).Found);
        // Null means that the player could not be read, which is different from having no clan.
        // Without a cloud id nothing is read first, and OurPlayer is taken as it stands.
        var ours = isCurrent ? firestore.OurPlayer : null;
        var isMember = !string.IsNullOrWhiteSpace(ours?.ClanId);
        // Each read depends on the one before: no membership means no clan read, and no clan means
        // no leader read.
        var clan = isMember ? await firestore.GetClanData(ours?.ClanId) : null;
        var leader = clan is null ? null : await firestore.GetPlayerData(clan.Value.OwnerId);
        var waits = !isMember && !string.IsNullOrWhiteSpace(ours?.InviteClanId);
        // With no request to look up, the pair says "answered, nothing pending", so the code below
        // needs no separate case for it.
        var (answered, asked) = waits ? await firestore.ReadClanData(ours!.Value.InviteClanId) : (true, null);
        // Stands after the last await and before the first change to labels or Preferences, so an
        // overtaken load leaves no trace.
        if (render != latestRender)
            return;

        // A clan that could not be read may still have the request: it waits, under the name it had when it was last read.
        var remembered = answered ? null : RememberedRequest();
        // The name just read wins. The remembered one is used only if its id matches the current
        // request: with "c7 Red Wolves" stored and c7 as InviteClanId, the label says Red Wolves.
        var pendingName = asked?.Name ?? (remembered is (var id, var name) && id == ours?.InviteClanId ? name : null);
        PendingText.SetActive(pendingName is not null);
        if (pendingName is not null)
            PendingText.Text = LocalizationManager.GetText("UI_CLAN_REQUEST_PENDING", Shown.Name(pendingName));
        // Judges the request only when every read it rests on succeeded. Otherwise a lost
        // connection could pass for a refusal and the remembered request would be deleted.
        if (DuzezadurFirestore.HasCloudId && ours is { } current && (clan is not null || !isMember) && answered)
            FollowRequest(current, asked);

        if (clan is not null && leader is not null)
        {
            Enter(ClanMember);
            ClanDisplay.Render(clan.Value, leader.Value);
        }
        else
        {
            // ClanEmpty is only for a player known to have no clan. A member who gets here lacks
            // the clan or leader data, so offering to create a clan would be wrong.
            Enter(ours is null || isMember ? NoConnection : ClanEmpty);
        }
    }

    /// <summary>Remembers a pending request, and once it is answered tells the player how.</summary>
    private void FollowRequest(PlayerData ours, ClanFirestoreData? asked)
    {
        if (asked is { } pending)
        {
            // Written again on each look while the request is pending, which keeps the stored name
            // up to date.
            Preferences.Set(AskedKey, pending.ID + " " + pending.Name);
            return;
        }

        if (RememberedRequest() is not (var id, var name))
            return;
        // Deleted before the notice, so the answer is told once. A player who has meanwhile joined
        // a different clan gets no notice, but the request is still forgotten.
        Preferences.Delete(AskedKey);
        if (ours.ClanId == id)
            Tell("UI_CLAN_REQUEST_ACCEPTED", name);
        else if (string.IsNullOrWhiteSpace(ours.ClanId))
            Tell("UI_CLAN_REQUEST_DECLINED", name);
    }

    /// <summary>
    /// Splits at the first space only, so a name may contain spaces but an id may not: "c7 Red
    /// Wolves" gives c7 and "Red Wolves". Text without a space counts as an id with an empty name.
    /// </summary>
    private static (string Id, string Name)? RememberedRequest() => Preferences.Get(AskedKey, "") switch
    {
        "" => null,
        var asked when asked.IndexOf(' ') is var space and >= 0 => (asked[..space], asked[(space + 1)..]),
        var asked => (asked, ""),
    };

    private void Tell(string key, string clanName) =>
        popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText(key, Shown.Name(clanName)), true, NoticeSeconds);

    /// <summary>
    /// Running tweens are stopped before the alpha is reset, since a fade left over from a quick
    /// earlier switch would go on changing it alongside the new one.
    /// </summary>
    private void Enter(UIGroup state)
    {
        foreach (var group in (UIGroup[])[Loading, NoConnection, ClanEmpty, ClanMember])
            group.SetActive(group == state);
        state.KillTweens();
        state.Alpha = 0;
        state.TweenAlpha(1, FadeSeconds);
    }
}
