/*
 * Checks what happens when the disk refuses to be written, from the detection in DiskFiles up to
 * what the player is told. The DiskFiles tests work in a temporary folder, which is made full or
 * unwritable by a small tmpfs mount or by a directory standing where a temporary file should go.
 * The notice tests set Trouble on a MemoryFiles, so that they can switch it while a game runs
 * through GameDriver. The last test reads the disk after a pause and after the end of a game.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

public sealed class DiskTroubleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no two cases share a folder.
    /// </summary>
    private readonly TempFolder folder = new();

    /// <summary>
    /// Really the greatest amount in any profile on disk, which is the newest as long as a test
    /// only raises the gold. It throws if there is no profile yet.
    /// </summary>
    private int NewestGoldOnDisk => SaveRig.MostGoldIn(folder);

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void ADiskThatRefusesIsLoggedAndTheSaveArrivesWhenItRecovers(string trouble)
    {
        // The game writes through no link, so a full disk is a small one of its own, filled up once the game has started.
        var small = trouble == "full" && Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", folder.Path);
        try
        {
            // Both are declared inside the try, so they are disposed before the finally block
            // unmounts the folder beneath them.
            using var files = new DiskFiles(folder.Path);
            using var rig = SaveRig.Loaded(files);
            // Gets the profile of the start onto the disk while there is room, since
            // NewestGoldOnDisk needs one to read.
            files.Flush();
            var before = rig.Gold;
            // Without a small disk, a directory takes the name of the temporary file of
            // profile1.sav and the write fails on that. The "full" case comes this way too where
            // mounting is refused. Either obstacle is a FileSystemInfo, so one Delete clears it.
            FileSystemInfo obstacle = small ? Fill(folder["filler"]) : Directory.CreateDirectory(folder["profile1.sav.tmp"]);

            rig.Gold = 7777;
            // Six seconds outlast the opening spell without automatic saves, so the write of
            // profile1.sav has been asked for.
            rig.Wait(6);
            files.Flush();
            // The second flush gives a refused write the chance to be logged again, which the
            // distinct count below rules out.
            files.Flush();
            // Each file's trouble once; a full disk refuses the preferences and the cloud copy as well.
            var refused = rig.Logger.Errors.Where(line => line.StartsWith("Could not write", StringComparison.Ordinal)).ToList();
            Assert.Single(refused, line => line.StartsWith("Could not write " + folder["profile1.sav"], StringComparison.Ordinal));
            Assert.Equal(refused.Distinct().Count(), refused.Count);
            Assert.Equal((7777, before), (rig.Gold, NewestGoldOnDisk));
            Assert.Equal(small ? StorageTrouble.DiskFull : StorageTrouble.ReadOnly, files.Trouble);

            // The next change that the disk takes brings the refused one along.
            obstacle.Delete();
            rig.Gold = 7778;
            rig.Wait(0.2f);
            // The wait is in real time and bounded: if the trouble has not cleared after 20
            // seconds, the next assertion fails instead of the test hanging.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            while (files.Trouble != StorageTrouble.None && DateTime.UtcNow < deadline)
                Thread.Sleep(10);
            Assert.Equal(StorageTrouble.None, files.Trouble);
            files.Flush();
            // 7777 and not 7778: the refused write itself has been made good, while the newer
            // amount belongs to the next file of the rotation.
            Assert.Equal(7777, SaveRig.GoldIn(File.ReadAllText(folder["profile1.sav"])));
        }
        finally
        {
            if (small)
                Run("umount", "-l", folder.Path);
        }

        // Writes blocks until the disk refuses one, so the exception is the normal way out. The
        // caller gets the file back to delete it and make room again.
        static FileInfo Fill(string path)
        {
            try
            {
                using var stream = File.Create(path);
                while (true)
                {
                    stream.Write(new byte[4096]);
                    stream.Flush();
                }
            }
            catch (IOException)
            {
                return new FileInfo(path);
            }
        }
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsKnownBeforeAnythingIsSaved()
    {
        // A file is first written under its name with ".tmp" added, so a directory of this name
        // blocks the probe that the constructor makes.
        Directory.CreateDirectory(folder["write-probe.tmp.tmp"]);
        using var files = new DiskFiles(folder.Path);
        Assert.Equal(StorageTrouble.ReadOnly, files.Trouble);
    }

    // A small disk of its own, where the system lets this process make one.
    [Fact]
    public void ARealFullOrReadOnlyDiskIsToldAndLeavesNoTemporaryFiles()
    {
        if (!Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", folder.Path))
            return;
        try
        {
            // 40 of the 64 KiB are taken, which leaves at most 24. The constructor's probe already
            // reports that as full, and the 30 KiB profile below cannot fit either.
            File.WriteAllBytes(folder["filler"], new byte[40 << 10]);
            using (var files = new DiskFiles(folder.Path))
            {
                Assert.Equal(StorageTrouble.DiskFull, files.Trouble);
                files.WriteText("profile.sav", new string('x', 30 << 10));
                files.Flush();
                Assert.Equal(StorageTrouble.DiskFull, files.Trouble);
                // A refused write has to take its partial temporary file away, or that would be
                // listed beside the filler.
                Assert.Equal(["filler"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
            }

            // A folder made read-only after a game had run in it, so that the lock is still there.
            File.Delete(folder["filler"]);
            File.WriteAllBytes(folder["game.lock"], []);
            Assert.True(Run("mount", "-o", "remount,ro", folder.Path));
            // The claim has to succeed on a disk where the lock can be opened but not written.
            // Both objects are closed before the finally block, because a plain umount is refused
            // while a file on the disk is open.
            using (Duzezadur.Desktop.DataFolder.Claim(folder.Path))
            using (var readOnly = new DiskFiles(folder.Path))
                Assert.Equal(StorageTrouble.ReadOnly, readOnly.Trouble);
        }
        finally
        {
            Run("umount", folder.Path);
        }
    }

    [Theory]
    [InlineData(StorageTrouble.ReadOnly, "UI_SAVE_TROUBLE_READ_ONLY")]
    [InlineData(StorageTrouble.DiskFull, "UI_SAVE_TROUBLE_DISK_FULL")]
    public void ThePlayerIsToldInWordsAtTheStartAndAgainWhenSavingFailsAfterItHadWorked(StorageTrouble trouble, string key)
    {
        var files = new MemoryFiles { Trouble = trouble };
        using var game = GameDriver.AtHub(new DriverOptions { Files = files });
        var expected = game.Get<Game.Services.StringTables>().Format("Main", key, "");
        game.Until(() => game.Shows("SaveNotice"), "the notice");
        Assert.Equal(expected, game.TextOf("SaveNotice/Well/Text"));
        Assert.Single(game.Logger.Errors, line => line.StartsWith("Progress is not being saved", StringComparison.Ordinal));
        game.Click("SaveNotice/Ok");
        game.UntilGone("SaveNotice");

        // The end of the trouble brings no notice, but it makes the next trouble a new one, which
        // is told again.
        files.Trouble = StorageTrouble.None;
        game.Wait(1);
        Assert.False(game.Shows("SaveNotice"));
        files.Trouble = trouble;
        game.Wait(1);
        Assert.True(game.Shows("SaveNotice"));

        game.Get<Game.Shell.PopupSpawner>().ShowQuitApp(null);
        game.Wait(0.5f);
        // The trouble still stands, so the quit window has to ask the question about unsaved
        // progress.
        Assert.Contains(game.Get<Game.Services.StringTables>().Get("Main", "UI_QUIT_QUESTION_UNSAVED"), game.TextOf("QuitApp"));
    }

    [Fact]
    public void SavingThatStopsInAMatchOrAWaveIsToldAtTheHubAndNeverMidPlay()
    {
        var files = new MemoryFiles();
        using var game = GameDriver.AtHub(new DriverOptions { Files = files });
        var player = new MatchPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => player.Hero.Playing, "the round", timeout: 40);
        // Set once the round is running: the log reports it during play, while the notice has to
        // wait for the hub.
        files.Trouble = StorageTrouble.DiskFull;
        player.PlayRound();
        player.Sell();
        Assert.Single(game.Logger.Errors, line => line.StartsWith("Progress is not being saved", StringComparison.Ordinal));
        Assert.False(game.Shows("SaveNotice"));

        player.BackToHub();
        game.Until(() => game.Shows("SaveNotice"), "the notice at the hub");
        Assert.Equal(game.Get<Game.Services.StringTables>().Format("Main", "UI_SAVE_TROUBLE_DISK_FULL", ""), game.TextOf("SaveNotice/Well/Text"));

        // The same in a wave, as its button starts it.
        game.Click("SaveNotice/Ok");
        files.Trouble = StorageTrouble.None;
        game.Wait(1);
        game.MakeCurrent();
        Dev.Bench.BattleSetup.StartWave(3, asPlayer: true);
        game.Wait(1);
        files.Trouble = StorageTrouble.ReadOnly;
        game.Wait(3);
        // Guards the next assertion, since a missing notice would prove nothing once the wave was
        // over.
        Assert.True(game.Get<Game.Zombie.Battle.ZombieGameplayManager>().IsWaveRunning, "the wave ended too soon");
        Assert.False(game.Shows("SaveNotice"));
    }

    [Fact]
    public void PauseAndQuitStoreEvenWhatWasChangedWhileTheyWereAnnounced()
    {
        using (var game = GameDriver.AtHub(new DriverOptions { DataFolder = folder.Path }))
        {
            // LateWriter changes the save from inside the pause and destroy callbacks, so its
            // value is stored only if the game writes after it has told its components. The test
            // calls no Flush: the value must be on disk by the time SetPaused returns.
            game.Loop.Scenes.Active.Root.Add(new LateWriter());
            game.Loop.SetPaused(true);
            Assert.Equal(LateWriter.AtPause, LastWordOnDisk());
        }

        // Leaving the using block has ended the game, and with it run OnDestroy.
        Assert.Equal(LateWriter.AtEnd, LastWordOnDisk());

        int LastWordOnDisk() => DataTable.Parse(File.ReadAllText(folder[DuzezadurCloudSaving.FileName])).Get<int>("Test", "Last", "Word");
    }

    /// <summary>
    /// True only if the program ran and exited with 0. One that cannot be started raises
    /// Win32Exception, which counts as false, so a system without mount takes the callers' other
    /// way.
    /// </summary>
    private static bool Run(string program, params string[] arguments)
    {
        try
        {
            using var process = System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(program, arguments)
            {
                RedirectStandardError = true,
            });
            process!.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    public void Dispose() => folder.Dispose();

    private sealed class LateWriter : Component
    {
        /// <summary>
        /// The two values differ, so that one left over from the pause cannot pass for the one
        /// written at the end.
        /// </summary>
        public const int AtPause = 1;
        public const int AtEnd = 2;

        [Inject] private readonly SaveManager save = null!;

        protected override void OnPause(bool paused) => save.SetData("Test", "Last", "Word", AtPause);

        protected override void OnDestroy() => save.SetData("Test", "Last", "Word", AtEnd);
    }
}
