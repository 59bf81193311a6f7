/*
 * Static methods work on the registered service instance: they find an id by name in Leaderboards
 * or Achievements and call the platform with it. Reports of scores and progress also refuse a
 * blank id and turn exceptions into log lines, while exceptions from opening a screen reach the
 * caller. Opening a screen or reporting progress first asks for sign-in if needed; reporting a
 * score does not.
 */
namespace Duzezadur.Game.Services;

/// <summary>Turns the game's names of achievements and leaderboards into the platform's ids, and talks to its game service.</summary>
[Service]
public sealed class HubSocial : Component
{
    /// <summary>
    /// The progress that UnlockAchievement reports: an unlock is a progress report at this value.
    /// </summary>
    public const double Complete = 100;

    [Inject] private readonly ISocialPlatform platform = null!;

    public static HubSocial Instance => Locate.Service<HubSocial>();

    public bool Debug { get; init; }
    public required IReadOnlyList<SocialItem> Leaderboards { get; init; }
    public required IReadOnlyList<SocialItem> Achievements { get; init; }

    public static void Reconnect() => Instance.platform.Authenticate();

    public static bool IsInitialized() => Instance.platform.IsAuthenticated;

    /// <summary>
    /// The callback is only handed to the platform; an unknown name or a blank id returns without
    /// calling it.
    /// </summary>
    public static void ReportScore(long score, string leaderboardName, Action<bool>? callback = null)
    {
        if (IdOf(Instance.Leaderboards, leaderboardName, "Failed to report score: unknown leaderboard name.") is not { } id)
            return;
        Trace($"Try report score to leaderboard {id} with score: {score}.");
        if (IsUsable(id, "Failed to report score to leaderboard", "leaderboardId"))
            Attempt("Cannot post score: ", () => Instance.platform.ReportScore(score, id, callback));
    }

    public static void UnlockAchievement(string achievementName, Action<bool>? callback = null) =>
        ReportProgress(achievementName, Complete, callback, "Failed to unlocked achievement: unknown achievement name.");

    public static void ReportAchievementProgress(string achievementName, double progress, Action<bool>? callback = null) =>
        ReportProgress(achievementName, progress, callback, "Failed to report incremental achievement progress: unknown achievement name.");

    public static void ShowLeaderboardUI() => SignedIn().ShowLeaderboards();

    public static void ShowLeaderboardUI(string leaderboardName, TimeScope timeScope)
    {
        if (IdOf(Instance.Leaderboards, leaderboardName, "Couldn't show leaderboard UI: unknown leaderboard name.") is { } id)
            SignedIn().ShowLeaderboard(id, ToGpgsLeaderboardTimeSpan(timeScope));
    }

    public static void ShowAchievementsUI() => SignedIn().ShowAchievements();

    /// <summary>
    /// A scope other than Today or Week, even an undefined value, becomes AllTime.
    /// </summary>
    public static LeaderboardTimeSpan ToGpgsLeaderboardTimeSpan(TimeScope timeScope) => timeScope switch
    {
        TimeScope.Today => LeaderboardTimeSpan.Daily,
        TimeScope.Week => LeaderboardTimeSpan.Weekly,
        _ => LeaderboardTimeSpan.AllTime,
    };

    private static void ReportProgress(string name, double progress, Action<bool>? callback, string unknownMessage)
    {
        if (IdOf(Instance.Achievements, name, unknownMessage) is not { } id)
            return;
        Trace($"Try report progress for achievement {id}.");
        // SignedIn runs inside the action, so an exception from signing in is caught and logged
        // like one from the report.
        if (IsUsable(id, "Failed to report progress for achievement", "achievementId"))
            Attempt("Cannot report achievment: ", () => SignedIn().ReportProgress(id, progress, callback));
    }

    /// <summary>
    /// Starts authentication when needed but does not check its outcome; the caller's request goes
    /// to the platform either way.
    /// </summary>
    private static ISocialPlatform SignedIn()
    {
        if (!IsInitialized())
            Reconnect();
        return Instance.platform;
    }

    private static string? IdOf(IReadOnlyList<SocialItem> items, string name, string unknownMessage)
    {
        // The comparison is exact, case included, and the first of several entries with the same
        // name wins.
        var item = items.FirstOrDefault(item => item.Name == name);
        if (item is null)
            Log.Info(unknownMessage);
        return item?.Id;
    }

    /// <summary>
    /// A known name can still have an empty id in its entry, which the null check on IdOf lets
    /// through.
    /// </summary>
    private static bool IsUsable(string id, string failure, string parameter)
    {
        var isBlank = string.IsNullOrWhiteSpace(id);
        if (isBlank)
            Log.Info($"{failure}: parameter {parameter} of type {nameof(String)} is null or whitespace.");
        return !isBlank;
    }

    /// <summary>
    /// Catches what the report throws while it runs, so one failure does not stop a caller's loop,
    /// such as the one over thresholds in DuzezadurAchievements. A result that comes through the
    /// callback is not seen here.
    /// </summary>
    private static void Attempt(string failure, Action report)
    {
        try
        {
            report();
        }
        catch (Exception exception)
        {
            Log.Error(failure + exception.Message);
        }
    }

    private static void Trace(string message)
    {
        if (Instance.Debug)
            Log.Info(message);
    }

    public sealed record SocialItem(string Name, string Id);
}
