/*
 * Answers questions about locations from the data table, given either an id or an entry name. The
 * constructor reads the id of each entry in the location table once and keeps a map from id to
 * name. Lookups by id go through that map to the name and then to the table, while lookups by name
 * go straight to the table.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using static Duzezadur.Game.Persistence.MainDataTable_KEYS.Locations;
using static Duzezadur.Game.Persistence.MainDataTable_KEYS.Locations.Values;

namespace Duzezadur.Game.Chop;

/// <summary>Finds a location's content by its id, or by its name, which is that of a <see cref="Locations"/> value.</summary>
public sealed class LocationFinder
{
    private const string DisplayNameLocalizationKey = "DisplayNameLocalizationKey";

    private readonly MainDataTable table;
    /// <summary>
    /// Keeps the entries in the order in which the table lists them, because the first one supplies
    /// the scenery for a name without an entry. Ids must be unique, or Add throws in the
    /// constructor.
    /// </summary>
    private readonly OrderedDictionary<int, string> idToDataTableKey = [];

    public LocationFinder(MainDataTable mainDataTable)
    {
        table = mainDataTable;
        foreach (var name in table.EntryNames(TableName))
            idToDataTableKey.Add(GetLocationID(name), name);
    }

    public int[] GetAllLocationsIds() => [.. idToDataTableKey.Keys];

    public string[] GetAllLocations() => [.. idToDataTableKey.Values];

    public int GetLocationID(string locationName) => table.Get<int>(TableName, locationName, _ID);

    /// <summary>
    /// An id that is not in the map throws KeyNotFoundException, as in the other lookups by id.
    /// </summary>
    public string GetLocationName(int id, bool displayName = false) =>
        displayName ? DisplayName(idToDataTableKey[id]) : idToDataTableKey[id];

    public int GetLocationZombieBuildingId(int locationId) => table.Get<int>(TableName, idToDataTableKey[locationId], _ZombieBuildingId);

    /// <summary>
    /// The argument is a location id, not a position in the list: the indexer looks it up as a key.
    /// </summary>
    public LocationSpriteData GetLocationSpriteData(int locationIndex) => GetLocationSpriteData(idToDataTableKey[locationIndex]);

    /// <summary>Some values of <see cref="Locations"/> have no scenery; a save that names one gets the first location's.</summary>
    public LocationSpriteData GetLocationSpriteData(string locationName) => table.Load<LocationSpriteData>(
        TableName, table.HasEntry(TableName, locationName) ? locationName : idToDataTableKey.GetAt(0).Value, _SpriteData);

    public string GetLocationDisplayName(Locations location) => DisplayName(location.ToString());

    public int GetRequiredLevel(string locationName) => table.Get<int>(TableName, locationName, _Level);

    private string DisplayName(string locationName) =>
        LocalizationManager.GetText(table.Get<string>(TableName, locationName, DisplayNameLocalizationKey));
}
