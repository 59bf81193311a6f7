using Duzezadur.Game.Services;

namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    public const float LoginPatienceSeconds = 10;

    private const float LoginRetrySeconds = 2;
    private const string GuestName = PlayerIdentityManager.GuestName;

    [Inject] private readonly IEnumerable<IPlatformAccount> platformAccounts = null!;

    private Task loginLoop = Task.CompletedTask;
    private double loginDeadline;
    private bool canSaveData;
    private bool needLoginSave;
    private bool socialLoginResult;

    /// <summary>The platform's game service has been asked to sign in and has not answered yet.</summary>
    public bool SocialLoginInProgress { get; private set; }

    /// <summary>Once set, every attempt is anonymous.</summary>
    public bool PlatformSocialLoginFailed { get; private set; }

    /// <summary>The player has been signed in to the cloud, in this run or an earlier one.</summary>
    public static bool HasCloudId => !IsBlank(PlayerIdentityManager.GetPlayerID());

    private IPlatformAccount? Account => platformAccounts.FirstOrDefault();

    /// <summary>The save is loaded: from now on the client may sign in and write the player's identity.</summary>
    public static void SetCanSaveData() => Locate.Service<DuzezadurFirestore>().canSaveData = true;

    /// <summary>Signs in if need be; false if that did not succeed in <see cref="LoginPatienceSeconds"/>.</summary>
    public async Task<bool> LoginToFirestore()
    {
        if (AreWeLoggedInToFirestore())
            return true;
        var deadline = loginDeadline = Time.Unscaled + LoginPatienceSeconds;
        if (loginLoop.IsCompleted)
            (loginLoop = LoginLoop()).Forget();
        await Routine.Delay(Wait.Until(() => AreWeLoggedInToFirestore() || Time.Unscaled >= deadline));
        return AreWeLoggedInToFirestore();
    }

    public async Task<bool> AttemptToLogin()
    {
        if (AreWeLoggedInToFirestore())
        {
            Log.Info("Already logged in");
            return true;
        }

        if (ConnectionLostController.Status != ConnectionLostController.InternetConnectionStatus.Connected)
        {
            Log.Info("No yet internet connection");
            return false;
        }

        FetchMaxPlayerID();
        switch (PlatformSocialLoginFailed ? null : Account)
        {
            case IGameCenterAccount gameCenter:
                return await GCStart(gameCenter);
            case IPlayGamesAccount playGames:
                return await GPGSStart(playGames);
            default:
                Log.Info("Starting anonymous login");
                return await AnonymousStart();
        }
    }

    protected override void OnStart()
    {
        Log.Info("Starting Firestore login loop");
        LoginToSocials().Forget();
    }

    protected override void OnFrame() => SaveLocalUserWhenDue();

    private async Task LoginToSocials()
    {
        if (Account is { } account)
            socialLoginResult = await SocialLogin(account);
        else
            Log.Info($"Platform {PlayersPools.Desktop} has no implemented social login, will reattempt with anon");
        needLoginSave = true;
        SaveLocalUserWhenDue();
    }

    private async Task<bool> SocialLogin(IPlatformAccount account)
    {
        Log.Info("Loging user to Game Center / GPGS");
        var success = await Authenticate(account);
        Log.Info($"Game Center / GPGS loging result: {success}");
        return success;
    }

    private async Task<bool> Authenticate(IPlatformAccount account)
    {
        SocialLoginInProgress = true;
        try
        {
            return await account.Authenticate();
        }
        finally
        {
            SocialLoginInProgress = false;
        }
    }

    private void SaveLocalUserWhenDue()
    {
        if (!canSaveData || !needLoginSave)
            return;
        needLoginSave = false;
        if (AreWeLoggedInToFirestore())
            return;
        Log.Info("Saving player data!");
        SetLocalUserData(socialLoginResult ? Account : null);
        PlayerIdentityManager.Save();
    }

    private void SetLocalUserData(IPlatformAccount? account)
    {
        Log.Info(account is null ? "Setting empty player data" : "Setting player data");
        PlayerIdentityManager.SetPlayerID(PlayerIdentityManager.GetPlayerID() ?? "");
        // A guest keeps the name that the cloud once gave it; "Guest" only stands in until it has one.
        var nickname = account?.UserName ?? (IsGuestName(PlayerIdentityManager.GetPlayerNickname()) ? GuestName : PlayerIdentityManager.GetPlayerNickname()!);
        PlayerIdentityManager.SetPlayerNickname(nickname);

        // A saved id is kept, but the record carries it only once the cloud has answered.
        OurPlayer = LocalRecord(account, account?.UserId ?? "", nickname) with { Id = "", Index = 0 };
    }

    /// <summary>No name of its own: none, or the stand-in that a guest has until the cloud numbers it.</summary>
    private static bool IsGuestName(string? nickname) => IsBlank(nickname) || nickname == GuestName;

    private PlayerData LocalRecord(IPlatformAccount? account, string userId, string nickname) =>
        account is IPlayGamesAccount ? GenerateLocalPlayerData(userId, "", nickname) : GenerateLocalPlayerData("", userId, nickname);

    private async Task LoginLoop()
    {
        while (Time.Unscaled < loginDeadline)
        {
            if (canSaveData)
                await AttemptToLogin();
            Log.Info("Checking player data");
            if (AreWeLoggedInToFirestore())
            {
                Log.Info("Returning");
                return;
            }

            await Routine.Delay(Wait.RealSeconds(LoginRetrySeconds));
        }
    }
}
