/*
 * Adapts the platform's ad SDK to the adapter interfaces, with one context per unit id that holds
 * its readiness and the callbacks of its show. Initialize creates the contexts and starts the SDK,
 * whose answers arrive through the listener methods. These request the first loads, mark units as
 * ready and end shows. Show takes a ready unit and hands it to the SDK; when the show ends, one
 * callback runs and the unit is loaded again. The game id and unit ids have to be set before
 * Initialize.
 */
namespace Duzezadur.Game.Ads.Library;

public enum AdsUnits { Interstitial, Rewarded, Banner }

/// <summary>The adapter of the platform's ad network. It loads each unit at the start and again after every show.</summary>
public sealed class AdsNetworkEngine(IAdsSdk sdk) : IAdsNetwork, IHasInterstitial, IHasRewardedVideo, IAdsListener
{
    public const string DefaultRewardedId = "Rewarded_Android";

    /// <summary>
    /// Keyed by unit id rather than by AdsUnits, because the id is what the SDK's answers carry.
    /// </summary>
    private readonly Dictionary<string, AdUnitContext> contexts = [];

    private readonly Dictionary<AdsUnits, string> unitIds = new()
    {
        [AdsUnits.Interstitial] = "Interstitial_Android",
        [AdsUnits.Rewarded] = DefaultRewardedId,
        [AdsUnits.Banner] = "Banner_Android",
    };

    public string GameId { get; set; } = "";

    /// <summary>
    /// Contexts are made from these ids in Initialize, so an id set later has none and doesn't
    /// become ready until Initialize runs again.
    /// </summary>
    public void SetAdUnitId(AdsUnits unit, string id)
    {
        if (Enum.IsDefined(unit))
            unitIds[unit] = id;
    }

    public void Initialize()
    {
        if (GameId == "")
        {
            Log.Error("Ad network: the game id is empty, initialisation stops");
            return;
        }

        foreach (var (unit, id) in unitIds)
        {
            if (id == "")
                Log.Error($"Ad network: the id of the {unit} unit is empty, initialisation goes on");
            contexts[id] = new AdUnitContext();
        }

        // The contexts are in place by now, because loaded units are looked up in them.
        sdk.Initialize(GameId, testMode: false, this);
    }

    public bool IsAdUnitReady(string unitId) => contexts.GetValueOrDefault(unitId) is { Ready: true };

    /// <summary>
    /// An id without a context is ignored.
    /// </summary>
    public void SetAdUnitReady(string unitId) => contexts.GetValueOrDefault(unitId)?.Ready = true;

    public bool HasInterstitial() => IsAdUnitReady(unitIds[AdsUnits.Interstitial]);

    public bool HasRewardedVideo() => IsAdUnitReady(unitIds[AdsUnits.Rewarded]);

    public void PreloadInterstitial() => sdk.Load(unitIds[AdsUnits.Interstitial], this);

    public void PreloadRewardedVideos()
    {
        Log.Info("Ad network: preloading rewarded videos");
        sdk.Load(unitIds[AdsUnits.Rewarded], this);
    }

    public bool ShowInterstitial(Action? onCompleted, Action? onFailed) =>
        Show(AdsUnits.Interstitial, onCompleted, onFailed, PreloadInterstitial);

    public bool ShowRewardedVideo(Action? onComplete, Action? onFailed) =>
        Show(AdsUnits.Rewarded, onComplete, onFailed, PreloadRewardedVideos);

    void IAdsListener.OnInitializationComplete()
    {
        Log.Info("Ad network: initialised");
        PreloadInterstitial();
        PreloadRewardedVideos();
    }

    void IAdsListener.OnInitializationFailed(int error, string message) =>
        Log.Info($"Ad network: initialisation failed: {error} {message}");

    void IAdsListener.OnLoaded(string unitId)
    {
        Log.Info($"Ad network: loaded {unitId}");
        SetAdUnitReady(unitId);
    }

    /// <summary>
    /// Nothing is retried here: the unit stays unready, and the next show request that finds it so
    /// starts another load.
    /// </summary>
    void IAdsListener.OnFailedToLoad(string unitId, int error, string message) =>
        Log.Info($"Ad network: could not load {unitId}: {error} {message}");

    void IAdsListener.OnShowFailed(string unitId, int error, string message)
    {
        Log.Info($"Ad network: could not show {unitId}: {error} {message}");
        EndShow(unitId, completed: false);
    }

    void IAdsListener.OnShowComplete(string unitId, ShowCompletionState state)
    {
        Log.Info($"Ad network: {unitId} ended as {state}");
        EndShow(unitId, completed: true);
    }

    /// <summary>
    /// False means that neither callback will be called, as the adapter contract demands; after
    /// true, EndShow runs the one that fits the outcome.
    /// </summary>
    private bool Show(AdsUnits unit, Action? onCompleted, Action? onFailed, Action preload)
    {
        Log.Info($"Ad network: {unit} requested");
        if (sdk.IsShowing)
        {
            Log.Info("Already showing ad, skipping");
            return false;
        }

        var id = unitIds[unit];
        if (!IsAdUnitReady(id))
        {
            Log.Info($"{unit} is not loaded");
            // This request fails, but the load it starts lets a later one succeed.
            preload();
            return false;
        }

        // The new context starts with Ready false, so the unit can't be shown again before it has
        // been reloaded. It is stored before the SDK is called, so that the answer finds the
        // callbacks.
        contexts[id] = new AdUnitContext { OnCompleted = onCompleted, OnFailed = onFailed };
        sdk.Show(id, this);
        return true;
    }

    private void EndShow(string unitId, bool completed)
    {
        if (!contexts.TryGetValue(unitId, out var context))
            return;
        var callback = completed ? context.OnCompleted : context.OnFailed;
        // Cleared before the callback runs, so that a repeated end event for the same show can't
        // call it twice.
        context.OnCompleted = context.OnFailed = null;
        Log.Guard(callback);
        // The show used up the loaded ad, so a new one is requested after a failure as well.
        sdk.Load(unitId, this);
    }

    private sealed class AdUnitContext
    {
        public Action? OnCompleted { get; set; }
        public Action? OnFailed { get; set; }
        public bool Ready { get; set; }
    }
}
