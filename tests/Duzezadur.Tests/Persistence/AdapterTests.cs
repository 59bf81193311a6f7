/*
 * Tests how an adapter stores a manager's values in the save and reads them back. The constructor
 * installs both while the rig is being set up, before the save is loaded, because an adapter added
 * later is reported as a fault. Set and Get handle one value under a fixed key, SetItems and
 * GetItems a list of records. Some tests also look into the save directly, to check the stored
 * text or to damage it.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Persistence;

public sealed class AdapterTests : IDisposable
{
    private static readonly DateTime NewYear = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly Manager manager = new();
    private readonly Adapter adapter = new();
    private readonly SaveRig rig;

    public AdapterTests() => rig = SaveRig.Loaded(install: scene => scene.Host(manager).Add(adapter));

    [Fact]
    public void TheManagerIsLoadedOnceAndAnAdapterThatComesTooLateIsAFault()
    {
        Assert.Equal(1, manager.Loads);
        // The load has already happened, so this second pair comes too late; the fault is logged,
        // not thrown.
        rig.Loop.Scenes.Persistent.Root.Also(new Manager()).Add(new Adapter());
        Assert.Contains("after the save was loaded", Assert.Single(rig.Logger.TakeFaults()));
    }

    [Fact]
    public void TextFormsAreStoredAsAgreedAndReadBack()
    {
        // The text is what DateTime.ToBinary gives: 638396640000000000 ticks plus 2^62, which
        // marks the time as UTC.
        Check(NewYear, "5250082658427387904");
        Assert.Equal(DateTimeKind.Utc, adapter.Get<DateTime>().Kind);
        Check(ChestTypes.Royal, "Royal");
        Check(new[] { 4, 2 }, new List<int> { 4, 2 });
        Check(new Dictionary<int, int> { [3] = 2, [7] = 1 }, new Dictionary<string, string> { ["3"] = "2", ["7"] = "1" });
        // A pair is stored as the number of the part, a space and the amount; Weapon is 3.
        Check(new List<(CustomHeroParts, int)> { (CustomHeroParts.Weapon, 12) }, new List<string> { "3 12" });

        void Check<T, TStored>(T value, TStored stored)
            where T : notnull
            where TStored : notnull
        {
            // Each call overwrites the same key, then checks the raw stored form before the value
            // read back.
            adapter.Set(value);
            Assert.Equal(stored, rig.Save.GetData<TStored>("Player", nameof(Manager), "Value"));
            Assert.Equal(value, adapter.Get<T>());
        }
    }

    [Fact]
    public void MissingAndDamagedValuesReadAsEmptyAndSpareTheirNeighbours()
    {
        Assert.Empty(adapter.Get<List<int>>());
        Assert.Empty(adapter.Get<Dictionary<int, int>>());
        // The last text is a number, but it holds more ticks than a DateTime can, so it too reads
        // as the default.
        foreach (var date in new[] { " ", "soon", "4611686018427387903" })
        {
            adapter.Set(date);
            Assert.Equal(default, adapter.Get<DateTime>());
        }

        adapter.Set(new Dictionary<string, string> { ["x"] = "1", ["2"] = "3" });
        Assert.Equal(new Dictionary<int, int> { [2] = 3 }, adapter.Get<Dictionary<int, int>>());
        adapter.Set(new[] { "3", "3 x", "9 1", "x 4" });
        // Two of the four entries survive: one of the two that begin with 3 reads as Weapon with
        // 0, "x 4" reads as Skin with 4, and "9 1" is dropped.
        Assert.Equal([(CustomHeroParts.Weapon, 0), (CustomHeroParts.Skin, 4)], adapter.Get<List<(CustomHeroParts, int)>>());
    }

    [Theory]
    [InlineData("Type", "Wooden")]
    [InlineData("Type", "2")]
    [InlineData("Time", "4611686018427387903")]
    public void ItemsKeepTheirOrderAndADamagedOneIsLoggedAndSkipped(string name, string damage)
    {
        Assert.Empty(adapter.GetItems());
        // The identifiers fall from 9 to 1, so a list sorted by identifier would fail. The item 4
        // written first must be gone, as a write replaces the whole list.
        Item[] items = [new(9, ChestTypes.Epic, NewYear), new(5, ChestTypes.Gold, default), new(1, ChestTypes.Silver, NewYear)];
        adapter.SetItems([new Item(4, ChestTypes.Bronze, NewYear)]);
        adapter.SetItems(items);
        Assert.Equal(items, adapter.GetItems());

        // The middle item is damaged in the save itself. The row with "2" shows that a chest type
        // is read by name and not by number.
        rig.Save.SetData("Items", "5", name, damage);
        Assert.Equal([items[0], items[2]], adapter.GetItems());
        Assert.Contains("Items/5", Assert.Single(rig.Logger.Errors));
    }

    public void Dispose() => rig.Dispose();

    private sealed record Item(int Id, ChestTypes Type, DateTime Time);

    private sealed class Manager : Component, ISaveLoadable
    {
        public int Loads { get; private set; }

        public void Load() => Loads++;
    }

    private sealed class Adapter : DatabaseLinking<Manager>
    {
        public T Get<T>() where T : notnull => Read<T>("Value");

        public void Set<T>(T value) where T : notnull => Write("Value", value);

        public List<Item> GetItems() => ReadItems("Items", it => new Item(it.Id, it.Read<ChestTypes>("Type"), it.Read<DateTime>("Time")));

        /// <summary>
        /// The last argument gives the identifier under which an item is stored, as in Items/5.
        /// </summary>
        public void SetItems(Item[] items) =>
            WriteItems("Items", items, (it, item) => it.Write("Type", item.Type).Write("Time", item.Time), item => item.Id);
    }
}
