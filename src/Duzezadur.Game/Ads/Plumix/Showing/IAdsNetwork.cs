namespace Duzezadur.Game.Ads.Library;

/// <summary>An adapter. A show that returns true calls exactly one of its callbacks later; one that returns false calls neither.</summary>
public interface IAdsNetwork
{
    void Initialize();
}

public interface IHasBanner
{
    void ShowBanner();

    void HideBanner();
}

public interface IHasInterstitial
{
    bool ShowInterstitial(Action? onCompleted, Action? onFailed);

    void PreloadInterstitial();

    bool HasInterstitial();
}

public interface IHasRewardedVideo
{
    bool ShowRewardedVideo(Action? onComplete, Action? onFailed);

    void PreloadRewardedVideos();

    bool HasRewardedVideo();
}
