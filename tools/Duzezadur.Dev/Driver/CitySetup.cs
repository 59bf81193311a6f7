/*
 * Extension methods that change the running game's managers directly instead of playing through
 * the steps, then refresh what depends on them. City and Slot look up the current location, and
 * BuildSlots relies on City. The methods need a game in which these managers and the city exist.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Driver;

/// <summary>Brings the city into states that would take long to play up to.</summary>
public static class CitySetup
{
    /// <summary>
    /// The result may be null despite the operator, when no city is spawned; the caller then fails
    /// on first use.
    /// </summary>
    public static ZombieLocation City(this GameDriver game) => game.Get<ZombieLocationSpawner>().ZombieLocation!;

    public static BuildingSlot Slot(this GameDriver game, int index) => game.City().BuildingSlotsArrangement.BuildingSlots[index];

    /// <summary>Builds on the slots that are next in turn, each time taking the first that the draw could give.</summary>
    public static void BuildSlots(this GameDriver game, int count)
    {
        var (slots, heroes, locations) = (game.Get<BuildingsSlotsManager>(), game.Get<HeroesManager>(), game.Get<LocationsManager>());
        for (var built = 0; built < count; built++)
        {
            // The slot is asked for again on each pass, so that each building goes to the one then
            // in turn.
            var slot = slots.CollectingWoodBuildingSlot!;
            slot.StopChangePriceSequence();
            if (slot.BuildingSlotData.Type == BuildingSlotTypes.Hero)
            {
                // An empty list of heroes throws here, before anything is registered for this
                // slot.
                var hero = game.Get<BuildingRepairFlow>().GetHeroesAvailableToUnlockForSlot(slot)[0];
                heroes.RegisterUnlockedHero(heroes.GetHeroId(hero), game.City().Id);
                // A hero is unlocked even if the board has no room; only the placing is skipped.
                if (game.Get<TurretSlotsManager>() is { CanPlaceNextHeroOnSlot: true } board)
                    board.PlaceHeroNearCenter(heroes.GetHeroId(hero));
                slots.SetBuildingSlotBuildingId(slot, hero.BuildingDataId);
            }
            else
            {
                var location = locations.GetLocationsForDraw()[0];
                locations.AddUnlockedLocation(location);
                slots.SetBuildingSlotBuildingId(slot, locations.GetLocationBuildingId(location));
            }

            slots.IncreaseSlotLevel(slot);
            slots.Redraw(slot);
        }

        // The loop changes slots one by one, so the collecting state and the main building, which
        // depends on the count of fully repaired rows, are brought up to date once at the end.
        slots.UpdateCollectingWoodBuildingSlotState();
        game.City().MainBuilding.SetState(game.City().BuildingSlotsArrangement.GetRowsAllBuildingsRepairedCount());
    }

    public static void SkipToNextCity(this GameDriver game)
    {
        var spawner = game.Get<ZombieLocationSpawner>();
        // The next city's save data is set before the old city is destroyed, and a frame runs
        // between destroying the one and moving to the other.
        spawner.SetNextLocationSaveData();
        spawner.DestroyLocation();
        game.Step();
        spawner.MoveToNextLocation();
        game.Step();
    }

    /// <summary>Moves the road on to its next wave and presses the hub's button for it.</summary>
    public static void StartWaveFromHub(this GameDriver game)
    {
        // A road already before a wave is not moved. The buttons are refreshed afterwards, because
        // the road was changed behind the hub's back and the click needs the button for the new
        // step.
        while (game.Get<WavesRoadManager>() is { IsBeforeWave: false } road)
            road.IncreaseStep();
        game.Get<IslandUIView>().UpdateMainButtonsStatus();
        game.Click("StartWave");
    }

    public static void LookAt(this GameDriver game, float height)
    {
        // Sets x to 0 as well, so any sideways offset of the camera is lost.
        game.Get<ZombieWorld>().Camera.Object.LocalPosition = new Vector2(0, height);
        game.Step();
    }

    /// <summary>Gives the player wood and lets it fly.</summary>
    public static void DeliverWood(this GameDriver game, int wood)
    {
        game.Get<WoodsManager>().AddWoods(wood);
        game.Get<WoodsManager>().SetAllowWoodMove(true, 0);
    }
}
