/*
 * Plants links, leftovers and damaged files in a data folder, runs the game or only its save
 * system over them, and checks what became of both sides. The data folder and the place the links
 * point to are siblings in one temporary folder, so a change outside can only have come through a
 * link. PlayAndSave goes through the save system alone, while SignInAndWrite runs a whole game to
 * reach the clans' database. Most tests then load again, to show that the progress survived as
 * well.
 */
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Persistence;
using Microsoft.Data.Sqlite;

namespace Duzezadur.Tests.Persistence;

/// <summary>Whatever a person or another program left in the data folder, the game writes only its own files, and keeps it tidy.</summary>
public sealed class WhatLiesInTheFolderTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string Data => folder["data"];

    private string Outside => folder["outside"];

    [Theory]
    [InlineData("write-probe.tmp.tmp")]
    [InlineData("profile.sav.tmp")]
    [InlineData("profile1.sav.tmp")]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.backup.json.tmp")]
    [InlineData("cloud/MyCloudSave.tmp")]
    [InlineData("profile1.sav")]
    public void ALinkAtANameTheGameWritesIsReplacedAndWhatItPointsToIsLeftAlone(string name)
    {
        File.WriteAllText(Outside, "mine");
        // Nothing has made the data folder yet, and the names under cloud/ need their subfolder
        // too, before a link can be put there.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(Data, name))!);
        File.CreateSymbolicLink(Path.Combine(Data, name), Outside);

        PlayAndSave();

        Assert.Equal("mine", File.ReadAllText(Outside));
        using var files = new DiskFiles(Data);
        using var again = SaveRig.Loaded(files);
        // Replacing the link is not enough: the gold that PlayAndSave stored must be readable from
        // the folder afterwards.
        Assert.Equal(4321, again.Gold);
    }

    /// <summary>
    /// The clans' database and the journals that it writes beside itself by names of its own; those of the write-ahead log only
    /// come into use with a database that was left in that mode.
    /// </summary>
    [Theory]
    [InlineData(CloudServices.FileName, false)]
    [InlineData(CloudServices.FileName + "-journal", false)]
    [InlineData(CloudServices.FileName + "-wal", true)]
    [InlineData(CloudServices.FileName + "-shm", true)]
    public void ALinkAtTheDatabaseOrItsJournalsIsReplacedAndWhatItPointsToIsLeftAlone(string name, bool writeAhead)
    {
        var database = Path.Combine(Data, CloudServices.FileName);
        if (writeAhead)
        {
            // Write-ahead mode is stored in the database file itself, so the database must exist
            // first and keeps the mode for the next run. Without pooling, disposing the connection
            // really closes it, and SQLite then removes its -wal and -shm files, which frees those
            // names for the link.
            SignInAndWrite(10);
            using var connection = new SqliteConnection($"Data Source={database};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA journal_mode = WAL";
            Assert.Equal("wal", command.ExecuteScalar());
        }

        // An empty file: one with something in it would be taken for the journal of a write cut short, and put aside.
        File.WriteAllText(Outside, "");
        Directory.CreateDirectory(Data);
        File.CreateSymbolicLink(Path.Combine(Data, name), Outside);

        // The points are read back through the client, so 20 shows that the database works despite
        // the link. The outside file must still be empty, and the database must be a file of its
        // own.
        Assert.Equal(20, SignInAndWrite(20));
        Assert.Equal(0, new FileInfo(Outside).Length);
        Assert.Null(new FileInfo(database).LinkTarget);
    }

    [Fact]
    public void AFolderOfTheDataFolderThatLinksOutIsNotWrittenThrough()
    {
        Directory.CreateDirectory(Outside);
        Directory.CreateDirectory(Data);
        // Here the link is a whole directory, so a write to cloud/MyCloudSave would land outside
        // although that file name itself is no link.
        Directory.CreateSymbolicLink(Path.Combine(Data, "cloud"), Outside);

        PlayAndSave();

        Assert.Empty(Directory.GetFileSystemEntries(Outside));
    }

    [Fact]
    public void TheTemporaryFilesOfAStoppedGameAreClearedAtTheStartButNotThoseBehindALink()
    {
        folder.Write("data/profile2.sav.tmp", new string('x', 1 << 20));
        folder.Write("data/cloud/MyCloudSave.tmp", "{ half");
        folder.Write("outside/theirs.tmp", "theirs");
        Directory.CreateSymbolicLink(Path.Combine(Data, "elsewhere"), Outside);

        // Opening the folder is what clears the leftovers; nothing is read or saved in between.
        using (new DiskFiles(Data))
        {
        }

        // Skipping reparse points keeps this search from following the link and finding
        // theirs.tmp, which is meant to stay.
        Assert.Empty(Directory.GetFiles(Data, "*.tmp", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint }));
        Assert.Equal("theirs", File.ReadAllText(Path.Combine(Outside, "theirs.tmp")));
    }

    [Fact]
    public void OnlyTheLastFewDamagedCopiesOfAFileAreKept()
    {
        var files = new MemoryFiles();
        // Each start finds a damaged profile and puts it aside, twelve in all. Only the copies
        // from starts 10, 11 and 12 may remain; their numbers have two digits, so ordinal order is
        // also the order of the starts.
        for (var start = 1; start <= 12; start++)
        {
            files.WriteText("profile.sav", "{ damaged at start " + start);
            using var rig = SaveRig.Loaded(files);
        }

        var kept = files.List().Where(name => name.StartsWith("profile.sav.damaged", StringComparison.Ordinal)).ToList();
        Assert.Equal(UserFilesExtensions.KeptDamaged, kept.Count);
        Assert.Equal(
            ["{ damaged at start 10", "{ damaged at start 11", "{ damaged at start 12"],
            kept.Select(name => files.ReadText(name)!).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AProfileTooLargeForAnySaveIsNotReadAndItsJunkGoesNoFurther()
    {
        // Successive saves go to different files, so 5432 ends up in profile2.sav and 4321 stays
        // in an older one. Both objects are disposed before the file is tampered with, so no write
        // is still pending.
        using (var files = new DiskFiles(Data))
        using (var rig = SaveRig.Loaded(files))
        {
            rig.Gold = 4321;
            rig.Save.ForceSave();
            rig.Gold = 5432;
            rig.Save.ForceSave();
        }

        // The newest file is a sound save with 64 MB of junk in a table of its own.
        var newest = Path.Combine(Data, "profile2.sav");
        var text = File.ReadAllText(newest);
        // Inserted straight after the first brace, the extra table leaves the JSON well formed, so
        // the size is what must rule the file out.
        File.WriteAllText(newest, text.Insert(text.IndexOf('{') + 1, $"\"Junk\": {{\"Entry\": {{\"Value\": \"{new string('x', 64 << 20)}\"}}}},"));
        Assert.True(new FileInfo(newest).Length > ProfileFiles.MaxBytes);
        GC.Collect();

        using var again = new DiskFiles(Data);
        // The counter covers this thread alone and only grows. Reading the file would allocate
        // more than 64 MB, so staying within 8 MB shows that its content was not loaded.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        using var loaded = SaveRig.Loaded(again);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 8 << 20);
        Assert.Equal(4321, loaded.Gold);
        loaded.Save.ForceSave();
        again.Flush();
        // After the next save, no profile file may exceed 64 KB, which it would if the junk had
        // been carried along. The large file itself is kept under another name.
        Assert.All(ProfileFiles.FileNames.Select(name => new FileInfo(Path.Combine(Data, name))).Where(file => file.Exists), file => Assert.InRange(file.Length, 1, 64 << 10));
        Assert.True(File.Exists(newest + ".damaged"));
    }

    public void Dispose() => folder.Dispose();

    // The league points that our document holds after a run that signs in and raises them to the given number.
    private long SignInAndWrite(long points)
    {
        // Each call is a complete run: the game is disposed on return, so the next call has to
        // find the points on disk. A missing value comes back as -1, which no test expects.
        using var game = GameDriver.AtHub(new DriverOptions { DataFolder = Data });
        var client = game.Get<DuzezadurFirestore>();
        Assert.True(game.Await(client.LoginToFirestore));
        Assert.True(game.Await(() => client.SetOurPlayerLeaguePoints(points)));
        return game.Await(client.GetOurPlayerLeaguePoints) ?? -1;
    }

    private void PlayAndSave()
    {
        using var files = new DiskFiles(Data);
        using (var rig = SaveRig.Loaded(files))
        {
            rig.Gold = 4321;
            rig.Save.ForceSave();
            // The second save makes the game write to a further profile file, so more of the names
            // that may be links are used. The flush waits for the writer thread.
            rig.Save.ForceSave();
            files.Flush();
        }
    }
}
