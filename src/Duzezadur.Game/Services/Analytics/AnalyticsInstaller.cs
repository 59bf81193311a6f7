namespace Duzezadur.Game.Services;

public sealed class AnalyticsInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        Crashlytics.Use(scene.Outer<ICrashReporter>());
        scene.Single<FanOut.Analytics>();
        scene.Single<Analytics>();
    }
}
