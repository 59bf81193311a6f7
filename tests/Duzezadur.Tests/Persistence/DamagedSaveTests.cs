/*
 * Checks what a start makes of save files that are damaged, missing or badly indexed. Most tests
 * take SixSaves, a MemoryFiles holding six forced saves rotated over four profiles and a cloud
 * copy, spoil some of it, and load a new SaveRig over the same store, which amounts to a restart.
 * The gold then tells which save was chosen, and ProfileOutcome how it was come by. Two tests run
 * the game through GameDriver instead, to check the text and the titles of the notice.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

public sealed class DamagedSaveTests
{
    /// <summary>
    /// Read from the initial save itself, so the tests hold whatever amount the content gives a new
    /// game.
    /// </summary>
    private static readonly int StartingGold = SaveRig.GoldIn(ContentFolder.Locate().ReadText(InitialSave.Path));

    /// <summary>
    /// Each entry turns a sound file's text into a damaged one. The last four leave valid JSON, so
    /// parsing alone does not find them out. The replacements rely on the exact spacing of the
    /// stored text: were it to change, they would leave the file sound and the test would fail.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Damages = new()
    {
        ["empty"] = _ => "",
        ["cut short"] = text => text[..(text.Length / 2)],
        ["zeroed"] = text => new string('\0', text.Length),
        ["garbage"] = _ => "\u0001\uFFFD}{ <save>",
        ["other JSON"] = _ => "[1, 2]",
        ["no diamonds"] = text => text.Replace("\"Diamonds\"", "\"Pearls\""),
        ["gold of another kind"] = text => text.Replace("\"Gold\": ", "\"Gold\": \"much\", \"Was\": "),
        ["content of another kind"] = text => text.Replace("{\"double\": 999}", "{\"double\": [1]}"),
    };

    public static TheoryData<string> Kinds => [.. Damages.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheNewestSoundFileIsLoadedAndTheDamagedOnesAreKept(string kind)
    {
        // The saves start at file 1 and go round: 1001 to file 1, 1002 to 2, 1003 to 3, 1004 to 0,
        // then 1005 over file 1 and 1006 over file 2. So file 2 is the newest, and file 3, still
        // at 1003, the oldest.
        int[] newestFirst = [2, 1, 0, 3];

        // With all four damaged, the cloud copy of the newest save takes their place.
        int[] goldAfterDamageTo = [1006, 1005, 1004, 1003, 1006];
        // A count of 0 is the control run, with nothing damaged.
        for (var count = 0; count <= newestFirst.Length; count++)
        {
            var files = SixSaves();
            // ToDictionary makes the damaged texts before the first is written, and keeps them to
            // compare with the rescue copies.
            var damaged = newestFirst[..count].Select(index => ProfileFiles.FileNames[index])
                .ToDictionary(name => name, name => Damages[kind](files.ReadText(name)!));
            foreach (var (name, text) in damaged)
                files.WriteText(name, text);

            using (var rig = SaveRig.Loaded(files))
            {
                Assert.Equal(goldAfterDamageTo[count], rig.Gold);
                Assert.Equal(count == 4 ? 1 : 0, rig.Logger.Errors.Count(line => line == "SaveManager: All saves are broken!"));
                Assert.Equal(count == 4 ? ProfileOutcome.Restored : ProfileOutcome.Loaded, rig.Save.Outcome);
                // Five saves go right round the four profiles, so the damaged files are written
                // over and their text can survive only in the ".damaged" copies.
                SaveGold(rig, 1, 2, 3, 4, 5);
            }

            Assert.All(damaged, file => Assert.Equal(file.Value, files.ReadText(file.Key + ".damaged")));
            using var again = SaveRig.Loaded(files);
            // 5 is far below the older amounts, so the newest save has to win by its place in the
            // order and not by its gold.
            Assert.Equal(5, again.Gold);
        }
    }

    /// <summary>
    /// -1 stands for the starting gold, which is read at run time and so cannot be named in an
    /// attribute.
    /// </summary>
    [Theory]
    [InlineData("sound", 1006, ProfileOutcome.Restored)]
    [InlineData("damaged", -1, ProfileOutcome.Lost)]
    [InlineData("missing", -1, ProfileOutcome.Lost)]
    public void WithEveryFileDamagedTheCloudCopyIsTriedAndASoundOneIsNeverOverwrittenByANewGame(
        string copy, int gold, ProfileOutcome outcome)
    {
        var files = SixSaves();
        var cloud = files.ReadText(DuzezadurCloudSaving.FileName)!;
        if (copy == "damaged")
            files.WriteText(DuzezadurCloudSaving.FileName, cloud[..(cloud.Length / 2)]);
        else if (copy == "missing")
            files.Delete(DuzezadurCloudSaving.FileName);
        foreach (var name in ProfileFiles.FileNames)
            files.WriteText(name, "{ damaged");

        using (var rig = SaveRig.Loaded(files))
        {
            Assert.Equal((gold == -1 ? StartingGold : gold, outcome), (rig.Gold, rig.Save.Outcome));
            // Six seconds outlast the opening spell without automatic saves, so an automatic and a
            // forced save both get their chance to write over what was loaded.
            rig.Wait(6);
            rig.Save.ForceSave();
        }

        if (copy == "damaged")
            Assert.Equal(cloud[..(cloud.Length / 2)], files.ReadText(DuzezadurCloudSaving.FileName + ".damaged"));
        using var restarted = SaveRig.Loaded(files);
        // Loaded, and not Restored or Lost again: the first run has left sound profiles of its
        // own.
        Assert.Equal((gold == -1 ? StartingGold : gold, ProfileOutcome.Loaded), (restarted.Gold, restarted.Save.Outcome));
    }

    // Profiles that are all missing are no damage: a player may have deleted them to start over.
    [Theory]
    [InlineData(true, true, "UI_SAVE_RESTORED")]
    [InlineData(false, true, "UI_SAVE_RESTORED_MISSING")]
    [InlineData(true, false, "UI_SAVE_LOST")]
    public void ThePlayerIsToldWhyTheSaveWasRestoredOrLost(bool damaged, bool soundCopy, string key)
    {
        var files = SixSaves();
        foreach (var name in ProfileFiles.FileNames)
        {
            if (damaged)
                files.WriteText(name, "{ damaged");
            else
                files.Delete(name);
        }

        if (!soundCopy)
            files.WriteText(DuzezadurCloudSaving.FileName, "{ damaged");
        using var game = Dev.Driver.GameDriver.AtHub(new Dev.Driver.DriverOptions { Files = files });
        game.Until(() => game.Shows("SaveNotice"), "the notice");
        Assert.Equal(game.Get<Game.Services.StringTables>().Format("Main", key, files.Root), game.TextOf("SaveNotice/Well/Text"));
    }

    [Fact]
    public void AFreshInstallBesideASoundCloudCopyTakesTheCopy()
    {
        var files = SixSaves();
        foreach (var name in ProfileFiles.FileNames)
            files.Delete(name);
        using var rig = SaveRig.Loaded(files);
        // The gold is that of a restore after damage, but the outcome is a different one, because
        // nothing was broken here.
        Assert.Equal((1006, ProfileOutcome.RestoredMissing), (rig.Gold, rig.Save.Outcome));
    }

    [Fact]
    public void ALoneDamagedFileStartsAfreshAndNeverReplacesAnEarlierRescueCopy()
    {
        var files = new MemoryFiles();
        // The second round damages the same file again while the name "profile.sav.damaged" is
        // taken, so its copy has to move on to ".damaged2".
        foreach (var text in new[] { "{ first", "{ second" })
        {
            files.WriteText("profile.sav", text);
            using var rig = SaveRig.Loaded(files);
            Assert.Equal(StartingGold, rig.Gold);
        }

        Assert.Equal(("{ first", "{ second"), (files.ReadText("profile.sav.damaged"), files.ReadText("profile.sav.damaged2")));
    }

    [Theory]
    [InlineData("{\"SaveManager_FileIndex\": 1}")]
    [InlineData("{\"SaveManager_FileIndex\": 3}")]
    [InlineData("{\"SaveManager_FileIndex\": 4}")]
    [InlineData("{\"SaveManager_FileIndex\": -1}")]
    [InlineData("{\"SaveManager_FileIndex\": \"two\"}")]
    [InlineData("")]
    public void ABadIndexStillFindsTheNewestFile(string preferences)
    {
        var files = SixSaves();
        // The backup gets the same text, so neither file can supply the right index. 1 and 3 name
        // older saves (1005 and 1003), 4 and -1 lie outside the files 0 to 3, and the last two
        // hold no number at all.
        files.WriteText(Preferences.FileName, preferences);
        files.WriteText(Preferences.BackupName, preferences);
        using var rig = SaveRig.Loaded(files);
        Assert.Equal((1006, 2), (rig.Gold, rig.Save.FileIndex));
    }

    [Theory]
    [InlineData(null, "Initial data does not exist!")]
    [InlineData("{", "is damaged")]
    public void BrokenInitialContentIsFatal(string? text, string message)
    {
        using var content = new TempFolder();
        if (text is not null)
            content.Write(InitialSave.Path, text);
        // The constructor itself throws, before LoadDatabase is called, so there is no rig to
        // dispose.
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => new SaveRig(content: new ContentFolder(content.Path))).Message);
    }

    /// <summary>
    /// A notice's title stands on its ribbon in every language at its size, or so near it that nobody sees it shrink: a title too
    /// long for the ribbon takes shorter words, as "Zurück auf Standard" for the German settings, rather than shrink to half.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void EveryNoticesTitleKeepsItsSize(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        // Failures are gathered, so that one run names each title that does not fit and the size
        // it was given.
        var shrunk = new List<string>();
        foreach (var title in new[] { SaveNotices.TroubleTitle, SaveNotices.RestoredTitle, "UI_SAVE_LOST_TITLE", "UI_SETTINGS_RESET_TITLE" })
        {
            game.Get<Game.Shell.PopupSpawner>().ShowSaveNotice(title, "UI_SAVE_RESTORED_MISSING", "/home/player/.local/share/Duzezadur");
            game.Wait(0.5f);
            var label = game.Find("SaveNotice/Title").Get<Label>();
            // With a style size of 40, a title laid out at 36 passes and one at 35 is listed. One
            // that overflows is listed at any size.
            if (label.Layout.FontSize < 0.9f * label.Style.Size || label.Layout.Overflows)
                shrunk.Add($"\"{label.Text}\" at {label.Layout.FontSize}");
            game.Click("SaveNotice/Ok");
            // The next notice has the same name, so this one must be gone before Find looks for
            // its title.
            game.UntilGone("SaveNotice");
        }

        Assert.Empty(shrunk);
    }

    /// <summary>
    /// The rig is disposed on return, but the files outlive it, as SaveRig registers them as
    /// externally owned.
    /// </summary>
    private static MemoryFiles SixSaves()
    {
        var files = new MemoryFiles();
        using var rig = SaveRig.Loaded(files);
        SaveGold(rig, 1001, 1002, 1003, 1004, 1005, 1006);
        return files;
    }

    private static void SaveGold(SaveRig rig, params int[] amounts)
    {
        // One forced save for each amount moves the rotation on by one file, so the last amount
        // given is the newest save.
        foreach (var gold in amounts)
        {
            rig.Gold = gold;
            rig.Save.ForceSave();
        }
    }
}
