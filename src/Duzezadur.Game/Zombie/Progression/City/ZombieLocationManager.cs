/*
 * Keeps the current city's id and hero capacity and looks up the records of any city by id. Load
 * reads both values through the linking component, and each later change is saved at once. A
 * change of capacity also publishes an event, while a change of city does not. Records are found
 * in two steps, a table entry that points to a resource and then the resource itself.
 */
using System.Globalization;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Which city the player is in, how many heroes it admits, and the records of all cities.</summary>
[Service]
public sealed class ZombieLocationManager : Component, ISaveLoadable
{
    public const string TableId = "ZombieLocations";
    public const string ValueId = "ZombieLocationData";
    public const int DefaultLocationHeroesCapacity = 4;
    public const int MaxLocationHeroesCapacity = 8;

    [Inject] private readonly MainDataTable mainDataTable = null!;

    public int LocationId { get; private set; }
    public int LocationHeroesCapacity { get; private set; }

    /// <summary>
    /// Looked up on first use and then kept, so the linking must be on this object before Load or
    /// Save runs.
    /// </summary>
    private ZombieLocationManagerDatabaseLinking Linking => field ??= this.Get<ZombieLocationManagerDatabaseLinking>();

    public void Load()
    {
        (LocationId, LocationHeroesCapacity) = (Linking.GetLocationId(), Linking.GetLocationHeroesCapacity());
        Save();
    }

    public void Save()
    {
        Linking.SetLocationId(LocationId);
        Linking.SetLocationHeroesCapacity(LocationHeroesCapacity);
    }

    public int LocationsCount() => mainDataTable.EntryNames(TableId).Length;

    public ZombieLocationData? GetZombieLocationData(int id) => GetDataTableData<ZombieLocationData>(id, ValueId);

    public ZombieLocationTemplate? GetZombieLocationTemplate(int id) => GetDataTableData<ZombieLocationTemplate>(id, "Template");

    /// <summary>
    /// A city without a record gets 1, which leaves costs as they are.
    /// </summary>
    public float GetTurretsCostMultiplier() => GetZombieLocationData(LocationId)?.TurretsCostMultiplier ?? 1;

    public List<HeroData> GetHeroesForLocation(int locationId)
    {
        if (GetZombieLocationData(locationId) is not { } city)
            return [];
        // Without the flag the range is empty; with it, city 3 adds the heroes of cities 0, 1 and
        // 2. Only their own lists are taken, whatever their own flags say.
        var lower = Enumerable.Range(0, city.AddHeroesFromLowerLocations ? locationId : 0);
        return [.. city.AvailableHeroes, .. lower.SelectMany(id => GetZombieLocationData(id)?.AvailableHeroes ?? [])];
    }

    /// <summary>
    /// The price of the next step up from the current capacity: 1000 from 4 to 5, doubling until
    /// 8000 from 7 to 8. The last arm also answers at the maximum, so a price does not mean that an
    /// increase is possible.
    /// </summary>
    public int GetIncreaseHeroesCapacityGoldPrice() =>
        LocationHeroesCapacity switch { 4 => 1000, 5 => 2000, 6 => 4000, 7 => 8000, _ => 16000 };

    public bool CanIncreaseLocationHeroesCapacity() => LocationHeroesCapacity < MaxLocationHeroesCapacity;

    /// <summary>
    /// Does not check the maximum; TryIncreaseLocationHeroesCapacity does.
    /// </summary>
    public void IncreaseLocationHeroesCapacity() => SetCapacity(LocationHeroesCapacity + 1);

    public bool TryIncreaseLocationHeroesCapacity()
    {
        if (!CanIncreaseLocationHeroesCapacity())
            return false;
        IncreaseLocationHeroesCapacity();
        return true;
    }

    public void ResetLocationHeroesCapacity() => SetCapacity(DefaultLocationHeroesCapacity);

    /// <summary>
    /// Ids count from 0, so with three cities id 2 is the last: 2 + 1 is not below 3.
    /// </summary>
    public bool IsNextLocationAvailable() => LocationId + 1 < LocationsCount();

    public void SetNextLocation() => SetLocationId(LocationId + 1);

    public void SetLocationId(int id)
    {
        LocationId = id;
        Save();
    }

    private void SetCapacity(int capacity)
    {
        LocationHeroesCapacity = capacity;
        Save();
        Bus.Publish(new ZombieLocationHeroesCapacityChangedEvent());
    }

    private T? GetDataTableData<T>(int id, string valueId)
        where T : class
    {
        // The invariant culture keeps the row's name independent of the player's language
        // settings.
        var listed = mainDataTable.TryGet<ResourceRef>(TableId, id.ToString(CultureInfo.InvariantCulture), valueId, out var resource);
        var record = listed ? Resources.Find<T>(resource.Path) : null;
        // The message tells a missing table entry from an entry whose resource gave no record;
        // either way the caller gets null.
        if (record is null)
            Log.Error(listed ? $"Data type of {typeof(T).Name} is null for id: {id}" : $"Can't find {typeof(T).Name} for id: {id}");
        return record;
    }
}
