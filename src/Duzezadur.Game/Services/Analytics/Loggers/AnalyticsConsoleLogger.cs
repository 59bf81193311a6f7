/*
 * Prints events and ad outcomes to the engine log, under differently coloured headings. It sends
 * nothing elsewhere, and its printing does not check CalledInit, so events that arrive before
 * consent is known show up too.
 */
namespace Duzezadur.Game.Services.FanOut;

public sealed class AnalyticsConsoleLogger : AnalyticsLoggerBase, IAnalyticsLogger, IAdsAnalyticsLogger
{
    public void LogParameterLess(string eventName) => Log(eventName, null);

    /// <summary>
    /// Null parameters leave just the name. Otherwise each pair takes its own line in the form of
    /// KeyValuePair, so place with value 1 prints as [place, 1].
    /// </summary>
    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters) => Engine.Log.Info(
        "<color=#00dd00>Analytics:</color> event: " + eventName + string.Concat(parameters?.Select(pair => $"\n{pair}") ?? []));

    public void LogRewardedVideoFailure(string source) => PrintAd("Rewarded Video Failure " + source);

    public void LogRewardedVideoSuccess(string source, long watchTime) =>
        PrintAd($"Rewarded Video Success {source} watch time {watchTime}");

    public void LogRewardedVideoRewardReceived(string source) => PrintAd("Rewarded Video Reward Received " + source);

    public void LogInterstitialSuccess(string source) => PrintAd("Interstitial Success " + source);

    public void LogInterstitialFailure(string source) => PrintAd("Interstitial Failure " + source);

    /// <summary>
    /// Nothing needs setting up, so this only marks in the log when the start came.
    /// </summary>
    protected override void Initialize() => Engine.Log.Info("<color=#00dd00>Analytics</color> Initialized");

    private static void PrintAd(string outcome) => Engine.Log.Info("<color=#00dddd>Ads Analytics:</color> " + outcome);
}
