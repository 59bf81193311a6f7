/*
 * Turns game events into achievement unlocks. OnEnable ties events to the unlock methods of
 * DuzezadurAchievements, imported statically, while finished battles arrive through the
 * AfterBattle event of stats. CheckAchievements is called from outside and unlocks towns from the
 * stored progress. Nothing here remembers what was unlocked, so the same achievement can be
 * requested more than once.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Services.DuzezadurAchievements;

namespace Duzezadur.Game.Services;

[Service]
public sealed class AchievementsReporter : Component
{
    [Inject] private readonly StatsManager stats = null!;
    [Inject] private readonly ZombieLocationManager cities = null!;
    [Inject] private readonly VehiclesManager vehicles = null!;

    /// <summary>Catches up, at start-up, on the cities that the save says are complete.</summary>
    public void CheckAchievements(BuildingsSlotsManager buildingsSlotsManager)
    {
        Log.Info("[AchievementsReporter] CheckAchievements");
        // LocationId counts from zero, and the cities before it are taken as complete. The last
        // city has none after it, so it counts once all its building slots are repaired. With 5
        // cities and LocationId 4, ids 0 to 3 are unlocked, and 4 as well if no slot is left.
        var isLastComplete = cities.LocationsCount() == cities.LocationId + 1
            && buildingsSlotsManager.GetBuildingSlotsCount() == buildingsSlotsManager.GetRepairedBuildingSlotsCount();
        for (var id = 0; id < cities.LocationId + (isLastComplete ? 1 : 0); id++)
        {
            Log.Info($"[AchievementsReporter] CheckAchievements - UnlockTownCompleted: id: {id}");
            UnlockTownCompleted(id);
        }
    }

    protected override void OnEnable()
    {
        stats.AfterBattle += OnBattleFinished;
        Listen<TrainingFinishedEvent>(training => UnlockTrainingAchievements(training.Score));
        Listen<TurretBuildEvent>(build => UnlockTowerCreated(build.TurretDataId));
        Listen<MergeTurretsEvent>(merge => UnlockTowerCreated(merge.TurretLevel));
        Listen<WaveFinishedEvent>(_ => UnlockFirstWaveWin(), wave => wave.WaveWin);
        Listen<BuildingRepairEvent>(_ => UnlockFirstBuildingDone());
        Listen<LastBuildingInRowRepairEvent>(_ => UnlockRowBuildingsDone());
        Listen<LocationUnlockedEvent>(_ => UnlockEnvironmentLocation());
        Listen<ZombieLocationCompletedEvent>(city => UnlockTownCompleted(city.LocationId));
        Listen<LeagueCompletedEvent>(league => UnlockLeagueComplete(league.LeagueId));
        Listen<ShowVehicleRewardPopupEvent>(reward => UnlockVehicle(reward.VehicleId, vehicles.GetNotUnlockedVehiclesIds().Count == 0));
    }

    /// <summary>
    /// AfterBattle belongs to another object, so the handler is taken off here; otherwise each
    /// enabling would add one more.
    /// </summary>
    protected override void OnDisable() => stats.AfterBattle -= OnBattleFinished;

    private void OnBattleFinished(BattleFinishedEvent battle)
    {
        var place = battle.OurPlayerGameData.Place;
        Log.Info($"AchievementsReporter OnBattleFinishedEvent battleFinishedEvent.OurPlayerGameData.Place: {place}, "
            + $"battleFinishedEvent.GameType: {battle.GameType}");
        if (place != 1)
            return;
        // Quick matches and league battles share one count. The counts are read as they stand now,
        // so a win must be counted before AfterBattle is raised to reach its threshold here.
        if (battle.GameType is GameType.QuickMatch or GameType.League)
            UnlockBattlesCount(stats.WonBattlesCount);
        else if (battle.GameType == GameType.WithBoss)
            UnlockMasterDuelCount(stats.WonMasterDuelCount);
    }
}
