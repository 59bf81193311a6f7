/*
 * Builds a building's record from the data table at the first request and keeps it by id, so later
 * requests share one object. Sites are looked up among the resources by a key made from their id.
 * An unknown building logs an error and gives null, which isn't kept, so asking again logs again.
 */
using System.Globalization;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Looks up the records of buildings and of building sites.</summary>
[Service]
public sealed class BuildingsManager : Component
{
    public const string TableId = "Buildings";

    [Inject] private readonly MainDataTable mainDataTable = null!;

    private readonly Dictionary<int, BuildingData> buildings = [];

    /// <summary>
    /// Seconds between cards; level 3 and anything not listed, -1 included, take 30.
    /// </summary>
    public static float GetBuildingCardProduceInterval(int buildingLevel) => buildingLevel switch { 0 => 60, 1 => 50, 2 => 40, _ => 30 };

    public BuildingData? GetBuildingData(int id)
    {
        if (buildings.TryGetValue(id, out var building))
            return building;
        // The invariant culture keeps the table's key the same whatever the device's language.
        var entry = id.ToString(CultureInfo.InvariantCulture);
        if (!mainDataTable.HasEntry(TableId, entry))
        {
            Log.Error($"Can't find {nameof(BuildingData)} for id: {id}");
            return null;
        }

        var levels = Art.Frames(mainDataTable.Get<string>(TableId, entry, "Sprites")).Select(sprite => new BuildingLevel(sprite));
        return buildings[id] = new BuildingData(new LocalizedString(mainDataTable.Get<string>(TableId, entry, "Name")), [.. levels]);
    }

    public BuildingDestroyedData? GetBuildingDestroyedDataData(int id) =>
        Resources.Find<BuildingDestroyedData>(FormattableString.Invariant($"ruins#{id}"));
}
