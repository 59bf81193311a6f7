/*
 * Translates events for the GameAnalytics SDK. Level starts, wins and losses become progression
 * events, other named events become design events, and ad outcomes become ad events. Calls go
 * through Started, which is null until the base class has run Init.
 */
namespace Duzezadur.Game.Services.FanOut;

/// <summary>Drops whatever arrives before it has started.</summary>
public sealed class GameAnalyticsWrapper : AnalyticsLoggerBase, IAnalyticsLogger, IAdsAnalyticsLogger
{
    private const string AdSdkName = "house";

    [Inject] private readonly IGameAnalyticsSdk sdk = null!;

    /// <summary>
    /// With null here, the ?. calls skip the SDK and do not evaluate their arguments either.
    /// </summary>
    private IGameAnalyticsSdk? Started => CalledInit ? sdk : null;

    public void LogParameterLess(string eventName) => Started?.NewDesignEvent(eventName);

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        // The pattern fails on null, which sends ordinary events to the else branch. A progression
        // event needs non-null parameters with game_type and a score boxed as int, since unboxing
        // a long this way throws. LevelsStats supplies them.
        if (ProgressionOf(eventName) is var (status, scoreKey))
            Started?.NewProgressionEvent(status, $"{parameters!["game_type"]}", (int)parameters[scoreKey]);
        else
            Started?.NewDesignEvent(eventName, parameters);
    }

    public void LogRewardedVideoFailure(string source) => SendAd(AdAction.FailedShow, AdType.RewardedVideo, source);

    public void LogRewardedVideoSuccess(string source, long watchTime) => SendAd(AdAction.Show, AdType.RewardedVideo, source, watchTime);

    public void LogRewardedVideoRewardReceived(string source) => SendAd(AdAction.RewardReceived, AdType.RewardedVideo, source);

    public void LogInterstitialSuccess(string source) => SendAd(AdAction.Show, AdType.Interstitial, source);

    public void LogInterstitialFailure(string source) => SendAd(AdAction.FailedShow, AdType.Interstitial, source);

    protected override void Initialize() => sdk.Initialize();

    /// <summary>
    /// Matches by prefix because a start carries a number: levelStarted_12 gives Start and
    /// played_type_number. levelRefuse and levelAccept match nothing and stay design events.
    /// </summary>
    private static (ProgressionStatus Status, string ScoreKey)? ProgressionOf(string eventName) => eventName switch
    {
        _ when eventName.StartsWith("levelStarted", StringComparison.Ordinal) => (ProgressionStatus.Start, "played_type_number"),
        _ when eventName.StartsWith("levelLost", StringComparison.Ordinal) => (ProgressionStatus.Fail, "lost_type_number"),
        _ when eventName.StartsWith("levelWin", StringComparison.Ordinal) => (ProgressionStatus.Complete, "win_type_number"),
        _ => null,
    };

    /// <summary>
    /// Duration is null except for a rewarded video that was shown, where it holds the watch time.
    /// </summary>
    private void SendAd(AdAction action, AdType type, string placement, long? duration = null) =>
        Started?.NewAdEvent(action, type, AdSdkName, placement, duration);
}
