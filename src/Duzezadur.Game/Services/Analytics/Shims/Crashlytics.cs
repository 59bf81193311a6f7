namespace Duzezadur.Game.Services;

/// <summary>Crash reporting. Safe on any thread, and silent where no game runs, since it is called from failure handlers.</summary>
public static class Crashlytics
{
    private static ICrashReporter? Reporter => GameLoop.CurrentOrNull?.State<Binding>().Reporter;

    /// <summary>Adds a line to the trail that goes with the next report.</summary>
    public static void Log(string text) => Reporter?.Log(text);

    /// <summary>Reports a failure that the game has handled.</summary>
    public static void LogException(Exception exception) => Reporter?.LogException(exception);

    internal static void Use(ICrashReporter reporter) => GameLoop.Current.State<Binding>().Reporter = reporter;

    private sealed class Binding
    {
        public ICrashReporter? Reporter { get; set; }
    }
}

public static class DuzezadurFirebaseCrashlytics
{
    public static void SetCrashlyticsEnabled() => Locate.Service<ICrashReporter>().ReportUncaughtExceptionsAsFatal();
}
