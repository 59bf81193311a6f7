/*
 * Reports a few fixed events and the player's consent to Firebase. The service is located anew on
 * each call, so nothing is kept between calls.
 */
namespace Duzezadur.Game.Services;

public static class DuzezadurFirebaseAnalytics
{
    private static IFirebaseAnalytics Sdk => Locate.Service<IFirebaseAnalytics>();

    public static void LogSpendDiamonds() => Sdk.LogEvent("spend_virtual_currency");

    public static void LogEarnDiamonds() => Sdk.LogEvent("earn_virtual_currency");

    public static void LogLevelUp() => Sdk.LogEvent("level_up");

    public static void LogTutorialBegin() => Sdk.LogEvent("tutorial_begin");

    public static void UpdateConsent(bool adConsent, bool analyticsConsent)
    {
        // The try also covers locating the service. A failure is logged and goes no further, so
        // the caller carries on; the event methods above have no such guard.
        try
        {
            Sdk.SetConsent(new Dictionary<ConsentType, ConsentStatus>
            {
                [ConsentType.AdStorage] = adConsent ? ConsentStatus.Granted : ConsentStatus.Denied,
                [ConsentType.AnalyticsStorage] = analyticsConsent ? ConsentStatus.Granted : ConsentStatus.Denied,
            });
        }
        catch (Exception exception)
        {
            Log.Error("Exception when setting consent: " + exception.Message);
        }
    }
}
