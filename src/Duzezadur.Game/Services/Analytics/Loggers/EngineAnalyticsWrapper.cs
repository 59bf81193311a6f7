/*
 * Forwards events to the engine's analytics service as custom events, with no queue and no wait
 * for consent. Ad outcomes become events of their own with the source as a parameter. From OnStart
 * on it also listens for consent payloads and copies the answer into the ad metadata.
 */
namespace Duzezadur.Game.Services.FanOut;

/// <summary>Sends at once, and passes each newly stored analytics consent on to the ad network.</summary>
public sealed class EngineAnalyticsWrapper : Component, IAnalyticsLogger, IAdsAnalyticsLogger
{
    [Inject] private readonly IEngineAnalytics service = null!;
    [Inject] private readonly IAdMetadata adMetadata = null!;

    public void LogParameterLess(string eventName) => service.CustomEvent(eventName);

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters) => service.CustomEvent(eventName, parameters);

    public void LogRewardedVideoFailure(string source) => SendAd("Rewarded_Video_Fail", source);

    /// <summary>
    /// Built here and not through SendAd because it carries a second value, the watch time, which
    /// stays a long.
    /// </summary>
    public void LogRewardedVideoSuccess(string source, long watchTime) =>
        service.CustomEvent("Rewarded_Video_Success", new Dictionary<string, object> { ["Source"] = source, ["Watch_Time"] = watchTime });

    public void LogRewardedVideoRewardReceived(string source) => SendAd("Rewarded_Video_Received", source);

    public void LogInterstitialSuccess(string source) => SendAd("Interstitial_Success", source);

    public void LogInterstitialFailure(string source) => SendAd("Interstitial_Fail", source);

    protected override void OnStart() => ListenAlways<AnalyticsConsentPayload>(UpdateGDPR);

    private void UpdateGDPR(AnalyticsConsentPayload payload)
    {
        // Only Allowed gives true; Denied and Unknown both give false. The same answer goes to
        // both categories, so they cannot disagree.
        var allowed = payload.Status == AnalyticsConsentStatus.Allowed;
        adMetadata.Set("gdpr", "consent", allowed);
        adMetadata.Set("privacy", "consent", allowed);
    }

    private void SendAd(string name, string source) => service.CustomEvent(name, new Dictionary<string, object> { ["Source"] = source });
}
