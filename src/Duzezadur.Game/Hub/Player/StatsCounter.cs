namespace Duzezadur.Game.Hub;

/// <summary>What the statistics count. The save holds each under its name.</summary>
public enum StatsCounter
{
    AppStartupCount, UpgradedBuildingsCount, StartedBattlesCount, FinishedBattlesCount, WonBattlesCount, StartedTrainingsCount,
    StartedLeagueBattleCount, StartedMasterDuelCount, FinishedMasterDuelCount, WonMasterDuelCount, TotalStartedGamesCount,
    StartedWavesCount, FinishedWavesCount, WonWavesCount, LostWavesCount, DailyTasksCompletedCount,
}
