/*
 * Gives each kind of score its leaderboard name and passes it to HubSocial, which needs an entry
 * of exactly that name in its Leaderboards; without one, a failure is logged and the score is
 * dropped.
 */
namespace Duzezadur.Game.Services;

public static class DuzezadurLeaderboards
{
    /// <summary>Without a name, all boards.</summary>
    public static void ShowLeaderboards(string? leaderboardName = null)
    {
        if (string.IsNullOrWhiteSpace(leaderboardName))
            HubSocial.ShowLeaderboardUI();
        else
            HubSocial.ShowLeaderboardUI(leaderboardName, TimeScope.AllTime);
    }

    public static void ReportLevel(int level) => HubSocial.ReportScore(level, "PlayerLevel");

    public static void ReportCups(int cups) => HubSocial.ReportScore(cups, "PlayerCups");

    public static void ReportNumberOfBuildings(int numberOfBuildings) => HubSocial.ReportScore(numberOfBuildings, "TopNumberOfBuildings");

    public static void ReportLeagueCompleted(int totalLeaguesCompletedCount) =>
        HubSocial.ReportScore(totalLeaguesCompletedCount, "CompletedLeaguesCount");

    public static void ReportTrainingScore(int score) => HubSocial.ReportScore(score, "TrainingScore");

    /// <summary>
    /// The duration is part of the name: 60 goes to "BestScore60s", so a new duration needs its own
    /// entry in HubSocial.Leaderboards.
    /// </summary>
    public static void ReportBattleScore(int gameDuration, int score) => HubSocial.ReportScore(score, $"BestScore{gameDuration}s");
}
