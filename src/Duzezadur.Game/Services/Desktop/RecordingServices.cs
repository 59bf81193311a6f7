/*
 * Stands in for the crash, analytics, advertising and attribution services by turning each call
 * into one line of the shared ServiceJournal. The first word or two of a line name the service and
 * the call, and the arguments follow. Extra data goes along as a dictionary, which the journal
 * appends as key=value pairs. Only the Facebook form keeps state of its own, because its start-up
 * ends in a callback.
 */
namespace Duzezadur.Game.Services;

internal sealed class RecordingCrashReporter(ServiceJournal journal) : ICrashReporter
{
    public void Log(string breadcrumb) => journal.Record($"crash breadcrumb {breadcrumb}");

    /// <summary>
    /// The exception is written out in full, with its stack trace and inner exceptions.
    /// </summary>
    public void LogException(Exception exception) => journal.Record($"crash report {exception}");

    /// <summary>
    /// This installs no handler; uncaught exceptions take their usual course.
    /// </summary>
    public void ReportUncaughtExceptionsAsFatal() => journal.Record($"crash uncaught-is-fatal");
}

internal sealed class RecordingFirebaseAnalytics(ServiceJournal journal) : IFirebaseAnalytics
{
    public void LogEvent(string name) => journal.Record($"firebase event {name}");

    /// <summary>
    /// The journal takes string keys and object values, so the enum keys become their names and the
    /// values are boxed.
    /// </summary>
    public void SetConsent(IReadOnlyDictionary<ConsentType, ConsentStatus> settings) =>
        journal.Record($"firebase consent", settings.ToDictionary(pair => pair.Key.ToString(), pair => (object)pair.Value));
}

internal sealed class RecordingFacebookSdk(ServiceJournal journal) : IFacebookSdk
{
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The work is posted to the game loop, so callers should wait for onComplete and not count on
    /// IsInitialized right after Init. The flag is set first, so the callback already sees it as
    /// true.
    /// </summary>
    public void Init(Action onComplete, Action<bool>? onHideGame) => GameLoop.Current.Post(() =>
    {
        IsInitialized = true;
        onComplete();
    });

    public void ActivateApp() => journal.Record($"facebook activate");

    public void SetTracking(bool advertiserTracking, bool autoLogAppEvents, bool advertiserIdCollection) =>
        journal.Record($"facebook tracking {advertiserTracking} {autoLogAppEvents} {advertiserIdCollection}");

    /// <summary>
    /// The journal formats invariantly, so a value of 1.5 reads "1.5" whatever the computer's
    /// culture.
    /// </summary>
    public void LogAppEvent(string name, float valueToSum, IReadOnlyDictionary<string, object>? parameters) =>
        journal.Record($"facebook event {name} {valueToSum}", parameters);
}

internal sealed class RecordingGameAnalytics(ServiceJournal journal) : IGameAnalyticsSdk
{
    /// <summary>
    /// The $ is needed even without a value to insert, because Record takes a FormattableString and
    /// a plain string does not convert to one.
    /// </summary>
    public void Initialize() => journal.Record($"ga initialize");

    public void SetEnabledEventSubmission(bool enabled) => journal.Record($"ga submission {enabled}");

    public void NewDesignEvent(string name, IReadOnlyDictionary<string, object>? customFields) =>
        journal.Record($"ga design {name}", customFields);

    public void NewProgressionEvent(ProgressionStatus status, string progression, int score) =>
        journal.Record($"ga progression {status} {progression} {score}");

    /// <summary>
    /// A null duration leaves the end of the line blank after the placement.
    /// </summary>
    public void NewAdEvent(AdAction action, AdType type, string adSdkName, string placement, long? duration) =>
        journal.Record($"ga ad {action} {type} {adSdkName} {placement} {duration}");
}

internal sealed class RecordingEngineAnalytics(ServiceJournal journal) : IEngineAnalytics
{
    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? data) => journal.Record($"engine event {name}", data);

    public void SetLimitUserTracking(bool limited) => journal.Record($"engine limit-tracking {limited}");
}

internal sealed class RecordingAdMetadata(ServiceJournal journal) : IAdMetadata
{
    /// <summary>
    /// The value is spelled in lower case here, where a bool inserted directly, as in SetOptedIn,
    /// reads "True" or "False".
    /// </summary>
    public void Set(string category, string key, bool value) => journal.Record($"ads {category} {key}={(value ? "true" : "false")}");
}

internal sealed class RecordingAttribution(ServiceJournal journal) : IAttributionSdk
{
    /// <summary>
    /// Only the store is written down; the key stays out of the journal.
    /// </summary>
    public void Open(string sdkKey, string store) => journal.Record($"attribution open {store}");

    public void OptOutParameter(string name) => journal.Record($"attribution opt-out {name}");

    public void SetOptedIn(bool optedIn) => journal.Record($"attribution opted-in {optedIn}");

    public void Connect() => journal.Record($"attribution connect");
}
