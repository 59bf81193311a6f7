namespace Duzezadur.Game.Services.FanOut;

/// <summary>
/// The one road by which events leave the game: each goes, unchanged and in order, to every logger of its role. A logger that fails
/// is logged as a fault and passed over, so that a report can neither stop the loggers after it nor break what the game was doing.
/// </summary>
public sealed partial class Analytics(IEnumerable<IAnalyticsLogger> loggers, IEnumerable<IAdsAnalyticsLogger> adsLoggers)
{
    private readonly List<IAnalyticsLogger> loggers = [.. loggers];

    public AdsStats Ads { get; } = new([.. adsLoggers]);

    public void LogParameterLess(string eventName)
    {
        foreach (var logger in loggers)
            Engine.Log.Guard((logger, eventName), static call => call.logger.LogParameterLess(call.eventName));
    }

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        foreach (var logger in loggers)
            Engine.Log.Guard((logger, eventName, parameters), static call => call.logger.Log(call.eventName, call.parameters));
    }

    public sealed class AdsStats(List<IAdsAnalyticsLogger> loggers)
    {
        public void LogRewardedVideoFailure(string source) => Each(source, static (logger, source) => logger.LogRewardedVideoFailure(source));

        public void LogRewardedVideoSuccess(string source, long watchTime)
        {
            foreach (var logger in loggers)
                Engine.Log.Guard((logger, source, watchTime), static call => call.logger.LogRewardedVideoSuccess(call.source, call.watchTime));
        }

        public void LogRewardedVideoRewardReceived(string source) =>
            Each(source, static (logger, source) => logger.LogRewardedVideoRewardReceived(source));

        public void LogInterstitialSuccess(string source) => Each(source, static (logger, source) => logger.LogInterstitialSuccess(source));

        public void LogInterstitialFailure(string source) => Each(source, static (logger, source) => logger.LogInterstitialFailure(source));

        private void Each(string source, Action<IAdsAnalyticsLogger, string> report)
        {
            foreach (var logger in loggers)
                Engine.Log.Guard((logger, source, report), static call => call.report(call.logger, call.source));
        }
    }
}
