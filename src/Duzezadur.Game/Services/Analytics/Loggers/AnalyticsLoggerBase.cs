/*
 * Holds back a logger's Initialize until consent is settled. OnStart reads the stored consent and
 * either calls Init at once or waits on the bus for a payload that is not Unknown.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services.FanOut;

/// <summary>A logger that starts once the player's analytics consent is known, whichever way it went.</summary>
public abstract class AnalyticsLoggerBase : Component
{
    private IDisposable? waiting;

    public bool CalledInit { get; private set; }

    public void Init()
    {
        // Ends the wait first, so a later change of consent does not initialize again. It is null
        // if consent was known at the start.
        waiting?.Dispose();
        CalledInit = true;
        Initialize();
    }

    protected abstract void Initialize();

    protected override void OnStart()
    {
        Log.Info($"Attempting To Init {Object.Name} Analytics Logger On Start");
        if (FrameworkPlayerData.UserAnalyticsConsent.Get(Object.Name, checkSystemSettings: true) == AnalyticsConsentStatus.Unknown)
            waiting = Bus.Subscribe<AnalyticsConsentPayload>(_ => Init(), payload => payload.Status != AnalyticsConsentStatus.Unknown);
        else
            Init();
    }

    protected override void OnDestroy() => waiting?.Dispose();
}
