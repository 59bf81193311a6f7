namespace Duzezadur.Game.Services.FanOut;

/// <summary>The one road by which events leave the game: each goes, unchanged and in order, to every logger of its role.</summary>
public sealed partial class Analytics(IEnumerable<IAnalyticsLogger> loggers, IEnumerable<IAdsAnalyticsLogger> adsLoggers)
{
    private readonly List<IAnalyticsLogger> loggers = [.. loggers];

    public AdsStats Ads { get; } = new([.. adsLoggers]);

    public void LogParameterLess(string eventName) => loggers.ForEach(logger => logger.LogParameterLess(eventName));

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters) =>
        loggers.ForEach(logger => logger.Log(eventName, parameters));

    public sealed class AdsStats(List<IAdsAnalyticsLogger> loggers)
    {
        public void LogRewardedVideoFailure(string source) => loggers.ForEach(logger => logger.LogRewardedVideoFailure(source));

        public void LogRewardedVideoSuccess(string source, long watchTime) =>
            loggers.ForEach(logger => logger.LogRewardedVideoSuccess(source, watchTime));

        public void LogRewardedVideoRewardReceived(string source) =>
            loggers.ForEach(logger => logger.LogRewardedVideoRewardReceived(source));

        public void LogInterstitialSuccess(string source) => loggers.ForEach(logger => logger.LogInterstitialSuccess(source));

        public void LogInterstitialFailure(string source) => loggers.ForEach(logger => logger.LogInterstitialFailure(source));
    }
}
