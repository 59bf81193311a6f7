using Duzezadur.Game.Ads.Library;

namespace Duzezadur.Game.Ads;

/// <summary>The chop game's ad hook. It only tells whether an interstitial is due; the return to the hub is what shows it.</summary>
[Service]
public sealed class WodrinAds : Component
{
    [Inject] private readonly Plumix plumix = null!;
    [Inject] private readonly RemoteDataManager remoteDataManager = null!;

    // With interstitials switched off none will follow, so no screen should hold its buttons back for one.
    public bool HasInterstitial() => remoteDataManager.InterstitialsEnabled && plumix.Ads.HasInterstitial(AdsManager.InterstitialPlacement);

    public void ShowInterstitial(Action? success, Action? failure = null) => success?.Invoke();
}
