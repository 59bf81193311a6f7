/*
 * Builds achievement names from game values and passes them to HubSocial, which looks them up by
 * exact name. A name made here must therefore match an entry in HubSocial.Achievements, or the
 * request ends in a log line. No progress is kept, so a repeated value is requested again.
 */
namespace Duzezadur.Game.Services;

public static class DuzezadurAchievements
{
    /// <summary>
    /// Each threshold is also the end of an achievement name, as in "TrainingScore100", so changing
    /// a number changes the name that is looked up.
    /// </summary>
    private static readonly int[] TrainingScoreThresholds = [100, 200, 300, 500];
    private static readonly int[] BattlesThresholds = [1, 10];
    private static readonly int[] MasterDuelsThresholds = [1, 5, 20];
    private static readonly int[] CreatedTowerLevels = [2, 3, 4, 5, 6];

    public static void ShowAchievements() => HubSocial.ShowAchievementsUI();

    public static void UnlockTrainingAchievements(int score) => UnlockReached("TrainingScore", TrainingScoreThresholds, score);

    public static void UnlockBattlesCount(int battleCount) => UnlockReached("BattleWon", BattlesThresholds, battleCount);

    public static void UnlockMasterDuelCount(int masterDuelCount) =>
        UnlockReached("MasterDefeated", MasterDuelsThresholds, masterDuelCount);

    public static void UnlockTowerCreated(int towerLevel)
    {
        // Matches the level exactly and leaves lower ones alone: 4 gives only
        // "TowerCreatedLevel4", and 1 or 7 gives nothing.
        if (CreatedTowerLevels.Contains(towerLevel))
            HubSocial.UnlockAchievement($"TowerCreatedLevel{towerLevel}");
    }

    public static void UnlockVehicle(int id, bool allVehiclesUnlocked)
    {
        // Ids count from zero and names from one: id 0 is "VehicleUnlocked1".
        HubSocial.UnlockAchievement($"VehicleUnlocked{id + 1}");
        if (allVehiclesUnlocked)
            HubSocial.UnlockAchievement("VehicleUnlockedAll");
    }

    public static void UnlockFirstWaveWin() => HubSocial.UnlockAchievement("FirstWaveWin");

    public static void UnlockFirstBuildingDone() => HubSocial.UnlockAchievement("FirstBuildingDone");

    public static void UnlockRowBuildingsDone() => HubSocial.UnlockAchievement("FirstRowBuildingsDone");

    public static void UnlockEnvironmentLocation() => HubSocial.UnlockAchievement("FirstNewEnvironmentLocation");

    public static void UnlockTownCompleted(int locationId) => HubSocial.UnlockAchievement($"TownCompleted{locationId + 1}");

    public static void UnlockLeagueComplete(int leagueId) => HubSocial.UnlockAchievement($"LeagueCompleted{leagueId + 1}");

    private static void UnlockReached(string name, int[] thresholds, int value)
    {
        // Every threshold reached is requested, not just the highest, so one missed earlier is
        // made up for: a score of 320 asks for 100, 200 and 300.
        foreach (var threshold in thresholds.Where(threshold => value >= threshold))
            HubSocial.UnlockAchievement(name + threshold);
    }
}
