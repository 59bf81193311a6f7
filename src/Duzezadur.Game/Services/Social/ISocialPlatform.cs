namespace Duzezadur.Game.Services;

public enum TimeScope { Today, Week, AllTime }

public enum LeaderboardTimeSpan { Daily, Weekly, AllTime }

/// <summary>The platform's game service. A report's callback is told whether the service took it.</summary>
public interface ISocialPlatform
{
    bool IsAuthenticated { get; }

    void Authenticate();

    void ReportScore(long score, string leaderboardId, Action<bool>? callback);

    /// <param name="progress">From 0 to 100.</param>
    void ReportProgress(string achievementId, double progress, Action<bool>? callback);

    void ShowLeaderboards();

    void ShowLeaderboard(string leaderboardId, LeaderboardTimeSpan span);

    void ShowAchievements();
}
