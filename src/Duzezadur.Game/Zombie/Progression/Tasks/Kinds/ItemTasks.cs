/*
 * Daily tasks about chests and power-ups. Progress comes from events, some of them filtered by
 * game mode, by power-up id or by a claimed flag. The power-up tasks are offered only if the
 * player has both a suitable power-up and an unlocked slot, as their CanBeOffered joins the two
 * conditions.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class OpenChestsDailyTask : DailyTask
{
    public override void SubscribeEvent() => Count<OpenChestEvent>();
}

public sealed class CollectFreeChestDailyTask(PremiumShopManager shop) : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => !shop.ClaimedFreeChest;

    /// <summary>
    /// The event tells of a status change, so the filter lets through only those that report the
    /// chest as claimed.
    /// </summary>
    public override void SubscribeEvent() => Count<PremiumShopFreeChestStatusChangedEvent>(chest => chest.Claimed);
}

public sealed class UpgradePowerUpDailyTask(PowerUpsManager powerUps, PowerUpsSlotsManager slots) : DailyTask
{
    /// <summary>
    /// Stricter than the tasks for using a power-up: an unlocked one is not enough, it must also be
    /// possible to upgrade one now.
    /// </summary>
    public override bool CanBeOffered(int requiredProgress) => powerUps.CanUpgradeAnyPowerUp() && slots.IsAnyPowerUpSlotUnlocked();

    public override void SubscribeEvent() => Count<PowerUpUpgradeEvent>();
}

public sealed class UsePowerUpInArcadeMode(PowerUpsManager powerUps, PowerUpsSlotsManager slots) : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => powerUps.IsAnyPowerUpUnlocked() && slots.IsAnyPowerUpSlotUnlocked();

    public override void SubscribeEvent() => Count<PowerUpUseEvent>(use => use.ArcadeMode);
}

public sealed class UsePowerUpInZombieMode(PowerUpsManager powerUps, PowerUpsSlotsManager slots) : DailyTask
{
    public override bool CanBeOffered(int requiredProgress) => powerUps.IsAnyPowerUpUnlocked() && slots.IsAnyPowerUpSlotUnlocked();

    public override void SubscribeEvent() => Count<PowerUpUseEvent>(use => use.ZombieMode);
}

public sealed class UseConcretePowerUp(PowerUpsManager powerUps, PowerUpsSlotsManager slots) : ConcreteDailyTask
{
    public override bool CanBeOffered(int requiredProgress) => powerUps.IsAnyPowerUpUnlocked() && slots.IsAnyPowerUpSlotUnlocked();

    /// <summary>
    /// Counts a use of the drawn power-up in either mode, as neither mode flag is checked.
    /// </summary>
    public override void SubscribeEvent() => Count<PowerUpUseEvent>(use => use.PowerUpId == Subject);

    /// <summary>
    /// The draw needs at least one unlocked id, which the first condition of CanBeOffered stands
    /// for.
    /// </summary>
    protected override int DrawSubject() => powerUps.UnlockedPowerUpsIds.RandomObject();

    protected override string? NameOf(int id) => powerUps.GetPowerUpData(id)?.Name;
}
