/*
 * Asks the store at start whether its dependencies are in order and raises OnFirebaseLoaded or
 * OnFirebaseFailed with the answer. Crashlytics is enabled only on success, after the handlers of
 * OnFirebaseLoaded have been called.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Cloud;

public sealed class FirebaseInit : Component
{
    [Inject] private readonly DocumentStore store = null!;

    public Signal OnFirebaseLoaded { get; } = new();
    public Signal OnFirebaseFailed { get; } = new();

    protected override void OnStart() => CheckDependencies().Forget();

    private async Task CheckDependencies()
    {
        if (!await store.CheckDependencies())
        {
            Log.Error("Firebase failure!");
            OnFirebaseFailed.Raise();
            return;
        }

        Log.Info("Firebase is ready!");
        OnFirebaseLoaded.Raise();
        DuzezadurFirebaseCrashlytics.SetCrashlyticsEnabled();
    }
}
