using System.Reflection;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Persistence;

/// <summary>Files that players already have, as earlier builds wrote them: each must read, and be written back the same to the byte.</summary>
public sealed class SavedFormatTests
{
    private static string Saved(string name) => Path.Combine(AppContext.BaseDirectory, "Persistence", "Saved", name);

    [Fact]
    public void EveryNamedValueOfASaveReadsAndIsWrittenBackAsItWasStored()
    {
        var files = new MemoryFiles();
        files.Write("profile.sav", File.ReadAllBytes(Saved("profile.sav")));
        using var rig = SaveRig.Loaded(files);
        var stored = StoredValues(files);
        var values = NamedValues().ToList();
        Assert.Equal(stored.Keys.Order(), values.Select(value => value.Key).Order());
        foreach (var value in values)
        {
            value.WriteBack();
            Assert.Equal((value.Key, stored[value.Key]), (value.Key, StoredValues(files)[value.Key]));
        }
    }

    [Fact]
    public void TheGameServicesRecordsReadAndAreWrittenAsBefore()
    {
        var files = new MemoryFiles();
        files.Write(LocalGameService.FileName, File.ReadAllBytes(Saved("game-service.json")));
        var service = new LocalGameService(files);
        Assert.Equal((250L, 1_000_000_000_000L), (service.BestScore("TrainingScore"), service.BestScore("PlayerCups")));
        service.ReportScore(31, "BestScore35s", null);
        Assert.Equal(File.ReadAllText(Saved("game-service.after.json")), files.ReadText(LocalGameService.FileName));
    }

    // A reader made at build time would set every init-only member, to its type's default where the text lacks it.
    [Fact]
    public void AMemberThatTheTextLacksKeepsItsInitialValue()
    {
        Assert.NotNull(SerializationWrapper<GameTypeStats>.DeserializeFromJson("{\"Value\":{}}").Value.Stats);
        var files = new MemoryFiles();
        files.WriteText(LocalGameService.FileName, "{}");
        Assert.Null(new LocalGameService(files).BestScore("TrainingScore"));
    }

    /// <summary>The stored text of each named value, as the save file holds it.</summary>
    private static Dictionary<string, string> StoredValues(IUserFiles files)
    {
        var save = DataTable.Parse(files.ReadText("profile.sav")!);
        return save.EntryNames(DataTableSave.TableID)
            .ToDictionary(key => key, key => save.Get<string>(DataTableSave.TableID, key, DataTableSave.JsonKey));
    }

    /// <summary>Every named value that the game declares, whatever its type.</summary>
    private static IEnumerable<(string Key, Action WriteBack)> NamedValues() =>
        typeof(PlayerData).Assembly.GetTypes()
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(PlayerDataValue<>))
            .Select(field => field.GetValue(null)!)
            .Select(value => ((string)value.GetType().GetProperty(nameof(PlayerDataValue<>.Key))!.GetValue(value)!, (Action)(() =>
            {
                var get = value.GetType().GetMethod(nameof(PlayerDataValue<>.Get))!;
                value.GetType().GetMethod(nameof(PlayerDataValue<>.Set))!.Invoke(value, [get.Invoke(value, [])]);
            })));
}
