/*
 * Sends events to the Facebook SDK and keeps them in memory while it is not initialized. OnCreate
 * starts the set-up and OnPause repeats it on resume. Once the SDK reports success,
 * HandleInitResult activates the app, empties the queues and then sets tracking from the stored
 * consent.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services.FanOut;

/// <summary>Queues events until its service is ready. A set-up that failed is tried again after every pause.</summary>
public sealed class FacebookAnalytics : Component, IAnalyticsLogger
{
    [Inject] private readonly IFacebookSdk sdk = null!;

    /// <summary>
    /// With two queues, order holds only within each kind: if A with parameters is queued before B
    /// without, B is sent first.
    /// </summary>
    private readonly Queue<string> parameterLessQueue = [];
    private readonly Queue<(string Name, IReadOnlyDictionary<string, object>? Parameters)> eventQueue = [];

    public Action<bool>? OnHideGame { get; init; }

    public void LogParameterLess(string eventName)
    {
        if (IsReadyFor(eventName))
            Send(eventName, null);
        else
            parameterLessQueue.Enqueue(eventName);
    }

    public void Log(string eventName, IReadOnlyDictionary<string, object>? parameters)
    {
        if (!IsReadyFor(eventName))
        {
            eventQueue.Enqueue((eventName, parameters));
            return;
        }

        Send(eventName, parameters);
        // Events still queued from before the SDK was ready go out here, after the newer one.
        HandleQueue();
    }

    protected override void OnCreate() => Init();

    protected override void OnPause(bool paused)
    {
        // False means the game has resumed, the moment to retry a set-up that has not succeeded.
        if (!paused && !sdk.IsInitialized)
            Init();
    }

    private void Init()
    {
        Engine.Log.Info("FacebookAnalytics Init");
        // An SDK that is already initialized is only activated; HandleInitResult is not called on
        // this path, so queued events wait for the next Log.
        if (sdk.IsInitialized)
            sdk.ActivateApp();
        else
            sdk.Init(HandleInitResult, OnHideGame);
    }

    private void HandleInitResult()
    {
        // After a failure the queues stay as they are, ready for the next attempt.
        if (!DuzezadurFacebook.TryActivate(sdk))
            return;
        HandleQueue();
        var consent = FrameworkPlayerData.UserAnalyticsConsent.Get("FB Analytics", checkSystemSettings: true);
        // The last flag is true only for Allowed, so Unknown counts as a refusal.
        sdk.SetTracking(advertiserTracking: true, autoLogAppEvents: true, consent == AnalyticsConsentStatus.Allowed);
    }

    private bool IsReadyFor(string eventName)
    {
        if (!sdk.IsInitialized)
            Engine.Log.Warning($"FB SDK not initialized yet, adding event {eventName} to queue");
        return sdk.IsInitialized;
    }

    private void HandleQueue()
    {
        // An event leaves the queue before it is sent, so one whose sending throws is not tried
        // again.
        while (parameterLessQueue.TryDequeue(out var name))
            SendQueued(name, null);
        while (eventQueue.TryDequeue(out var queued))
            SendQueued(queued.Name, queued.Parameters);
    }

    private void SendQueued(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        Engine.Log.Info($"FB logged {name} from queue" + string.Concat(parameters?.Select(pair => $"\n{pair.Key} : {pair.Value}") ?? []));
        Send(name, parameters);
    }

    private void Send(string name, IReadOnlyDictionary<string, object>? parameters) => sdk.LogAppEvent(name, valueToSum: 1, parameters);
}
