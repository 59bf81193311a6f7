using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The player's clan has changed, or may have.</summary>
public sealed record SocialViewRenderRequestEvent;

/// <summary>What the clan screens ask of the cloud. An errand outlives its popup, and tells the player if it goes wrong.</summary>
[Service]
public sealed class ClanErrands : Component
{
    private const float NoticeSeconds = 3.5f;

    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>The price of a clan has been paid and the clan does not exist yet.</summary>
    public bool IsFounding { get; private set; }

    private static string OurId => PlayerIdentityManager.GetPlayerID() ?? "";

    public bool TryPayForClan() =>
        !IsFounding && (IsFounding = diamondsManager.TryPayDiamonds(ClansManager.CreateClanDiamondsCost, "CLANS_CREATE"));

    /// <summary>Founds the clan that has been paid for, or gives the price back.</summary>
    /// <param name="clanOf">Builds the clan for our player id, which a guest does not have yet.</param>
    /// <returns>False if we could not even sign in.</returns>
    public async Task<bool> CreateClan(Func<string, ClanData> clanOf)
    {
        try
        {
            var signedIn = await firestore.LoginToFirestore();
            var clan = clanOf(OurId);
            var isTaken = signedIn ? await firestore.ClanWithNameExists(clan.Name.Trim()) : null;
            if (isTaken == false && await firestore.CreateClan(clan) is not null)
            {
                IsFounding = false;
                analytics.ClanStats.ClanCreated();
                Sounds.Play("UI", "Fanfare");
            }
            else
            {
                Complain(isTaken switch
                {
                    true => "UI_CLAN_NAME_TAKEN",
                    false => "UI_CLAN_CREATE_FAILED",
                    null => "UI_CLAN_CREATE_UNREACHABLE",
                });
            }

            return signedIn;
        }
        finally
        {
            Refund();
        }
    }

    public async Task JoinClan(string? clanId)
    {
        if (await Attempt(() => firestore.JoinOpenClan(OurId, clanId), "UI_CLAN_JOIN_REFUSED"))
            Sounds.Play("UI", "Reward");
        Bus.Publish(new SocialViewRenderRequestEvent());
    }

    public async Task SendRequest(string? clanId)
    {
        if (await Attempt(Request, "UI_CLAN_REQUEST_REFUSED"))
            Tell("UI_CLAN_REQUEST_SENT");

        // The clan judges us by our document, which has not heard of the cups won since we signed in.
        async Task<bool> Request() =>
            await firestore.SetOurPlayerLeaguePoints(cupsManager.Cups) && await firestore.RequestInviteToClan(OurId, clanId);
    }

    /// <summary>The owner lets a player in or turns the request down; the player learns of it on their next look at the clan page.</summary>
    public async Task AnswerRequest(string? playerId, string clanId, bool accept)
    {
        if (await Attempt(() => accept ? firestore.AcceptPlayerToClan(playerId, clanId) : firestore.RejectClanInvite(playerId, clanId),
                "UI_CLAN_ANSWER_REFUSED"))
            Sounds.Play("UI", accept ? "Reward" : "Swish");
        Bus.Publish(new SocialViewRenderRequestEvent());
    }

    public Task<bool> LeaveClan() => Attempt(() => firestore.KickPlayerFromClan(OurId), "UI_CLAN_LEAVE_REFUSED");

    protected override void OnQuit() => Refund();

    private void Refund()
    {
        if (IsFounding)
            diamondsManager.AddDiamonds(ClansManager.CreateClanDiamondsCost, notifyUI: true);
        IsFounding = false;
    }

    private async Task<bool> Attempt(Func<Task<bool>> operation, string refusalKey)
    {
        try
        {
            var signedIn = await firestore.LoginToFirestore();
            if (signedIn && await operation())
                return true;
            Complain(signedIn ? refusalKey : "UI_CLAN_UNREACHABLE");
        }
        catch (DocumentStoreException failure)
        {
            Log.Error("The clan could not be changed: " + failure.Message);
            Complain("UI_CLAN_UNREACHABLE");
        }

        return false;
    }

    private void Complain(string key)
    {
        Sounds.Play("UI", "Denied");
        Tell(key);
    }

    private void Tell(string key) => popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText(key), true, NoticeSeconds);
}
