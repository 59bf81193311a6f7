/*
 * Compares the constants of the key classes with the data that they address. The two Addresses
 * overloads flatten both sides into triples of table, entry and value, one by walking a data table
 * and the other by reflection over nested types. The save keys must match in both directions, the
 * configuration keys in one.
 */
using System.Reflection;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

public sealed class KeyTableTests
{
    // Values that an entry may leave out, or that nothing reads.
    private static readonly string[] Optional =
    [
        "Characters/StatsData", "Characters/IslandData", "Characters/ZombieGameplayHeroData", "Characters/HeroSelectWidth",
        "Characters/MugShotPivot", "Characters/GameYOffset", "Characters/TextWhenLocked", "Locations/DisplayName", "Locations/Race",
    ];

    [Fact]
    public void TheSaveKeysAreExactlyThoseOfTheInitialSave()
    {
        var initial = InitialSave.Load(ContentFolder.Locate()).Data;
        // Sorting takes the order of declaration out of it. A triple that only one side has makes
        // the test fail.
        Assert.Equal(Addresses(initial).Order(), Addresses(typeof(Initial_KEYS)).Order());
    }

    [Fact]
    public void TheConfigurationHoldsWhatItsKeysName()
    {
        var configuration = new MainDataTable(ContentFolder.Locate());
        // Configuration values without a key are allowed. Keys of a table that is absent
        // altogether are passed over, and an Optional name excuses its value in any entry of the
        // table.
        var missing = Addresses(typeof(MainDataTable_KEYS)).Except(Addresses(configuration))
            .Where(key => configuration.HasTable(key.Table) && !Optional.Contains($"{key.Table}/{key.Value}"));
        Assert.Empty(missing);
    }

    private static IEnumerable<(string Table, string Entry, string Value)> Addresses(ReadOnlyDataTable store) =>
        from table in store.TableNames
        from entry in store.EntryNames(table)
        from value in store.ValueNames(table, entry)
        select (table, entry, value);

    /// <summary>
    /// FlattenHierarchy brings in constants inherited from a base class, whereas TableName and
    /// EntryName must be declared on the type itself.
    /// </summary>
    private static IEnumerable<(string Table, string Entry, string Value)> Addresses(Type keys) =>
        from table in keys.GetNestedTypes()
        from entry in table.GetNestedTypes()
        where entry.GetField("EntryName") is not null
        from value in entry.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)
        where value.Name.StartsWith('_')
        select (Text(table.GetField("TableName")), Text(entry.GetField("EntryName")), Text(value));

    private static string Text(FieldInfo? constant) => (string)constant!.GetRawConstantValue()!;
}
