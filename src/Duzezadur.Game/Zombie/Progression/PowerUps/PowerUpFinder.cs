/*
 * Looks up power-up records by type, by table key or all at once. The constructor loads every
 * record once to learn its type and keeps only the map from type to key, so each later lookup goes
 * back to the table.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Finds the records of the configuration table "PowerUps".</summary>
public sealed class PowerUpFinder
{
    private const string Table = MainDataTable_KEYS.PowerUps.TableName;
    private const string DataValue = MainDataTable_KEYS.PowerUps.Values._Data;

    private readonly MainDataTable mainDataTable;
    private readonly Dictionary<PowerUpType, string> typeToDataTableKey;

    public PowerUpFinder(MainDataTable mainDataTable)
    {
        this.mainDataTable = mainDataTable;
        // Two records of the same type make ToDictionary throw here, so types must be unique in
        // the table.
        typeToDataTableKey = mainDataTable.EntryNames(Table).ToDictionary(key => Load(key).Type);
    }

    public PowerUpData GetPowerUpData(PowerUpType powerUpType) => Load(typeToDataTableKey[powerUpType]);

    /// <summary>
    /// Gives null when the table has no such entry, where the lookup by type throws for an unknown
    /// type.
    /// </summary>
    public PowerUpData? GetPowerUpData(string key) =>
        mainDataTable.TryGet<ResourceRef>(Table, key, DataValue, out var data) ? Resources.Find<PowerUpData>(data.Path) : null;

    public List<PowerUpData> GetPowerUpsData() => [.. mainDataTable.EntryNames(Table).Select(Load)];

    private PowerUpData Load(string key) => mainDataTable.Load<PowerUpData>(Table, key, DataValue);
}
