/*
 * Shows interstitial and rewarded ads through whichever network plumix names next, and hands
 * everything to the fallback manager until Initialize has found plumix ready. A show asks plumix
 * for a network, finds the adapter for its name among the fallback's networks, and reports each
 * success or failure back to plumix. Interstitials are also held to a timer for each location, on
 * both paths, and a shown ad restarts it. Banners go straight to the fallback.
 */
namespace Duzezadur.Game.Ads.Library;

/// <summary>Shows ads on the networks and by the timing that the configuration names, or through the fallback if there is none.</summary>
public sealed class PlumixAdsManager(Plumix plumix, AdsManager fallback, Logger logger)
{
    /// <summary>
    /// Bounds the loop in TryNetworks, so that a run of failing networks ends in a refusal.
    /// </summary>
    private const int Tries = 10;
    private const string Interstitial = PlumixSettings.InterstitialAdTypeString;
    private const string Rewarded = PlumixSettings.RewardedAdTypeString;

    /// <summary>
    /// Maps a network name to the exact adapter type. A name without an entry is compared with the
    /// adapter's full type name instead.
    /// </summary>
    private readonly Dictionary<string, Type> idMap = [];
    private readonly InterstitialTimers timers = new(plumix);

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        fallback.Initialize();
        // The fallback is initialized on every call, before this check. While plumix is not ready,
        // a later call tries again; once it is, Initialized stays true.
        if (Initialized)
            return;
        Initialized = plumix.Initialized;
        if (Initialized)
            logger.Info("PlumixAdsManagers successfully initialized");
        else
            logger.Error("plumix plugin is not initialized! Call Plumix.Initialize first.");
    }

    public void SetIdForAd(string id, Type type)
    {
        // The first type registered for an id stays; a second one is logged and dropped.
        if (!idMap.TryAdd(id, type))
            logger.Error(id + " is already set!");
    }

    public bool CanShowInterstitial(string location) => timers.CanShow(location);

    public void ResetInterstitialTimer(string location) => timers.Reset(location);

    public float GetInterstitialDelay(string location) => timers.GetDelay(location);

    public float CalculateNextInterstitialTimeForLocation(string location) => timers.CalculateNextTime(location);

    /// <summary>
    /// An overdue ad gives 0 and a location without a remaining time gives -1, so 12 stays 12 and
    /// -3 becomes 0.
    /// </summary>
    public float GetInterstitialTimeLeftToShow(string location) => timers.Remaining(location) is { } left ? Math.Max(0, left) : -1;

    public bool HasInterstitial(string location) => Initialized
        ? IsDue(location) && AdaptersOf<IHasInterstitial>(Interstitial).Any(adapter => adapter.HasInterstitial())
        : fallback.HasInterstitial();

    public bool HasRewardedVideo() =>
        Initialized ? AdaptersOf<IHasRewardedVideo>(Rewarded).Any(adapter => adapter.HasRewardedVideo()) : fallback.HasRewardedVideo();

    public bool ShowInterstitial(Action? onCompleted, Action? onFailed, string location)
    {
        if (!Initialized)
        {
            logger.Info("PlumixAdsManager is not initialized!");
            return ShowDefaultInterstitial(onCompleted, onFailed, location);
        }

        // The order matters: TryNetworks shows the ad as it runs, so both checks must pass before
        // it is reached.
        if (!IsEnabled(Interstitial) || !IsDue(location) || !TryNetworks<IHasInterstitial>(Interstitial, Show, Complain))
            return Refuse(onFailed);
        // Restarted only after a network took the ad, so a failed attempt leaves the location due.
        timers.Reset(location);
        return true;

        bool Show(IHasInterstitial adapter) => adapter.ShowInterstitial(onCompleted, onFailed);

        void Complain(string network, bool _) => logger.Error($"Cant show {network}");
    }

    public bool ShowRewardedVideo(Action? onCompleted, Action? onFailed)
    {
        if (!Initialized)
        {
            logger.Info("PlumixManager is not initialized!");
            return fallback.ShowRewardedVideo(onCompleted, onFailed);
        }

        return IsEnabled(Rewarded) && (TryNetworks<IHasRewardedVideo>(Rewarded, Show, Complain) || Refuse(onFailed));

        bool Show(IHasRewardedVideo adapter) => adapter.ShowRewardedVideo(onCompleted, onFailed);

        static void Complain(string network, bool found) => Log.Info($"Cant show {network}, implementation found: {found}");
    }

    public bool ShowBanner() => fallback.ShowBanner();

    public void HideBanner() => fallback.HideBanner();

    private static bool Refuse(Action? onFailed)
    {
        onFailed?.Invoke();
        return false;
    }

    /// <summary>
    /// The fallback is not told the location, so its timer is checked and restarted here.
    /// </summary>
    private bool ShowDefaultInterstitial(Action? onCompleted, Action? onFailed, string location)
    {
        if (!timers.CanShow(location))
            return Refuse(onFailed);
        timers.Reset(location);
        return fallback.ShowInterstitial(onCompleted, onFailed);
    }

    private bool IsEnabled(string adType)
    {
        var supported = plumix.IsAdTypeSupported(adType);
        if (!supported)
            logger.Error($"{adType} is not enabled for this application!");
        return supported;
    }

    private bool IsDue(string location)
    {
        var due = timers.CanShow(location);
        if (!due)
            logger.Info(FormattableString.Invariant($"Interstitial {location} is not ready! {timers.Remaining(location)}s to display ad"));
        return due;
    }

    /// <summary>
    /// Returns true at the first adapter that shows. If two networks fail and the third shows,
    /// plumix gets two failure reports and one success, and complain runs twice. A network without
    /// an adapter counts as a failure, and complain's flag tells the two cases apart.
    /// </summary>
    private bool TryNetworks<T>(string adType, Predicate<T> show, Action<string, bool> complain)
        where T : class
    {
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var name = plumix.NextAdNetworkForType(adType).NetworkName;
            var adapter = AdapterNamed<T>(name);
            if (adapter is not null && show(adapter))
            {
                plumix.ReportAdNetworkSuccess(adType, name);
                return true;
            }

            plumix.ReportAdNetworkFail(adType, name);
            complain(name, adapter is not null);
        }

        return false;
    }

    /// <summary>
    /// OfType drops the nulls of networks that have no adapter. The sequence is lazy, so Any stops
    /// at the first adapter that is ready.
    /// </summary>
    private IEnumerable<T> AdaptersOf<T>(string adType)
        where T : class =>
        plumix.GetSupportedAdsNetworksForType(adType).Select(network => AdapterNamed<T>(network.NetworkName)).OfType<T>();

    /// <summary>
    /// The type must match exactly, so an adapter derived from the mapped type is not found. The
    /// result is null if none matches.
    /// </summary>
    private T? AdapterNamed<T>(string networkName)
        where T : class => fallback.NetworksWith<T>().Find(adapter =>
            idMap.TryGetValue(networkName, out var type) ? adapter.GetType() == type : adapter.GetType().FullName == networkName);
}
