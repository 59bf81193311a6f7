/*
 * Times how long a full save holds up the thread that asks for it, once with a small profile and
 * once with about fifty megabytes. Each round changes the gold, then times one of two triggers, a
 * forced save or a change of the player's experience. The file is written later by another thread,
 * so the tests flush before they read the folder and check that the newest gold arrived.
 */
using System.Diagnostics;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

[Collection(nameof(Timing))]
public sealed class SaveTimeTests : IDisposable
{
    private const int Saves = 40;
    /// <summary>
    /// The time in milliseconds that the limits below are fractions or multiples of.
    /// </summary>
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(4);

    private readonly TempFolder folder = new();

    [Fact]
    public void ASaveTakesTheMainLoopLessThanFourMillisecondsAndTheDiskCatchesUp()
    {
        using var game = GameDriver.AtHub(new DriverOptions { DataFolder = folder.Path });
        var save = game.Get<SaveManager>();
        save.ForceSave();
        List<TimeSpan> times = [];
        for (var round = 0; round < Saves; round++)
        {
            // Set before the clock starts, and different each round, so the highest gold on disk
            // tells which save got there last.
            save.SetData("Player", "GoldManager", "Gold", round);
            var began = Stopwatch.GetTimestamp();
            if (round % 2 == 0)
                save.ForceSave();
            else
                PlayerData.PlayerExperience.Set(round);
            times.Add(Stopwatch.GetElapsedTime(began));
        }

        times.Sort();
        Console.WriteLine($"save: median {times[Saves / 2].TotalMilliseconds:0.00} ms, worst {times[^1].TotalMilliseconds:0.00} ms");
        // Of 40 sorted times, index 20 must stay under 2 ms and index 37 under 4 ms, so the two
        // slowest rounds may be outliers.
        Assert.True(times[Saves / 2] < FrameShare / 2 && times[^3] < FrameShare, $"saves took {string.Join(", ", times)}");
        game.Files.Flush();
        Assert.Equal(Saves - 1, SaveRig.MostGoldIn(folder));
    }

    [Fact]
    public void ASaveOfFiftyMegabytesTakesTheMainLoopNoLongerThanASmallOne()
    {
        using var game = GameDriver.AtHub(new DriverOptions { DataFolder = folder.Path });
        var save = game.Get<SaveManager>();
        var page = new string('x', 2500);
        // 20,000 pages of 2,500 one-byte characters are 50,000,000 bytes; names and punctuation
        // take the file somewhat above that, hence the range checked at the end.
        for (var entry = 0; entry < 20_000; entry++)
            save.SetData("Test", $"Page{entry}", "Text", page);
        save.ForceSave();
        // The first big write has to be over before the timing, or it would run alongside the
        // measured rounds.
        game.Files.Flush();

        List<TimeSpan> times = [];
        for (var round = 0; round < 8; round++)
        {
            save.SetData("Player", "GoldManager", "Gold", round);
            var began = Stopwatch.GetTimestamp();
            if (round % 2 == 0)
                save.ForceSave();
            else
                PlayerData.PlayerExperience.Set(round);
            times.Add(Stopwatch.GetElapsedTime(began));
        }

        times.Sort();
        Console.WriteLine($"big save: median {times[4].TotalMilliseconds:0.00} ms, worst {times[^1].TotalMilliseconds:0.00} ms");
        // With eight times, only the single slowest is left out: the next one may take up to 8 ms.
        Assert.True(times[4] < FrameShare && times[^2] < 2 * FrameShare, $"saves took {string.Join(", ", times)}");
        game.Files.Flush();
        Assert.Equal(7, SaveRig.MostGoldIn(folder));
        Assert.InRange(new FileInfo(folder[ProfileFiles.FileNames[save.FileIndex]]).Length, 50_000_000, 60_000_000);
    }

    public void Dispose() => folder.Dispose();
}
