using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class CollectCityBankDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<GoldBagClaimGoldEvent>();
}

public sealed class CollectWoodDailyTask : DailyTask
{
    public override void SubscribeEvent() => Sum<WoodIncreaseEvent>(wood => wood.Value);
}

public sealed class UpgradeBuildingDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<BuildingUpgradeEvent>();
}

public sealed class KillZombiesDailyTask : DailyTask
{
    public override void SubscribeEvent() => Sum<WaveFinishedEvent>(wave => wave.KilledZombiesCount);
}

public sealed class WinWaveDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<WaveFinishedEvent>(wave => wave.WaveWin);
}

public sealed class MergeTurretsDailyTask : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => false;

    public override void SubscribeEvent() => Count<MergeTurretsEvent>();
}
