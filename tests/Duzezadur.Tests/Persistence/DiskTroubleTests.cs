using System.Diagnostics;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Persistence;
using Xunit.Abstractions;

namespace Duzezadur.Tests.Persistence;

public sealed class DiskTroubleTests(ITestOutputHelper output) : IDisposable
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

    [Fact]
    public void ASaveHoldsTheFrameForUnderFourMilliseconds()
    {
        using var files = new DiskFiles(folder.Path);
        using var rig = SaveRig.Loaded(files);
        for (var value = 0; value < 60 * 4; value++)
            rig.Save.SetData("Heroes", $"{value / 4}", $"Value{value % 4}", value);

        var times = Enumerable.Range(0, 40).Select(_ =>
        {
            files.Flush();
            var start = Stopwatch.GetTimestamp();
            rig.Save.ForceSave();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }).ToList();

        // The median, since other tests take the processor away at any moment.
        var median = times.Order().ElementAt(times.Count / 2);
        output.WriteLine($"first {times[0]:F2} ms, median {median:F2} ms, longest {times.Max():F2} ms");
        Assert.InRange(median, 0, 4);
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
