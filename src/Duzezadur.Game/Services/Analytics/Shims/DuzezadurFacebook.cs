/*
 * Sets up the Facebook SDK with a consent that the caller supplies. Init stores it in the game
 * loop's state and starts the SDK or, if that is already running, activates it; UpdateConsent then
 * applies the stored value, at once or from the SDK's callback.
 */
namespace Duzezadur.Game.Services;

public static class DuzezadurFacebook
{
    private static IFacebookSdk Sdk => Locate.Service<IFacebookSdk>();
    private static Stored State => GameLoop.Current.State<Stored>();

    public static void Init(bool consent)
    {
        // Must come before the set-up, because UpdateConsent takes no argument and reads the value
        // from here.
        State.Consent = consent;
        Log.Info("FacebookAnalytics Init");
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            UpdateConsent();
        }
        else
        {
            Sdk.Init(HandleInitResult);
        }
    }

    public static void HandleInitResult()
    {
        if (TryActivate(Sdk))
            UpdateConsent();
    }

    public static void UpdateConsent()
    {
        var consent = State.Consent;
        Log.Info($"FacebookAnalytics UpdateConsent {consent}");
        // One answer drives all three flags, unlike in FacebookAnalytics.
        Sdk.SetTracking(consent, consent, consent);
    }

    /// <summary>Logs how the set-up ended and, if it went well, activates the app.</summary>
    internal static bool TryActivate(IFacebookSdk sdk)
    {
        Log.Info($"FacebookAnalytics HandleInitResult {sdk.IsInitialized}");
        if (sdk.IsInitialized)
            sdk.ActivateApp();
        else
            Log.Info("Failed To Initialize FB SDK");
        return sdk.IsInitialized;
    }

    private sealed class Stored
    {
        /// <summary>
        /// False until Init stores a value.
        /// </summary>
        public bool Consent { get; set; }
    }
}
