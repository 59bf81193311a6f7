/*
 * Declares what a logger must offer to receive general events, ad outcomes or both from the
 * fan-out Analytics.
 */
namespace Duzezadur.Game.Services.FanOut;

public interface IAnalyticsLogger
{
    void LogParameterLess(string eventName);

    /// <summary>
    /// Parameters may be null, and one dictionary is shared by the loggers, so none may alter it.
    /// </summary>
    void Log(string eventName, IReadOnlyDictionary<string, object>? parameters);
}

public interface IAdsAnalyticsLogger
{
    void LogRewardedVideoFailure(string source);

    void LogRewardedVideoSuccess(string source, long watchTime);

    void LogRewardedVideoRewardReceived(string source);

    void LogInterstitialSuccess(string source);

    void LogInterstitialFailure(string source);
}
