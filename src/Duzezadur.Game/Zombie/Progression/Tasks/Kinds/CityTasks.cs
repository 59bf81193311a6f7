/*
 * Daily tasks about the city: its gold, wood, buildings, waves and turrets. Each class ties itself
 * to an event in SubscribeEvent, counting occurrences or summing an amount the event carries.
 * Those that override CanBeOffered decide from the current game state, or with a fixed answer,
 * whether the task may be handed out.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class CollectCityBankDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<GoldBagClaimGoldEvent>();
}

public sealed class CollectWoodDailyTask : DailyTask
{
    public override void SubscribeEvent() => Sum<WoodIncreaseEvent>(wood => wood.Value);
}

public sealed class RepairBuildingDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<BuildingRepairEvent>();
}

public sealed class UpgradeBuildingDailyTask : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => BuildingsSlotsManager.CanUpgradeAnyBuilding();

    public override void SubscribeEvent() => Count<BuildingUpgradeEvent>();
}

/// <summary>Not asked of a player whose waves have grown hard.</summary>
public abstract class WaveDailyTask : DailyTask
{
    private const int HardWaveStrength = 30;

    /// <summary>
    /// The comparison is strict: after a wave of strength 29 the task can be offered, after one of
    /// 30 it cannot.
    /// </summary>
    public override bool CanBeOffered(int requiredProgress) => WaveManager.GetLastFinishedWaveStrength() < HardWaveStrength;
}

public sealed class KillZombiesDailyTask : WaveDailyTask
{
    /// <summary>
    /// Kills from lost waves add up too, since there is no filter on the result.
    /// </summary>
    public override void SubscribeEvent() => Sum<WaveFinishedEvent>(wave => wave.KilledZombiesCount);
}

public sealed class WinWaveDailyTask : WaveDailyTask
{
    public override void SubscribeEvent() => Count<WaveFinishedEvent>(wave => wave.WaveWin);
}

public sealed class BuildTurretsDailyTask(TurretsManager turrets) : ConcreteDailyTask
{
    private const int HighestLevelAsked = 2;

    public override bool CanBeOffered(int requiredProgress) => false;

    public override void SubscribeEvent()
    {
        // Subject is compared with a data id here and with a level on the next line, so both
        // numberings must mean the same turret.
        Count<TurretBuildEvent>(built => built.TurretDataId == Subject);
        Count<MergeTurretsEvent>(merged => merged.TurretLevel == Subject);
    }

    /// <summary>
    /// A reached level of 5 is capped to 2 and gives Range(0, 3); a reached level of 0 gives
    /// Range(0, 1).
    /// </summary>
    protected override int DrawSubject() => Rng.Range(0, Math.Min(turrets.ReachedTurretLevel, HighestLevelAsked) + 1);

    /// <summary>
    /// The id serves as a position in the list by level; one outside the list gives null instead of
    /// throwing.
    /// </summary>
    protected override string? NameOf(int id) => turrets.TurretsDataByLevel.ElementAtOrDefault(id)?.Name;
}

public sealed class MergeTurretsDailyTask : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => false;

    public override void SubscribeEvent() => Count<MergeTurretsEvent>();
}
