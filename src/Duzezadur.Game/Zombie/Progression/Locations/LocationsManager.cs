/*
 * Tracks which locations the player has won and which one the next battle is forced into. The
 * defaults are never merged into the won list: the queries join the two at the moment of asking.
 * Load fills the state from the linking component, and each change here writes it back through
 * Save. A win goes through AddUnlockedLocation, which stores the id, forces the next battle there
 * and then announces it.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The chop locations that the player has won by building landmarks. The latest hosts the next battle.</summary>
[Service]
public sealed class LocationsManager : Component, ISaveLoadable
{
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly Analytics analytics = null!;

    private List<int> unlockedLocationsIds = [];

    /// <summary>Where everyone may battle from the start.</summary>
    public required IReadOnlyList<int> DefaultBattleLocationsPool { get; init; }

    /// <summary>Where everyone may train from the start.</summary>
    public required int DefaultLocation { get; init; }

    /// <summary>Whether the next battle must be in <see cref="ForcedLocationId"/>.</summary>
    public bool ForceLocationId { get; private set; }

    public int ForcedLocationId { get; private set; }

    private LocationsManagerDatabaseLinking DatabaseLinking => this.Get<LocationsManagerDatabaseLinking>();

    public void Load()
    {
        var saved = DatabaseLinking;
        unlockedLocationsIds = saved.UnlockedLocationsIds;
        (ForceLocationId, ForcedLocationId) = (saved.ForceLocationId, saved.ForcedLocationId);
    }

    public void Save()
    {
        var saved = DatabaseLinking;
        saved.UnlockedLocationsIds = unlockedLocationsIds;
        (saved.ForceLocationId, saved.ForcedLocationId) = (ForceLocationId, ForcedLocationId);
    }

    public void SetForcedLocationId(int id)
    {
        (ForcedLocationId, ForceLocationId) = (id, true);
        Save();
    }

    public void ResetForcedLocationId()
    {
        // Only the flag is cleared. ForcedLocationId keeps its last value, so it means something
        // only while ForceLocationId is true.
        ForceLocationId = false;
        Save();
    }

    public void AddUnlockedLocation(int locationId)
    {
        // A location won before stops here, so it is not forced, counted or announced a second
        // time.
        if (unlockedLocationsIds.Contains(locationId))
            return;
        unlockedLocationsIds.Add(locationId);
        // This also saves, which is what stores the id added on the line above. It runs before the
        // event, so listeners find the new state in place.
        SetForcedLocationId(locationId);
        analytics.Locations.LocationUnlocked(unlockedLocationsIds.Count);
        Bus.Publish(new LocationUnlockedEvent(locationId));
    }

    /// <summary>
    /// Goes through the normal unlock for each id, with its save, analytics and event. The last id
    /// that was still locked ends up as the forced location.
    /// </summary>
    public void UnlockAllLocations() => GetAllLocationsIds().ForEach(AddUnlockedLocation);

    /// <summary>
    /// Counts won locations only; the defaults do not make it true.
    /// </summary>
    public bool UnlockedAnyLocation() => unlockedLocationsIds.Count > 0;

    public List<int> GetAllLocationsIds() => [.. locationFinder.GetAllLocationsIds()];

    public int GetLocationBuildingId(int locationId) => locationFinder.GetLocationZombieBuildingId(locationId);

    /// <summary>
    /// With defaults 0 and 1, location 3 won and 0 to 4 existing, unlocked is 0, 1, 3 and locked is
    /// 2, 4.
    /// </summary>
    public void GetLocationsForBattle(out List<int> unlocked, out List<int> locked) =>
        (unlocked, locked) = ([.. DefaultBattleLocationsPool, .. unlockedLocationsIds], GetLocationsForDraw());

    /// <summary>The default battle locations are in neither list.</summary>
    public void GetLocationsForTraining(out List<int> unlocked, out List<int> locked) =>
        (unlocked, locked) = ([DefaultLocation, .. unlockedLocationsIds], [.. GetLocationsForDraw().Except([DefaultLocation])]);

    /// <summary>
    /// What is still to be won: all locations minus the defaults and the won ones. It is empty once
    /// everything is unlocked.
    /// </summary>
    public List<int> GetLocationsForDraw() => [.. GetAllLocationsIds().Except(DefaultBattleLocationsPool).Except(unlockedLocationsIds)];

    public int GetRandomLocationIdForDailyTask()
    {
        // The training list begins with DefaultLocation, so there is something to draw even before
        // the first win.
        GetLocationsForTraining(out var unlocked, out _);
        return unlocked.RandomObject();
    }
}
