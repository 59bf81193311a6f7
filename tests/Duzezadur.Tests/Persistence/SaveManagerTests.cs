/*
 * Checks when SaveManager writes, which file it picks, and what a load makes of the result.
 * SetData only marks a change: a later step of the loop, ForceSave or the end of the rig brings it
 * to disk, in the next of four files. Most tests hand one MemoryFiles from rig to rig, each new
 * rig being a restart. The revision stored in a file, and not its gold, decides which is the
 * newest.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

public sealed class SaveManagerTests
{
    private readonly MemoryFiles files = new();

    [Fact]
    public void ChangesAreGatheredIntoOneRotatingWriteAndNoneComesInTheFirstSeconds()
    {
        using var rig = SaveRig.Loaded(files);
        rig.Gold = 1;
        rig.Wait(4.5f);
        rig.Gold = 2;
        Assert.False(files.Exists("profile1.sav"));

        // At 7.5 seconds in all, the two changes have come out as one write, with the later
        // amount, to file 1.
        rig.Wait(3);
        Assert.Equal((1, 2), (rig.Save.FileIndex, SaveRig.GoldIn(files.ReadText("profile1.sav"))));
        Assert.Equal(files.ReadText("profile1.sav"), DuzezadurCloudSaving.GetData());

        DuzezadurCloudSaving.ClearData();
        // Each step now writes at once: 3 to file 2, 4 to file 3 and 5 to file 0. The loop leaves
        // the gold at 6 with no step after it, so 5 is the last amount written.
        for (rig.Gold = 3; rig.Gold < 6; rig.Gold++)
            rig.Loop.Step(0.1f);
        Assert.Equal((0, 5), (rig.Save.FileIndex, SaveRig.GoldIn(files.ReadText("profile.sav"))));
        // The copy was cleared before these three saves, and none of them has made a new one so
        // soon.
        Assert.Null(DuzezadurCloudSaving.GetData());
    }

    [Fact]
    public void RemovalsAreSavedAndAnEmptiedTableDoesNotGetItsStarterItemsBack()
    {
        // There is no ForceSave or wait, so disposing the rig must store the removal.
        using (var rig = SaveRig.Loaded(files))
            rig.Save.ClearTable("Turrets");
        using (var rig = SaveRig.Loaded(files))
            Assert.True(rig.Save.RemoveData("Player", "RankManager", "Rank"));

        using var last = SaveRig.Loaded(files);
        Assert.Empty(last.Save.GetTableEntries("Turrets")!);
        Assert.False(last.Save.HasData("Player", "RankManager", "Rank"));
        // Reading a missing value returns the one from the initial save and also puts it back,
        // which is why HasData changes from false to true.
        Assert.Equal(1, last.Save.GetData<int>("Player", "RankManager", "Rank"));
        Assert.True(last.Save.HasData("Player", "RankManager", "Rank"));
    }

    [Fact]
    public void NothingIsReadOrChangedBeforeTheLoadWhichIsAnnouncedOnce()
    {
        using var rig = new SaveRig();
        var heard = new List<string>();
        rig.Save.OnLoaded.Add(() => heard.Add("loaded"));
        rig.Gold = 9999;
        rig.Save.ClearTable("Heroes");
        Assert.Equal(0, rig.Gold);
        // One error each for the set, the clear and the read above.
        Assert.Equal(3, rig.Logger.Errors.Count(line => line == "RUNTIME DATABASE NOT LOADED YET"));

        rig.Save.LoadDatabase(() => heard.Add("complete"));
        // The second load must add nothing to the list of what was heard.
        rig.Save.LoadDatabase();
        Assert.Equal(["loaded", "complete"], heard);
        Assert.Equal(rig.Save.GetInitialData("Player", "GoldManager", "Gold", -1), rig.Gold);
        Assert.Single(rig.Save.GetTableEntries("Heroes")!);
    }

    [Theory]
    [InlineData(true, 11)]
    [InlineData(false, 13)]
    public void ASoundCloudCopyCanReplaceNewerFilesForGood(bool sound, int gold)
    {
        using (var rig = SaveRig.Loaded(files))
        {
            // 11 goes to file 1, 12 to file 2 and 13 to file 3, so the copy taken from
            // profile1.sav below is older than two of the files.
            for (var amount = 11; amount <= 13; amount++)
            {
                rig.Gold = amount;
                rig.Save.ForceSave();
            }
        }

        files.WriteText(DuzezadurCloudSaving.FileName, sound ? files.ReadText("profile1.sav")! : "{");
        using (var rig = new SaveRig(files))
        {
            rig.Save.LoadDatabaseFromCloud();
            rig.Wait(0.1f);
            Assert.Equal(gold, rig.Gold);
        }

        // An ordinary load must settle on the same save, even though the files with 12 and 13 were
        // there when the copy was taken up.
        using var restarted = SaveRig.Loaded(files);
        Assert.Equal(gold, restarted.Gold);
    }

    // As an older game left them, a few short of the top of an int, or at the top of a long, which it then wrapped into the negatives.
    [Theory]
    [InlineData(int.MaxValue - 3)]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775807")]
    public void RevisionsCountOnPastTheTopOfAnyNumberAndTheNewestFileStaysTheNewest(object stamp)
    {
        using (var rig = SaveRig.Loaded(files))
        {
            rig.Save.ForceSave();
            rig.Save.ForceSave();
        }

        // Gives the existing files the same stamp, so that their revisions no longer tell them
        // apart.
        foreach (var name in ProfileFiles.FileNames.Where(files.Exists))
        {
            var store = DataTable.Parse(files.ReadText(name)!);
            // The int is stored as a number and the long ones as text, since the code has to read
            // either form.
            if (stamp is int number)
                store.Set("Profile", "File", "Revision", number);
            else
                store.Set("Profile", "File", "Revision", (string)stamp);
            files.WriteText(name, store.ToText());
        }

        // Each start must find the save that the one before it made, among files that still hold the old stamps.
        foreach (var gold in new[] { 21, 22, 23, 24, 25 })
        {
            using var rig = SaveRig.Loaded(files);
            // The first start has no save from this loop before it, so there is nothing to
            // compare.
            if (gold > 21)
                Assert.Equal(gold - 1, rig.Gold);
            rig.Gold = gold;
            rig.Save.ForceSave();
        }

        using var restarted = SaveRig.Loaded(files);
        Assert.Equal(25, restarted.Gold);
    }
}
