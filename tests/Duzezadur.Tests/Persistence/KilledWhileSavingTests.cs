/*
 * Kills a process while it saves, time after time over one folder, and checks that what it had
 * confirmed is still there. The child runs SaveUntilKilled and prints amounts, and RunAndKill
 * reads them and ends it. As the gold only rises, across restarts too, the greatest amount on disk
 * is the newest.
 */
using System.Diagnostics;
using System.Globalization;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Tests.Persistence;

public sealed class KilledWhileSavingTests
{
    private const int Kills = 12;

    /// <summary>Counts the gold up, and prints each amount that it has waited for the disk to hold.</summary>
    internal static void SaveUntilKilled(string folder)
    {
        var rig = SaveRig.Loaded(new DiskFiles(folder));
        // The time limit ends a child that nobody kills.
        for (var running = Stopwatch.StartNew(); running.Elapsed < TimeSpan.FromSeconds(30);)
        {
            var gold = ++rig.Gold;
            rig.Save.ForceSave();
            // Setting a named value writes the current file without rotation, so a kill can fall
            // into either kind of write.
            if (gold % 3 == 0)
                PlayerData.PlayerExperience.Set(gold);
            if (gold % 5 != 0)
                continue;
            rig.Files.Flush();
            Console.WriteLine(gold);
        }
    }

    [Fact]
    public void TheGameRestartsWithTheNewestStateThatWasWrittenWhole()
    {
        using var folder = new TempFolder();
        var random = new Random(1);
        for (var kill = 0; kill < Kills; kill++)
        {
            var confirmed = RunAndKill(folder.Path, TimeSpan.FromMilliseconds(random.Next(80)));

            // Parsing throws if the kill has left any profile in part.
            var newest = SaveRig.MostGoldIn(folder);
            using var files = new DiskFiles(folder.Path);
            using var rig = SaveRig.Loaded(files);
            Assert.Equal(newest, rig.Gold);
            // The newest may exceed the confirmed amount, as later saves can reach the disk before
            // they are printed.
            Assert.True(newest >= confirmed, $"{confirmed} was stored, but {newest} is the newest on disk");
            Assert.DoesNotContain(files.List(), name => name.Contains(".damaged"));
        }
    }

    private static int RunAndKill(string folder, TimeSpan after)
    {
        string[] arguments = [typeof(Program).Assembly.Location, nameof(KilledWhileSavingTests), folder];
        using var child = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Waits until the child has confirmed one amount, so the kill cannot come before any save.
        var first = child.StandardOutput.ReadLine();
        Thread.Sleep(after);
        Assert.False(child.HasExited);
        child.Kill();
        child.WaitForExit();
        // SkipLast drops what follows the last line break, which may be a number cut short:
        // "15\n20\n2" gives 20. Without a whole line after the first, the first counts.
        return int.Parse(child.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).LastOrDefault() ?? first!, CultureInfo.InvariantCulture);
    }
}
