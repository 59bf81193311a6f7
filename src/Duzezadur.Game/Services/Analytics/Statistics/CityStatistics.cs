/*
 * Names the events of the city part of the game. Each small class covers one area and passes its
 * event straight to the shared Analytics, keeping no state. Plain moments go out under a fixed
 * name, while those with a number go through LogNumbered or LogCounted, some with a cap.
 */
namespace Duzezadur.Game.Services;

public sealed class GameplayStats(Analytics analytics)
{
    public void CityStart() => analytics.LogParameterLess("CITY_START");

    /// <summary>
    /// Numbered, not counted, unlike the building index below, though both have a cap of 50.
    /// </summary>
    public void NextRank(int rank) => analytics.LogNumbered("RANK", rank, cap: 50);
}

public sealed class BuildingsStats(Analytics analytics)
{
    public void BuildingBuild(int index) => analytics.LogCounted("CITY_BUILDING", index, cap: 50);

    public void BuildingUpgrade() => analytics.LogParameterLess("CITY_BUILDING_UPGRADE");

    public void BuildingUndamage() => analytics.LogParameterLess("CITY_BUILDING_FIX");

    /// <summary>
    /// The attempt and the completed speed-up are separate events, so a caller reports both when it
    /// succeeds.
    /// </summary>
    public void BuildingTryInstantBuild() => analytics.LogParameterLess("CITY_BUILDING_SPEED_UP_TRY");

    public void BuildingInstantBuild() => analytics.LogParameterLess("CITY_BUILDING_SPEED_UP_DONE");
}

public sealed class TurretsStats(Analytics analytics)
{
    public void BuildSimplestTurret(int number) => analytics.LogCounted("BUILD_SIMPLE_TOWER", number, cap: 50);

    /// <summary>
    /// No cap is passed for turret levels, here or on a merge.
    /// </summary>
    public void TurretBuy(int turretLevel) => analytics.LogNumbered("BUILD_TOWER", turretLevel);

    public void TurretMerge(int newTurretLevel) => analytics.LogNumbered("MERGE_TOWER", newTurretLevel);
}

public sealed class CityBankStats(Analytics analytics)
{
    public void ShowView() => analytics.LogParameterLess("CITY_BANK_SHOW_VIEW");

    /// <summary>
    /// One claim gives one event: the ad variant replaces the plain one.
    /// </summary>
    public void Claim(bool byAd) => analytics.LogParameterLess(byAd ? "CITY_BANK_CLAIM_WITH_AD" : "CITY_BANK_CLAIM");
}

public sealed class ZombieLocationsStats(Analytics analytics)
{
    public void ShowInfo() => analytics.LogParameterLess("NEXT_LOCATION_INFO_VIEW_SHOW");

    public void GoToNextZombieLocationOptionClicked() => analytics.LogParameterLess("NEXT_LOCATION_GO");

    /// <summary>
    /// The same move gets its own name when it starts from the later button, which keeps the two
    /// routes apart.
    /// </summary>
    public void GoToNextZombieLocationOptionClickedFromLaterButton() => analytics.LogParameterLess("NEXT_LOCATION_GO_FROM_BUTTON");

    public void LaterGoToNextZombieLocationOptionClicked() => analytics.LogParameterLess("NEXT_LOCATION_INFO_VIEW_LATER_CLICKED");
}
