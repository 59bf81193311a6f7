/*
 * Checks the typed values of PlayerData and FrameworkPlayerData, and the separate FileSave store,
 * against a SaveRig. A test sets values through their static accessors, then reads them back at
 * once, from the stored text, or through a second rig over the same MemoryFiles. Others publish on
 * the Bus or listen to it, as some values are fed by events and some announce their changes.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Persistence;

public sealed class NamedValueTests
{
    private readonly MemoryFiles files = new();

    [Fact]
    public void ValuesSetBeforeTheFirstLoadSurviveItAndARestart()
    {
        DateTime firstBoot;
        using (var rig = new SaveRig(files))
        {
            // These sets come before LoadDatabase, which must not put the starting values over
            // them. Setting null takes the nickname away again.
            PlayerData.FirestoreID.Set("p1");
            PlayerData.Nickname.Set("gone");
            PlayerData.Nickname.Set(null);
            PlayerData.OwnedLocations.Set([Locations.Egypt, Locations.Lab]);
            rig.Save.LoadDatabase();
            Assert.Equal("p1", PlayerData.FirestoreID.Get());
            firstBoot = rig.Clock.GetLocalNow().DateTime;
        }

        // LoadDatabase is not called here: named values can be read without it, unlike the data
        // that SaveManager refuses until the load.
        using var again = new SaveRig(files);
        // A day later, a first boot time taken from the present would differ from the stored one.
        again.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(("p1", null), (PlayerData.FirestoreID.Get(), PlayerData.Nickname.Get()));
        Assert.Equal([Locations.Egypt, Locations.Lab], PlayerData.OwnedLocations.Get());
        Assert.Equal((2, firstBoot), (FrameworkPlayerData.AppStartups.Get(), FrameworkPlayerData.FirstBootTime.Get()));
    }

    [Fact]
    public void ASetWritesTheCurrentFileWithoutRotationOrCloudCopyAndThenTellsOfIt()
    {
        using var rig = SaveRig.Loaded(files);
        string? fileWhenHeard = null;
        // Reads the file at the moment of the event, which shows that the write comes before the
        // announcement.
        Bus.Subscribe<LocationChangedEvent>(_ => fileWhenHeard = files.ReadText("profile.sav"));
        // This change only waits for a later save, but the write that Set causes takes it along.
        rig.Gold = 42;
        PlayerData.SelectedLocation.Set(Locations.Egypt);

        Assert.Contains("Egypt", fileWhenHeard);
        // Index 0 and no cloud copy: a rotating save would have moved on to file 1.
        Assert.Equal((42, 0, null), (SaveRig.GoldIn(fileWhenHeard), rig.Save.FileIndex, DuzezadurCloudSaving.GetData()));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("null")]
    [InlineData("{\"Value\": null}")]
    [InlineData("{\"Value\": 3}")]
    [InlineData("{\"Value\": [\"Atlantis\"]}")]
    [InlineData(5)]
    public void AnUndecodableValueReadsAsAFreshDefault(object stored)
    {
        using var rig = SaveRig.Loaded();
        rig.Save.SetData("Qox", "OwnedLocations", "json", stored);
        // Emptying the returned list must not touch the default, so the next Get has to give a
        // list with Forest in it again.
        PlayerData.OwnedLocations.Get().Clear();
        Assert.Equal([Locations.Forest], PlayerData.OwnedLocations.Get());
    }

    [Fact]
    public void AnUnknownConsentIsSettledButARefusalStands()
    {
        using var rig = SaveRig.Loaded();
        var heard = new List<AnalyticsConsentStatus>();
        Bus.Subscribe<AnalyticsConsentPayload>(payload => heard.Add(payload.Status));
        // Nothing is stored yet, so the component settles on Allowed. The second time it finds
        // Denied and passes that on unchanged.
        Ask();
        FrameworkPlayerData.UserAnalyticsConsent.Set(AnalyticsConsentStatus.Denied);
        Ask();
        Assert.Equal([AnalyticsConsentStatus.Allowed, AnalyticsConsentStatus.Denied], heard);

        void Ask()
        {
            rig.Loop.Scenes.Persistent.Root.Add(new AnalyticsConsent());
            rig.Wait(0.1f);
        }
    }

    [Fact]
    public void TheAveragesKeepTheLatestRoundsAndLeaveOutADurationWithoutChops()
    {
        using var rig = SaveRig.Loaded();
        // The duration is the square of the chops, so the time for one chop equals their number: 3
        // chops in 9 give 3.
        for (var chops = 1; chops <= 11; chops++)
            Bus.Publish(new PlayerGamePerformanceReport(chops, 0, chops * chops));
        Bus.Publish(new PlayerGamePerformanceReport(0, 0, 30));

        // Twelve reports came in and ten are kept, so 1 and 2 have dropped out. The round without
        // chops counts as 0 here, but has no duration for a chop, so the list below has eleven
        // values and loses only the 1.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11, 0], PlayerData.AveragePlayerChops.Get());
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11], PlayerData.AverageGameDuration.Get());
    }

    [Fact]
    public void GameTypeStatsSurviveBeingStored()
    {
        using var rig = SaveRig.Loaded();
        var stats = FrameworkPlayerData.AnalyticsLevelTypesStats.Get();
        stats.Win("duel");
        stats.Lose("duel");
        stats.Win("race");
        // Stored and fetched again, so that the assertions see what went through the text and not
        // the object changed above.
        FrameworkPlayerData.AnalyticsLevelTypesStats.Set(stats);

        stats = FrameworkPlayerData.AnalyticsLevelTypesStats.Get();
        Assert.Equal(new GameTypeStats.LevelStats { WonGames = 1, LostGames = 1, LoseStreak = 1 }, stats.Stats["duel"]);
        Assert.Equal(2, stats.TotalGamesWon());
    }

    [Fact]
    public void TheFileStoreWritesTheFirstSaveAtOnceAndLaterOnesWithAFlush()
    {
        using (var rig = SaveRig.Loaded(files))
        {
            FileSave.SaveAny(1, "abc");
            FileSave.SaveAny(2, "abc");
            // The second save is still in the buffer, where it stays until the flush that the 15.5
            // seconds take in.
            Assert.Equal(1, OnDisk());
            rig.Wait(15.5f);
            Assert.Equal(2, OnDisk());
            // No wait follows, so disposing the rig has to write this one out.
            FileSave.SaveAny(3, "abc");
        }

        using var again = SaveRig.Loaded(files);
        files.WriteText(FileSave.FilePath("broken"), "not packed");
        Assert.Equal((true, 3), (FileSave.GetAny("abc", out var value, -1), value));
        // A file that cannot be unpacked gives false and the caller's default, with no exception.
        Assert.Equal((false, -1), (FileSave.GetAny("broken", out value, -1), value));
        FileSave.DeleteAll();
        Assert.False(FileSave.SavedToDiskOrBuffer("abc"));

        int OnDisk() => FileSave.DeserializeValue<int>(files.Read("SaveData/097098099.encr")!);
    }
}
