/*
 * Names the events for things the player collects, buys or claims, such as chests, vehicles,
 * power-ups and shop items. Each class passes its event on to the shared Analytics and holds no
 * counts, so the totals must come from the caller.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Services;

public sealed class LocationsStats(Analytics analytics)
{
    public void LocationUnlocked(int totalLocationsCount) => analytics.LogCounted("ENVIRO_UNLOCK", totalLocationsCount);
}

public sealed class ChestsStats(Analytics analytics)
{
    /// <summary>
    /// The enum's numeric value is what gets reported, so renumbering ChestTypes would change what
    /// the events mean.
    /// </summary>
    public void ChestAdd(ChestTypes chestType) => analytics.LogCounted("CHEST_WON", (int)chestType);

    public void ChestStartUnlocking() => analytics.LogParameterLess("CHEST_OPEN_START");

    public void ChestOpen() => analytics.LogParameterLess("CHEST_OPEN_DONE");

    public void ChestSpeedUp() => analytics.LogParameterLess("CHEST_OPEN_SPEED_UP");
}

public sealed class CustomHeroStats(Analytics analytics)
{
    public void SelectedPartChanged() => analytics.LogParameterLess("CUSTOM_HERO_SELECTED_PART_CHANGED");
}

public sealed class PowerUpsStats(Analytics analytics)
{
    /// <summary>
    /// The id goes into the event, while the two uses below report only the mode.
    /// </summary>
    public void Buy(int powerUpId) => analytics.LogNumbered("POWERUP_BUY", powerUpId);

    public void ArcadeModeUse() => analytics.LogParameterLess("POWERUP_USE_ARCADE");

    public void ZombieModeUse() => analytics.LogParameterLess("POWERUP_USE_CITY");
}

public sealed class VehiclesStats(Analytics analytics)
{
    public void VehicleUnlock(int totalVehiclesCount) => analytics.LogCounted("VEHICLE_UNLOCK", totalVehiclesCount, cap: 20);
}

public sealed class DailyTasksStats(Analytics analytics)
{
    private const int TasksPerDay = 3;

    /// <summary>
    /// The third claim of a day sends three events: the count 3, DAILY_TASKS_CLAIM_ALL and the
    /// running total. The second sends only the count 2 and the total.
    /// </summary>
    public void DailyTaskRewardClaim(int todayCompletedTask, int totalCompletedTasksCount)
    {
        analytics.LogCounted("DAILY_TASKS_CLAIM", todayCompletedTask);
        // Tests for equality, so a value of 4 would not report the full set again.
        if (todayCompletedTask == TasksPerDay)
            analytics.LogParameterLess("DAILY_TASKS_CLAIM_ALL");
        analytics.LogNumbered("DAILY_TASKS_TOTAL_CLAIM", totalCompletedTasksCount, cap: 30);
    }

    public void DailyRewardClaim() => analytics.LogParameterLess("DAILY_TASKS_DAILY_CHEST_CLAIM");

    public void WeeklyRewardClaim() => analytics.LogParameterLess("DAILY_TASKS_WEEKLY_CHEST_CLAIM");
}

public sealed class DiamondsStats(Analytics analytics)
{
    /// <summary>
    /// The key is appended unchanged, so its spelling and case become part of the event name.
    /// </summary>
    public void DiamondsPay(string key) => analytics.LogParameterLess("DIAMONDS_PAY_" + key);
}

public sealed class PremiumShopStats(Analytics analytics)
{
    /// <summary>
    /// A tap and a completed purchase have separate names that end in the same item name, so the
    /// two can be paired by product.
    /// </summary>
    public void ItemClicked(string itemName) => analytics.LogParameterLess("PREMIUM_SHOP_TAP_PRODUCT_" + itemName);

    public void ItemBought(string itemName) => analytics.LogParameterLess("PREMIUM_SHOP_BUY_SUCCESS_" + itemName);
}
