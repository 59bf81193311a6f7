using Duzezadur.Game.Ads.Library;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Ads;

/// <summary>The game's way to ads. Every request ends in exactly one of its callbacks, and the game is silent during an ad.</summary>
[Service]
public sealed class AdsManager : Component, IPostLoadInitializable
{
    public const string InterstitialPlacement = "gameover";

    /// <summary>What the remote configuration calls the platform's ad network.</summary>
    public const string NetworkName = "house";

    private const string GameId = "4810273";
    private const string InterstitialSource = "Interstitial";
    private const string LogTag = "<color=white>AdsManager</color>";
    private const float FailMessageSeconds = 2;

    [Inject] private readonly Services.FanOut.Analytics analytics = null!;
    [Inject] private readonly Analytics duzezadurAnalytics = null!;
    [Inject] private readonly RemoteDataManager remoteDataManager = null!;
    [Inject] private readonly Plumix plumix = null!;
    [Inject] private readonly AdsNetworkEngine network = null!;
    [Inject] private readonly AudioManager audioManager = null!;
    [Inject] private readonly GameSettings settings = null!;

    private bool isInitialized;

    public void PostLoadInitialize() => Init();

    public void Init()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        network.GameId = GameId;
        plumix.Ads.SetIdForAd(NetworkName, typeof(AdsNetworkEngine));

        // Without a host, having no configuration is the normal case and nothing to complain about.
        plumix.EnableErrorLogs = settings.ContentHost != "";
        plumix.Initialize(settings.ContentAppKey, debugMode: false);
    }

    /// <param name="onComplete">The player has earned the reward.</param>
    public void ShowRewardedAd(Action? onFail, Action? onComplete, string eventName)
    {
        if (!Show(plumix.Ads.ShowRewardedVideo, Rewarded, Failed))
        {
            Log.Info($"{LogTag} Rewarded failed");
            return;
        }

        analytics.Ads.LogRewardedVideoSuccess(eventName, 0);
        duzezadurAnalytics.Ads.Rewarded(eventName);
        Log.Info($"{LogTag} Showing rewarded");

        void Rewarded()
        {
            Log.Guard(onComplete);
            analytics.Ads.LogRewardedVideoRewardReceived(eventName);
            plumix.Ads.ResetInterstitialTimer(InterstitialPlacement);
        }

        void Failed()
        {
            Log.Guard(onFail);
            analytics.Ads.LogRewardedVideoFailure(eventName);
            ShowFailAdMessage();
        }
    }

    public void ShowInterstitialAd(Action? onFail, Action? onComplete)
    {
        if (!remoteDataManager.InterstitialsEnabled)
        {
            onComplete?.Invoke();
            Log.Info($"{LogTag} Remote flag 'InterstitialsEnabled' is set to false, so don't show interstitial ad");
            return;
        }

        var started = Show((completed, failed) => plumix.Ads.ShowInterstitial(completed, failed, InterstitialPlacement), Completed, Failed);
        if (started)
            duzezadurAnalytics.Ads.Interstitial();
        Log.Info($"{LogTag} {(started ? "Showing interstitial" : "Interstitial failed")}");

        void Completed()
        {
            Log.Guard(onComplete);
            analytics.Ads.LogInterstitialSuccess(InterstitialSource);
        }

        void Failed()
        {
            Log.Guard(onFail);
            analytics.Ads.LogInterstitialFailure(InterstitialSource);
        }
    }

    public void ShowFailAdMessage() =>
        Locate.Optional<PopupSpawner>()?.ShowInfoUIPopup(LocalizationManager.GetText("UI_AD_FAIL_MESSAGE"), false, FailMessageSeconds);

    // The library refuses some requests with its failure callback and some without, so the outcome is settled here, once.
    private bool Show(Func<Action, Action, bool> request, Action onCompleted, Action onFailed)
    {
        var (started, ended) = (false, false);
        started = request(() => End(onCompleted), () => End(onFailed));
        if (!started)
        {
            End(onFailed);
        }
        else if (!ended)
        {
            audioManager.ForceMuteMusic();
            audioManager.ForceMuteSfx();
        }

        return started;

        void End(Action outcome)
        {
            if (ended)
                return;
            ended = true;

            // A refused request muted nothing, and may have been refused because another ad is still running.
            if (started)
            {
                audioManager.UpdateMusicVolume();
                audioManager.UpdateSfxVolume();
            }

            outcome();
        }
    }
}
