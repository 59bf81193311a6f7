/*
 * Checks stored data from the table in memory to files and content records: the text form and
 * snapshots of DataTable, DiskFiles, the backup of Preferences, and JSON records read through
 * Resources. Preferences, Locate and Resources are static, so their tests first build a SaveRig or
 * a GameLoop for them to work on. Passing one MemoryFiles to two rigs or loops in turn stands for
 * closing the game and starting it again.
 */
using System.Globalization;
using System.Text.Json;
using Autofac;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Tests.Persistence;

namespace Duzezadur.Tests.Engine.Storage;

public sealed class StorageTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test, so no test sees the files of another.
    /// </summary>
    private readonly TempFolder folder = new();

    [Fact]
    public void TheTextFormKeepsKindsOrderAndEmptyTablesInAnyCulture()
    {
        // A writer that used the current culture would turn -0.45 into "~0,45", which could not be
        // read back as the same number.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" } };
        object[] values =
        [
            int.MinValue, true, 2f, -0.45f, 1e20f, float.NaN, 2d, 0.1 + 0.2, double.PositiveInfinity, double.NaN, "", "ż\"\n\\ 🌲",
            new List<int>(), new List<int> { 1, -2 }, new List<string>(), new List<string> { "1" }, new Dictionary<string, string>(),
            new Dictionary<string, string> { ["a"] = "b", ["c"] = "" }, new Vector2(1, -0.5f), new ResourceRef("a/b#c"),
        ];
        var store = new DataTable();
        // The entries are named from "20" down to "1", so a form that sorted its names would fail
        // the comparison of order.
        foreach (var (index, value) in values.Index())
            store.Set("Table", $"{values.Length - index}", "Value", value);
        store.Set("Emptied", "0", "Value", 1);
        store.ClearTable("Emptied");
        // Half of a surrogate pair is not valid text; writing and parsing must get through it,
        // though what it reads back as is not checked.
        store.Set("Cut", "Name", "Value", "🌲"[..1]);

        var read = DataTable.Parse(store.ToText());
        var readValues = read.EntryNames("Table").Select(entry => read.Get<object>("Table", entry, "Value")).ToArray();
        Assert.Equal(values, readValues);
        // Equal values are not enough: 2f and 2d must come back as float and double, and an empty
        // list with its own element type.
        Assert.Equal(values.Select(value => value.GetType()), readValues.Select(value => value.GetType()));
        Assert.True(read.HasTable("Emptied"));
    }

    [Fact]
    public void ListsAreCopiedBothWaysAndAnotherKindCountsAsAbsent()
    {
        var (store, list) = (new DataTable(), new List<int> { 1 });
        store.Set("T", "E", "V", list);
        // Neither adding to the list after Set nor adding to the one that Get returned may reach
        // the table, which still holds [1].
        list.Add(2);
        store.Get<List<int>>("T", "E", "V").Add(3);
        Assert.Equal([1], store.Get<List<int>>("T", "E", "V"));
        // The value is there but is a list, so asking for an int gives the fallback.
        Assert.Equal(-1, store.Get("T", "E", "V", -1));
    }

    [Fact]
    public void ASnapshotKeepsWhatTheTableHeldWhenItWasTakenAndWritesTheSameText()
    {
        var store = DataTable.Parse("""{"A": {"a": {"x": 1, "y": [1, 2]}, "b": {"x": 2}}, "B": {"c": {"x": 3}}}""");
        var before = store.ToText();
        var snapshot = store.Snapshot();

        // These changes touch a value, an entry and whole tables, old and new, since a snapshot
        // that shared any of them with the table would change too. The second snapshot must
        // likewise keep 10 when x becomes 11.
        store.Set("A", "a", "x", 10);
        store.Remove("A", "b", "x");
        store.RemoveEntry("B", "c");
        store.Set("A", "new", "x", 4);
        store.ClearTable("B");
        store.Set("C", "d", "x", 5);
        var second = store.Snapshot();
        store.Set("A", "a", "x", 11);

        using var stream = new MemoryStream();
        snapshot.WriteTo(stream);
        Assert.Equal((before, before), (snapshot.ToText(), System.Text.Encoding.UTF8.GetString(stream.ToArray())));
        Assert.Equal((10, false, 0, 5), (second.Get<int>("A", "a", "x"), second.Has("A", "b", "x"), second.EntryNames("B").Length,
            second.Get<int>("C", "d", "x")));
        Assert.Equal(11, store.Get<int>("A", "a", "x"));
    }

    [Fact]
    public void TheDiskAnswersWithTheLatestChangeBeforeAndAfterItIsStored()
    {
        using var files = new DiskFiles(folder.Path);
        for (var round = 0; round < 200; round++)
        {
            files.WriteText("a/kept", $"{round}");
            files.WriteText("gone", "x");
            files.Delete("gone");
            // Reading right after writing must give the new text whether or not it has reached the
            // disk; 200 rounds give the two many chances to meet.
            Assert.Equal(($"{round}", false), (files.ReadText("a/kept"), files.Exists("gone")));
        }

        Assert.Equal(["a/kept"], files.List());
        // This reads past DiskFiles, so the last write must be on the disk by now, before files is
        // disposed.
        Assert.Equal("199", File.ReadAllText(folder["a/kept"]));
        // Names that climb out of the folder, start at the root or are empty are refused.
        Assert.All(["../out", "a/../../out", "/out", ""], name => Assert.Throws<ArgumentException>(() => files.WriteText(name, "x")));
    }

    [Fact]
    public void DamagedPreferencesComeBackFromTheirBackup()
    {
        var files = new MemoryFiles();
        using (new SaveRig(files))
            Preferences.Set("Volume", 0.5f);
        // Written straight to the files, not through Preferences, so the backup still holds the
        // whole text.
        files.WriteText(Preferences.FileName, "{\"Vol");

        using var rig = new SaveRig(files);
        // The volume was stored as a float, so asking for it as an int gives the fallback 7.
        Assert.Equal((0.5f, 7), (Preferences.Get("Volume", 1f), Preferences.Get("Volume", 7)));
        Assert.Equal("{\"Vol", files.ReadText(Preferences.FileName + ".damaged"));
    }

    [Fact]
    public void AResourceIsReadOnceAndItsMistakesAreNamed()
    {
        // The temporary folder takes the place of the whole content, so the initial save has to be
        // copied into it.
        folder.Write(InitialSave.Path, ContentFolder.Locate().ReadText(InitialSave.Path));
        folder.Write("config/tables/Things.json", """{ "0": { "Data": {"resource": "things#good"} } }""");
        // "good" also shows that comments and trailing commas are allowed. The others fail in one
        // way each: a misspelt key, a missing "at" and a colour that is not in hex.
        folder.Write("config/things.json", """
            {
              // A comment.
              "good": { "tint": "#f00", "at": [1, 2.5], "sound": "UI/Click", "day": "Friday", "name": "UI_OK", },
              "typo": { "tint": "#f00", "at": [1, 2], "sonud": "UI/Click" },
              "short": { "tint": "#f00" },
              "colour": { "tint": "red", "at": [1, 2] },
            }
            """);
        using var rig = new SaveRig(content: new ContentFolder(folder.Path));

        // The cell holds only a reference, which Load follows to the record.
        var thing = Locate.Service<MainDataTable>().Load<Thing>("Things", "0", "Data");
        Assert.Equal(new Thing(new Color(1, 0, 0), new Vector2(1, 2.5f), new("UI", "Click"), DayOfWeek.Friday, new("UI_OK")), thing);
        Assert.Same(thing, Resources.Load<Thing>("things#good"));
        Assert.All(
            ["things#typo", "things#short", "things#colour", "things#none", "none"],
            path => Assert.Contains(path, Assert.Throws<InvalidDataException>(() => Resources.Load<Thing>(path)).Message));
    }

    [Fact]
    public void TheRecordsThatTheLastRunReadAreReadAheadAndTheGameTakesThemAsIfItHadReadThem()
    {
        folder.Write("config/things.json", """{ "good": { "tint": "#f00", "at": [1, 2] }, "typo": { "tint": "#f00", "at": [1, 2], "sonud": "" } }""");
        var files = new MemoryFiles();
        using (Run(files, out _))
        {
            Resources.Load<Thing>("things#good");
            Assert.Throws<InvalidDataException>(() => Resources.Load<Thing>("things#typo"));
        }

        using (Run(files, out var ahead))
        {
            Assert.True(SpinWait.SpinUntil(() => ahead.IsCompleted, TimeSpan.FromSeconds(30)));
            // With the file emptied after the read-ahead is done, the good record can come only
            // from memory. The failed one was kept as well, and throws when it is asked for.
            folder.Write("config/things.json", "{}");
            Assert.Equal(new Thing(new Color(1, 0, 0), new Vector2(1, 2)), Resources.Load<Thing>("things#good"));
            Assert.Contains("things#typo", Assert.Throws<InvalidDataException>(() => Resources.Load<Thing>("things#typo")).Message);
        }

        // Starts one run of the game; the names of the records read pass from run to run through
        // files.
        GameLoop Run(IUserFiles files, out Task ahead)
        {
            var services = new ContainerBuilder();
            services.RegisterInstance(new ContentFolder(folder.Path));
            var loop = new GameLoop(services.Build(), new RecordingLogger(), seed: 1);
            ahead = Resources.PrepareReaders(loop, files);
            return loop;
        }
    }

    [Fact]
    public void RecordsHoldSpritesByName()
    {
        using var game = new GameDriver();
        var sprites = JsonSerializer.Deserialize<Sprite[]>("""["cities/props/log"]""", ContentJson.Options);
        // The name must resolve to the very sprite that Art holds, not to an equal copy.
        Assert.Same(Art.Get("cities/props/log"), Assert.Single(sprites!));
        Assert.Same(sprites![0], JsonSerializer.Deserialize<Sprite>("\"cities/props/log\"", ContentJson.Options));
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Tint and At have no defaults, so a record must give them; the rest may be left out.
    /// </summary>
    private sealed record Thing(Color Tint, Vector2 At, SoundRef Sound = default, DayOfWeek Day = default, LocalizedString Name = default);
}
