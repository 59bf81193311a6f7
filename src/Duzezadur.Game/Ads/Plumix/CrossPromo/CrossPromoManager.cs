namespace Duzezadur.Game.Ads.Library;

/// <summary>Picks the run's promotion among the videos that may still be shown.</summary>
public sealed class CrossPromoManager(TimeProvider clock, Logger logger)
{
    private const string VideoPrefix = "crosspromo_";
    private const string StillPrefix = "crosspromostatic_";

    private readonly List<ContentAsset> videos = [];
    private CrossPromoData? currentPromoData;

    public event Action? OnInitialized;

    public bool Ready => currentPromoData is not null;

    /// <summary>Also forgets the counters of promotions that the content no longer holds.</summary>
    /// <param name="assets">The assets' details.</param>
    /// <param name="read">An asset with its bytes, or null; the still picture is read and decoded only once it is shown.</param>
    public void FeedWithAssets(IReadOnlyList<ContentAsset> assets, Func<string, ContentAsset?> read)
    {
        using var batch = Preferences.Batch();
        var fed = assets.Where(asset => asset.Type == ContentType.Video && asset.Id.StartsWith(VideoPrefix, StringComparison.Ordinal)).ToList();
        CrossPromoData.ForgetAllBut(fed.Select(video => video.Id).ToHashSet());
        videos.AddRange(fed);
        if (fed.Select(video => new CrossPromoData(video)).Where(MayBeShown).ToList().RandomItem() is { } pick)
        {
            var stillId = StillPrefix + pick.PrefId[VideoPrefix.Length..];
            currentPromoData = new CrossPromoData(
                pick.VideoAsset, () => read(stillId) is { } still ? CrossPromoDataParser.PictureOf(still) : null);
        }

        OnInitialized?.Invoke();
    }

    /// <summary>Every fetch counts as one show.</summary>
    public CrossPromoData? GetPromoData()
    {
        currentPromoData?.ShowCounter -= 1;
        return currentPromoData;
    }

    /// <summary>Retires every promotion that leads to the same address, until its stamps change.</summary>
    public void CrossPromoAdClicked(CrossPromoData? data)
    {
        if (data is null)
        {
            logger.Error("Cross Promo Data in CrossPromoAdClicked function is null");
            return;
        }

        using var batch = Preferences.Batch();
        foreach (var video in videos.Where(video => video.TargetUrl == data.VideoAsset.TargetUrl))
            new CrossPromoData(video).ShowCounter = 0;
    }

    private bool MayBeShown(CrossPromoData promo) =>
        promo.ShowCounter > 0 && (promo.VideoAsset.ValidTo == 0 || clock.GetUtcNow().ToUnixTimeSeconds() < promo.VideoAsset.ValidTo);
}
