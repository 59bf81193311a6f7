/*
 * Connects the loggers to a scene. Install first gives the outer scene's crash reporter to
 * Crashlytics, then hosts each logger that has a role and registers it under the interfaces those
 * roles select. The two Analytics classes come last; the fan-out one receives the registered
 * loggers.
 */
using Autofac;
using Duzezadur.Game.Services.FanOut;

namespace Duzezadur.Game.Services;

/// <summary>
/// Both is 1 | 2 = 3, so HasFlag is true on it for Regular and for Ads.
/// </summary>
[Flags]
public enum LoggerRoles { None = 0, Regular = 1, Ads = 2, Both = Regular | Ads }

public sealed class AnalyticsInstaller : IInstaller
{
    public LoggerRoles ConsoleRoles { get; init; } = LoggerRoles.Both;
    public LoggerRoles FacebookRoles { get; init; } = LoggerRoles.Regular;
    public LoggerRoles EngineRoles { get; init; } = LoggerRoles.Both;
    public LoggerRoles GameAnalyticsRoles { get; init; } = LoggerRoles.Both;

    public void Install(SceneBuilder scene)
    {
        Crashlytics.Use(scene.Outer<ICrashReporter>());
        Bind(scene, "Console", new AnalyticsConsoleLogger(), ConsoleRoles);
        Bind(scene, "Facebook", new FacebookAnalytics(), FacebookRoles);
        Bind(scene, "Engine", new EngineAnalyticsWrapper(), EngineRoles);
        Bind(scene, "GA", new GameAnalyticsWrapper(), GameAnalyticsRoles);
        scene.Host(new Persistence.AnalyticsConsent());
        scene.Single<FanOut.Analytics>();
        scene.Single<Analytics>();
    }

    /// <summary>
    /// A role takes effect only if the logger implements its interface: FacebookAnalytics given
    /// Both would still be registered for regular events alone.
    /// </summary>
    private static void Bind(SceneBuilder scene, string name, Component logger, LoggerRoles roles)
    {
        if (roles == LoggerRoles.None)
            return;
        scene.Host(logger).Named(name);
        if (roles.HasFlag(LoggerRoles.Regular) && logger is IAnalyticsLogger regular)
            scene.Bind(services => services.RegisterInstance(regular));
        if (roles.HasFlag(LoggerRoles.Ads) && logger is IAdsAnalyticsLogger ads)
            scene.Bind(services => services.RegisterInstance(ads));
    }
}
