/*
 * Shows ads by asking the adapters directly, without configured weights or turns. Initialize
 * starts the adapters, and from then on the Has and Show methods work on those that implement the
 * matching capability interface. A show goes to a random adapter first and, if that one refuses,
 * through the list in order.
 */
namespace Duzezadur.Game.Ads.Library;

/// <summary>The fallback for runs without a configuration: it knows every adapter, asks a random one, and then all of them.</summary>
public sealed class AdsManager(IEnumerable<IAdsNetwork> adapters, Logger logger)
{
    private const string NotInitialized = "Ads Manager is not initialized!";

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        // Repeated calls end here, so the adapters are started once.
        if (Initialized)
            return;
        foreach (var adapter in adapters)
            adapter.Initialize();
        Initialized = true;
    }

    /// <summary>The adapters with a capability; none before they are initialised.</summary>
    public List<T> NetworksWith<T>() => Initialized ? [.. adapters.OfType<T>()] : [];

    public bool HasInterstitial() => NetworksWith<IHasInterstitial>().Exists(network => network.HasInterstitial());

    public bool HasRewardedVideo() => NetworksWith<IHasRewardedVideo>().Exists(network => network.HasRewardedVideo());

    public bool ShowInterstitial(Action? onCompleted, Action? onFailed)
    {
        if (!Initialized)
            Log.Error(NotInitialized);
        return Initialized && ShowOnAny<IHasInterstitial>(network => network.ShowInterstitial(onCompleted, onFailed), onFailed);
    }

    public bool ShowRewardedVideo(Action? onComplete, Action? onFailed)
    {
        if (!Initialized)
            logger.Error(NotInitialized);
        return Initialized && ShowOnAny<IHasRewardedVideo>(network => network.ShowRewardedVideo(onComplete, onFailed), onFailed);
    }

    public bool ShowBanner()
    {
        NetworksWith<IHasBanner>().RandomItem()?.ShowBanner();
        return true;
    }

    /// <summary>
    /// The adapter picked for the banner isn't remembered, so each one is told to hide.
    /// </summary>
    public void HideBanner() => NetworksWith<IHasBanner>().ForEach(network => network.HideBanner());

    private bool ShowOnAny<T>(Predicate<T> show, Action? onFailed)
    {
        var networks = NetworksWith<T>();
        // Exists stops at the first adapter that accepts; its list still includes the random pick.
        if (networks.RandomItem() is { } pick && (show(pick) || networks.Exists(show)))
            return true;
        // An adapter that returns false calls neither callback, so the failure is reported here,
        // once for the whole round.
        onFailed?.Invoke();
        return false;
    }
}
