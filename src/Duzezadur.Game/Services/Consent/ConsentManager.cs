/*
 * Reads the player's answers from GDPRMain and passes them to the advertising, analytics and
 * attribution services. A request comes from a filled-in consent panel or from the game's return
 * to the foreground in the main scene, and it starts a delayed run of Propagate. Firebase may load
 * later than that, so its update is remembered and made up for in OnFirebaseLoaded.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Hands the stored answers to every outside service, a second after the latest request.</summary>
[Service]
public sealed class ConsentManager : Component
{
    [Inject] private readonly IAdMetadata adMetadata = null!;
    [Inject] private readonly IEngineAnalytics engineAnalytics = null!;
    [Inject] private readonly IGameAnalyticsSdk gameAnalytics = null!;
    [Inject] private readonly IAttributionSdk attribution = null!;
    [Inject] private readonly GameSettings settings = null!;

    private Routine? updateConsentsRoutine;
    private bool firebaseLoaded;
    private bool setFirebaseConsentsOnLoad;

    public void UpdateConsents()
    {
        Log.Info("ConsentManager UpdateConsents");
        // Stopping the pending run merges requests: two at 0 and 0.4 seconds give a single run at
        // 1.4.
        updateConsentsRoutine?.Stop();
        updateConsentsRoutine = After(1, Propagate);
    }

    public void OnFirebaseLoaded()
    {
        Log.Info("Got Firebase loaded!");
        firebaseLoaded = true;
        if (setFirebaseConsentsOnLoad)
            UpdateFirebase();
    }

    /// <summary>
    /// GDPRMain calls this on acceptance, or from its OnStart when all three answers are already
    /// stored.
    /// </summary>
    protected override void OnCreate() => GDPRMain.SetOnFilledConsentsAction(UpdateConsents);

    protected override void OnPause(bool paused)
    {
        if (paused || !DuzezadurSceneManager.IsMainSceneActive)
            return;
        Log.Info($"ConsentManager OnPause {paused}");
        UpdateConsents();
    }

    private void Propagate()
    {
        var (age, advertisement) = (GDPRMain.IsPlayerInAppropriateAge(), GDPRMain.IsAdvertisementConsent());
        var analytics = GDPRMain.IsAnalyticsConsent();
        var answers = $"appropriateAge: {age}advertisementConsent: {advertisement}analyticsConsent: {analytics}";

        Log.Info("Before update consent statuses \n" + answers);
        adMetadata.Set("privacy", "useroveragelimit", age);
        adMetadata.Set("gdpr", "consent", advertisement);
        // This service takes a limit and not a permission, hence the negation: consent true means
        // limit false.
        engineAnalytics.SetLimitUserTracking(!analytics);
        gameAnalytics.SetEnabledEventSubmission(analytics);
        attribution.Open(settings.AttributionKey, "googleplay");
        attribution.OptOutParameter("imei");
        attribution.SetOptedIn(analytics);
        attribution.Connect();
        DuzezadurFacebook.Init(analytics);
        UpdateFirebase();
        Log.Info("After update consent statuses \n" + answers);
    }

    /// <summary>
    /// Before Firebase has loaded this only raises the flag. The answers are read again at the
    /// actual update, so a late load still gets the current ones.
    /// </summary>
    private void UpdateFirebase()
    {
        setFirebaseConsentsOnLoad = !firebaseLoaded;
        if (firebaseLoaded)
            DuzezadurFirebaseAnalytics.UpdateConsent(GDPRMain.IsAdvertisementConsent(), GDPRMain.IsAnalyticsConsent());
    }
}
