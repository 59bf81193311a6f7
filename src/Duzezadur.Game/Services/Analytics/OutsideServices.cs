/*
 * Declares the outside services that the game reports to, from crash reporting and analytics to ad
 * metadata and attribution, so that callers depend on interfaces and not on the SDKs. The enums
 * give the values those calls accept.
 */
namespace Duzezadur.Game.Services;

public interface ICrashReporter
{
    void Log(string breadcrumb);

    void LogException(Exception exception);

    /// <summary>
    /// Called by DuzezadurFirebaseCrashlytics when crash reporting is switched on.
    /// </summary>
    void ReportUncaughtExceptionsAsFatal();
}

public enum ConsentType { AdStorage, AnalyticsStorage }

public enum ConsentStatus { Granted, Denied }

public interface IFirebaseAnalytics
{
    void LogEvent(string name);

    /// <summary>
    /// DuzezadurFirebaseAnalytics passes both consent types in one call.
    /// </summary>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> settings);
}

public interface IFacebookSdk
{
    /// <summary>
    /// The set-up callback carries no result, so callers read this inside it to tell success from
    /// failure.
    /// </summary>
    bool IsInitialized { get; }

    /// <param name="onComplete">Called when the set-up has ended, well or badly.</param>
    void Init(Action onComplete, Action<bool>? onHideGame = null);

    void ActivateApp();

    void SetTracking(bool advertiserTracking, bool autoLogAppEvents, bool advertiserIdCollection);

    /// <summary>
    /// FacebookAnalytics passes 1 as valueToSum for each event, and null parameters for one without
    /// any.
    /// </summary>
    void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object>? parameters);
}

public enum ProgressionStatus { Start, Complete, Fail }

public enum AdAction { Show, FailedShow, RewardReceived }

public enum AdType { RewardedVideo, Interstitial }

public interface IGameAnalyticsSdk
{
    void Initialize();

    void SetEnabledEventSubmission(bool enabled);

    /// <param name="customFields">Sent as they are, not merged with the global fields.</param>
    void NewDesignEvent(string name, IReadOnlyDictionary<string, object>? customFields = null);

    /// <summary>
    /// GameAnalyticsWrapper passes the game type as progression and the count for that type as
    /// score.
    /// </summary>
    void NewProgressionEvent(ProgressionStatus status, string progression, int score);

    void NewAdEvent(AdAction action, AdType type, string adSdkName, string placement, long? duration);
}

public interface IEngineAnalytics
{
    void CustomEvent(string name, IReadOnlyDictionary<string, object>? data = null);

    void SetLimitUserTracking(bool limited);
}

/// <summary>What the ad network is told about the player.</summary>
public interface IAdMetadata
{
    /// <summary>
    /// EngineAnalyticsWrapper sets the key consent under two categories, gdpr and privacy.
    /// </summary>
    void Set(string category, string key, bool value);
}

public interface IAttributionSdk
{
    void Open(string sdkKey, string store);

    void OptOutParameter(string name);

    void SetOptedIn(bool optedIn);

    void Connect();
}
