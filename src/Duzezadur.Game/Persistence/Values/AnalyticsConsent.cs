/*
 * Makes sure a consent status is saved before the work that depends on it begins. On start, an
 * Unknown status is replaced with Allowed through GetConsent, which also publishes the change; any
 * other saved status stays. Then the waiting actions run in list order.
 */
using Duzezadur.Game.Services;
using static Duzezadur.Game.Persistence.FrameworkPlayerData;

namespace Duzezadur.Game.Persistence;

/// <summary>Settles an unknown analytics consent as allowed, then starts what waits for it.</summary>
public sealed class AnalyticsConsent : Component
{
    public List<Action> StartAfterAnalyticsConsent { get; init; } = [];

    public static void GetConsent()
    {
        Log.Info(FormattableString.Invariant($"Asking User For Analytics Consent {Time.Now}"));
        UserAnalyticsConsent.Set(AnalyticsConsentStatus.Allowed);
        Log.Info($"User Consent: {UserAnalyticsConsent.Get("User Analytics Consent")}");
    }

    public static AnalyticsConsentStatus CheckSystemConsent(string sender)
    {
        Log.Info(sender + " Checking System Analytics Consent");
        // Reads the saved status with checkSystemSettings left false; passing true would call back
        // into this method without end.
        var status = UserAnalyticsConsent.Get(sender);
        Log.Info($"System Consent: {status}");
        return status;
    }

    protected override void OnStart()
    {
        if (UserAnalyticsConsent.Get(Object.Name) == AnalyticsConsentStatus.Unknown)
            GetConsent();
        // One try spans the whole list, so an action that throws also keeps the later ones from
        // running.
        try
        {
            StartAfterAnalyticsConsent.ForEach(action => action());
        }
        catch (Exception exception)
        {
            Log.Warning(exception.ToString());
        }
    }
}
