using Duzezadur.Dev.Driver;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

public sealed class DiskTroubleTests : IDisposable
{
    private readonly TempFolder folder = new();

    private int NewestGoldOnDisk => SaveRig.MostGoldIn(folder);

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    public void ADiskThatRefusesIsLoggedAndTheSaveArrivesWhenItRecovers(string trouble)
    {
        using var files = new DiskFiles(folder.Path);
        using var rig = SaveRig.Loaded(files);
        files.Flush();
        var before = rig.Gold;
        var temporary = folder["profile1.sav.tmp"];
        FileSystemInfo obstacle = trouble == "full" && File.Exists("/dev/full")
            ? File.CreateSymbolicLink(temporary, "/dev/full")
            : Directory.CreateDirectory(temporary);

        rig.Gold = 7777;
        rig.Wait(6);
        files.Flush();
        Assert.Contains(rig.Logger.Errors, line => line.StartsWith("Could not write"));
        Assert.Equal((7777, before), (rig.Gold, NewestGoldOnDisk));

        obstacle.Delete();
        files.Flush();
        Assert.Equal(7777, NewestGoldOnDisk);
    }

    [Fact]
    public void PauseAndQuitStoreEvenWhatWasChangedWhileTheyWereAnnounced()
    {
        using (var game = GameDriver.AtHub(new DriverOptions { DataFolder = folder.Path }))
        {
            game.Loop.Scenes.Active.Root.Add(new LateWriter());
            game.Loop.SetPaused(true);
            Assert.Equal(LateWriter.AtPause, LastWordOnDisk());
        }

        Assert.Equal(LateWriter.AtEnd, LastWordOnDisk());

        int LastWordOnDisk() => DataTable.Parse(File.ReadAllText(folder[DuzezadurCloudSaving.FileName])).Get<int>("Test", "Last", "Word");
    }

    public void Dispose() => folder.Dispose();

    private sealed class LateWriter : Component
    {
        public const int AtPause = 1;
        public const int AtEnd = 2;

        [Inject] private readonly SaveManager save = null!;

        protected override void OnPause(bool paused) => save.SetData("Test", "Last", "Word", AtPause);

        protected override void OnDestroy() => save.SetData("Test", "Last", "Word", AtEnd);
    }
}
