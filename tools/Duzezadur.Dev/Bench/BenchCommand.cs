using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Autofac;
using Duzezadur.Desktop;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// Measures the real window at 540 x 960 on an X server of its own, each figure beside the same one for an empty window. Each window
/// runs in a process of its own, so that one's memory does not count against the other's.
/// </summary>
public static class BenchCommand
{
    private const int Frames = 300;

    /// <summary>How long the idle hub is watched, and the frame time that it should not go over.</summary>
    private const double IdleLimit = 20;

    private static readonly TimeSpan IdleMinutes = TimeSpan.FromMinutes(2);

    /// <summary>Follows the memory of the game's window, frame by frame, in the process that measures it.</summary>
    private static MemoryBreakdown? memory;

    public static Command Create()
    {
        var wave = new Option<bool>("--wave") { Description = "Measure only the zombie wave at the cap, with its frame taken apart" };
        var shot = new Option<string?>("--shot")
        {
            Description = "With --wave, a PNG to write of the window at the wave's end, and another, named with -hub, of the hub before it",
        };
        var openings = new Option<bool>("--openings")
        {
            Description = "Measure only the first opening of every tab and popup, the slowest first, with each one's worst frame taken apart",
        };
        var start = new Option<bool>("--start")
        {
            Description = "Measure only the first start in a window and the second, each frame by frame until the hub's first",
        };
        var idle = new Option<bool>("--idle") { Description = "Measure only two idle minutes at the hub, across several releases of memory" };
        var content = new Option<bool>("--content")
        {
            Description = "Measure only the remote content: the worst frames while it is finished and read, and the peak memory with and without it",
        };
        var share = new Option<float?>("--world-share")
        {
            Description = "Draw the world at this share of the window's resolution throughout, as a step does while frames run late",
        };
        var asRoot = new Option<bool>("--as-root")
        {
            Description = "Keep root's rights for comparison: the X server raised, and the settings asking for real-time drawing",
        };
        var command = new Command("bench", "Print the game's frame times, memory and start-up, and the clan search, one 'name: value' a line")
        {
            wave, shot, openings, start, idle, content, share, asRoot,
        };
        command.SetAction(result =>
        {
            if (result.GetValue(content))
            {
                ContentBench.Print();
                return;
            }

            if (result.GetValue(share) is { } fixedShare)
                Environment.SetEnvironmentVariable(WorldShareVariable, fixedShare.ToString(CultureInfo.InvariantCulture));
            Bench(
                result.GetValue(wave) ? "wave" : result.GetValue(openings) ? "openings" : result.GetValue(start) ? "start"
                : result.GetValue(idle) ? "idle" : null,
                result.GetValue(shot), result.GetValue(asRoot) ? DisplayRights.Root : DisplayRights.Player);
        });
        return command;
    }

    /// <summary>One window of the benchmark, which <c>bench</c> runs on its display.</summary>
    public static Command CreateWindow()
    {
        var kind = new Argument<string>("kind") { Description = "game or empty" };
        var data = new Argument<string>("data");
        var shot = new Argument<string?>("shot") { Arity = ArgumentArity.ZeroOrOne };
        var command = new Command("bench-window", "One window of the benchmark") { kind, data, shot };
        command.Hidden = true;
        command.SetAction(result =>
        {
            if (result.GetRequiredValue(kind) == "wave")
                MeasureWave(result.GetRequiredValue(data), result.GetValue(shot));
            else if (result.GetRequiredValue(kind) == "openings")
                MeasureOpenings(result.GetRequiredValue(data));
            else if (result.GetRequiredValue(kind) == "idle")
                MeasureIdle(result.GetRequiredValue(data));
            else if (result.GetRequiredValue(kind) == "idle-empty")
                MeasureIdleEmpty(result.GetRequiredValue(data));
            else if (result.GetRequiredValue(kind) == "start")
                MeasureStart(result.GetRequiredValue(data));
            else
                Measure(result.GetRequiredValue(kind), result.GetRequiredValue(data));
        });
        return command;
    }

    /// <param name="only">A window to measure alone, "wave" or "openings", after the first start; or all of them.</param>
    /// <param name="rights">
    /// A player's, as the figures are taken, or root's for comparison: a player's desktop session may not raise priorities, and runs
    /// its display server among other programs.
    /// </param>
    private static void Bench(string? only, string? shot, DisplayRights rights)
    {
        using var display = new VirtualDisplay(rights);
        realTimeAsked = rights == DisplayRights.Root;
        Console.WriteLine($"rights: {(realTimeAsked ? "root's, with real-time drawing asked for in the settings" : "a player's, without the right to raise priorities")}");
        Console.WriteLine($"display_server: {display.Priority}");
        Console.WriteLine($"load_at_start: {MachineLoad()}");
        var folder = Directory.CreateTempSubdirectory("duzezadur-bench-");
        try
        {
            // The first start asks for consent and plays the intro; the figures are those of a player's second start.
            using (var driver = new GameDriver(new DriverOptions { DataFolder = folder.FullName }))
                driver.ReachHub(adsReady: false);
            if (only is not null)
            {
                // A player's first start opens the window, which records what it compiled for the starts after it.
                if (only != "start")
                    Window(display, "first", folder.FullName);
                string[] picture = shot is null || only != "wave" ? [] : [Path.GetFullPath(shot)];
                if (only == "idle")
                {
                    PrintIdle(display, folder.FullName);
                    return;
                }

                var measured = Window(display, only, folder.FullName, picture);
                if (only != "start")
                {
                    Console.WriteLine(measured);
                    return;
                }

                // The first start had no window, so this one has no record of what an earlier one compiled.
                Console.WriteLine($"a player's first start in the window, with no such record:\n{measured}");
                Console.WriteLine("a player's second start, after a first in the window:\n"
                    + Window(display, only, folder.FullName));
                return;
            }

            var save = Path.Combine(folder.FullName, "first-start");
            CopyFolder(folder.FullName, save);
            var empty = Figures(Window(display, "empty", Path.Combine(folder.FullName, "empty")));

            // A player's first start opens the window, which records what it compiled for the second; the first start above had none.
            var first = Figures(Window(display, "first", folder.FullName));
            CopyFolder(Path.Combine(folder.FullName, "cache"), Path.Combine(save, "cache"));
            var game = Figures(Window(display, "game", folder.FullName));
            game["start_to_hub_s"] += $" (the first start in a window, with no such record: {first["start_to_hub_s"]})";
            foreach (var (name, value) in Figures(Window(display, "match", save)))
                game.TryAdd(name, value);
            foreach (var (name, value) in game)
                Console.WriteLine(empty.TryGetValue(name, out var bare) ? $"{name}: {value} (empty window: {bare})" : $"{name}: {value}");
            PrintIdle(display, save);
            var growth = HeapGrowth.Measure();
            Console.WriteLine($"heap_growth_mb: {growth.Megabytes:0.##} (over {growth.Rounds} matches and waves, without a window)");
            Console.WriteLine(Window(display, "sprites", Path.Combine(folder.FullName, "sprites")));
            var (mean, worst) = ClanSearchBench.MillisecondsPerPage();
            Console.WriteLine($"clan_search_ms_per_page: {mean:0.00} (worst {worst:0.00}, {ClanSearchBench.ClanCount:N0} clans)");
            SaveAndContentBench.Print();
            ContentBench.Print();
        }
        finally
        {
            folder.Delete(recursive: true);
            Console.WriteLine($"load_at_end: {MachineLoad()}");
        }
    }

    /// <summary>What else the machine runs beside the windows, on which their frames depend: its load over the last minute.</summary>
    private static string MachineLoad()
    {
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "unknown";
        return $"{load} (the last minute's average of threads running or waiting to, on {Environment.ProcessorCount} cores)";
    }

    /// <summary>
    /// The idle minutes at the hub, each figure beside the same for an empty window: what the display and the machine alone do to
    /// the frames, which no drawing of the game's can take away.
    /// </summary>
    private static void PrintIdle(VirtualDisplay display, string data)
    {
        var game = Window(display, "idle", data);
        var empty = Figures(Window(display, "idle-empty", Path.Combine(data, "empty")));
        foreach (var line in game.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = line.Split(": ", 2)[0];
            Console.WriteLine(empty.TryGetValue(name, out var bare) ? $"{line} (empty window: {bare})" : line);
        }
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private static string Program => typeof(BenchCommand).Assembly.Location;

    /// <summary>Tells the windows a share of the resolution at which to draw the world throughout.</summary>
    private const string WorldShareVariable = "DUZEZADUR_BENCH_WORLD_SHARE";

    /// <summary>The game in a window, the world drawn at the share that the benchmark was given, if any.</summary>
    private static DesktopGame Game(string data) => new(data)
    {
        FixedWorldShare = float.TryParse(Environment.GetEnvironmentVariable(WorldShareVariable), CultureInfo.InvariantCulture, out var share)
            ? share : null,
    };

    /// <summary>How many of the frames drew the world at each share of the resolution.</summary>
    private static string DescribeShares(IEnumerable<float> shares) => string.Join(", ", shares.GroupBy(static share => share)
        .OrderByDescending(static share => share.Key).Select(static share => $"{share.Count()} at {share.Key:0.##}"));

    /// <summary>Whether the windows' settings ask for real-time drawing, which only root's comparison does.</summary>
    private static bool realTimeAsked;

    /// <summary>Runs one window of the benchmark on the display, with its data folder, and returns what it printed.</summary>
    private static string Window(VirtualDisplay display, string kind, string data, params IEnumerable<string> more)
    {
        Directory.CreateDirectory(data);
        var settings = Path.Combine(data, SettingsFile.Name);
        if (realTimeAsked)
            File.WriteAllText(settings, "real_time_drawing = true\n");
        else
            File.Delete(settings);
        return display.Run("dotnet", [Program, "bench-window", kind, data, .. more]);
    }

    private static Dictionary<string, string> Figures(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(": ", 2)).Where(parts => parts.Length == 2).ToDictionary(parts => parts[0], parts => parts[1].Trim());

    private static void Measure(string kind, string data)
    {
        Directory.CreateDirectory(data);
        using var game = kind switch
        {
            "empty" => new DesktopGame(data, start: platform => BareGame.Start(platform)),
            "sprites" => new DesktopGame(data, start: platform => BareGame.Start(platform, new SpriteField())),
            _ => new DesktopGame(data),
        };
        if (kind == "sprites")
        {
            MeasureSprites(game);
            return;
        }

        if (kind == "game")
        {
            game.Loop.MakeCurrent();
            memory = new MemoryBreakdown(game) { Phase = "the start" };
        }

        if (kind is "game" or "match" or "first")
        {
            Play(game, () => IsAtHub(game.Loop), TimeSpan.FromSeconds(60));

            // From the launch of the process, as a player waits for it: the runtime's own start counts too.
            using var self = Process.GetCurrentProcess();
            Report("start_to_hub_s", (DateTime.Now - self.StartTime).TotalSeconds);
        }

        if (kind == "first")
        {
            StayForPiecesAhead(game);
            return;
        }

        if (kind == "match")
        {
            Play(game, Frames);
            var (frames, chops) = PlayMatch(game);
            Console.WriteLine($"match_frame_p99_ms: {P99(frames.Select(frame => frame.Whole)):0.##} ({chops} chops)");
            return;
        }

        if (kind == "empty")
            game.PlayFrame();

        // What the start leaves to the hub's first seconds, done ahead of time for the screens, once: the idle figures below are
        // those of the hub after it.
        if (kind == "game")
        {
            var (began, allocatedAhead) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
            StayForPiecesAhead(game);
            Console.WriteLine($"ahead_of_time_s: {Stopwatch.GetElapsedTime(began).TotalSeconds:0.##} after the hub showed "
                + $"({(GC.GetAllocatedBytesForCurrentThread() - allocatedAhead) / 1048576.0:0.##} MB allocated on the game's thread)");
        }

        // The figure is the game thread's, which runs the frames. Every thread's is given beside it: soon after the start it also holds
        // the art that workers are still parsing ahead of the screens that will need it.
        memory?.Phase = "the hub";
        Play(game, Frames);
        var (allocated, allocatedHere) = (GC.GetTotalAllocatedBytes(precise: true), GC.GetAllocatedBytesForCurrentThread());
        var (busy, busyHere) = (ProcessorTime.Milliseconds, ProcessorTime.ThreadMilliseconds);
        var hub = Play(game, Frames);
        var (processor, gameThread) = (ProcessorTime.Milliseconds - busy, ProcessorTime.ThreadMilliseconds - busyHere);
        var (all, here) = (GC.GetTotalAllocatedBytes(precise: true) - allocated, GC.GetAllocatedBytesForCurrentThread() - allocatedHere);
        Console.WriteLine($"idle_alloc_bytes_per_frame: {here / (double)Frames:0.##} (all threads {all / (double)Frames:0.##})");
        Report("hub_frame_p99_ms", P99(hub.Select(frame => frame.Whole)));

        // The processor time of all threads, the software rasteriser's among them, which hardly depends on what else the machine does.
        Console.WriteLine($"hub_processor_ms_per_frame: {processor / Frames:0.00} (the game's thread {gameThread / Frames:0.00})");

        if (kind == "game")
        {
            var worst = OpenEverything(game).MaxBy(frame => frame.Whole);
            Console.WriteLine($"worst_frame_ms: {worst.Whole.TotalMilliseconds:0.##} (opening {worst.What})");
            game.Loop.MakeCurrent();
            memory?.Phase = "the largest wave";
            var keepFull = BattleSetup.StartEndlessCapWave();
            Play(game, 60, keepFull);
            var waveBusy = ProcessorTime.Milliseconds;
            var wave = Play(game, Frames, keepFull);
            Console.WriteLine($"wave_processor_ms_per_frame: {(ProcessorTime.Milliseconds - waveBusy) / Frames:0.00}");
            Report("wave_update_p99_ms", P99(wave.Select(frame => frame.Update)));
            Report("wave_frame_p99_ms", P99(wave.Select(frame => frame.Whole)));
        }

        using var process = Process.GetCurrentProcess();
        Report("peak_rss_mb", process.PeakWorkingSet64 / 1048576.0);
        if (memory is not null)
        {
            Console.WriteLine($"peak_rss_parts_mb: {memory.Describe()}");
            Console.WriteLine($"peak_rss_native_heap_mb: {memory.DescribeNativeHeap()}");
            Console.WriteLine($"peak_rss_device_mb: {memory.DescribeDevice()}");
        }

        // Of the whole at the peak, or at the end for the empty window, whose memory hardly changes after its first frame.
        Console.WriteLine($"peak_rss_kinds_mb: {MemoryBreakdown.DescribeKinds(memory?.Kinds ?? MemoryBreakdown.ReadKinds())}");
    }

    /// <summary>
    /// A start taken apart: how long the runtime took to reach the game's code, then the window, art and game took to be made, and
    /// then each frame until the hub's first, with the scene it ran in and the time between frames. A first start, with no record of
    /// what an earlier one compiled, then stays at the hub as a player's does, so that the start after it is the player's second.
    /// </summary>
    private static void MeasureStart(string data)
    {
        using var self = Process.GetCurrentProcess();
        var (launched, began) = (self.StartTime, DateTime.Now);
        var first = !File.Exists(Path.Combine(data, "cache", "start.jit"));
        Console.WriteLine($"runtime: {(began - launched).TotalMilliseconds:0} ms");
        var clock = Stopwatch.StartNew();
        using var game = new DesktopGame(data);
        Console.WriteLine($"window and game made: {clock.Elapsed.TotalMilliseconds:0} ms, of which "
            + $"{JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} compiling code since the launch");
        var (frame, last, compiled, paused) = (0, clock.Elapsed, JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration());
        while (!IsAtHub(game.Loop))
        {
            var counted = GC.CollectionCount(0);
            game.PlayFrame();
            var now = clock.Elapsed;
            Console.WriteLine($"frame {++frame} in {game.Loop.Scenes.Active.Name}: update {game.LastFrame.Update.TotalMilliseconds:0.0}, "
                + $"whole {game.LastFrame.Whole.TotalMilliseconds:0.0}, since the last {(now - last).TotalMilliseconds:0.0} ms, of which "
                + $"{(JitInfo.GetCompilationTime(currentThread: true) - compiled).TotalMilliseconds:0.0} compiling code and "
                + $"{(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} collecting garbage" + LastCollection(counted));
            (last, compiled, paused) = (now, JitInfo.GetCompilationTime(currentThread: true), GC.GetTotalPauseDuration());
        }

        Console.WriteLine($"start_to_hub_s: {(DateTime.Now - launched).TotalSeconds:0.##}");

        // Steadier than the time on the clock, which other programs on the machine stretch.
        Console.WriteLine($"processor to the hub: {ProcessorTime.ThreadMilliseconds:0} ms on the game's thread, "
            + $"{ProcessorTime.Milliseconds:0} ms on all threads");
        Console.WriteLine($"compiled at run time: {JitInfo.GetCompiledMethodCount(currentThread: true)} methods in "
            + $"{JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:0} ms on the game's thread, "
            + $"{JitInfo.GetCompiledMethodCount()} in {JitInfo.GetCompilationTime().TotalMilliseconds:0} ms on all");
        if (first)
            StayForPiecesAhead(game);
    }

    /// <summary>
    /// A player's first start goes on at the hub, where the screens' pieces are done ahead of time: what they compile is recorded for
    /// the next start as well.
    /// </summary>
    private static void StayForPiecesAhead(DesktopGame game)
    {
        var ahead = game.Loop.Scenes.Active.Root.FindAllInChildren<AheadOfTime>().Single();
        Play(game, () => ahead.IsDone, TimeSpan.FromSeconds(30), "The pieces done ahead of time did not end");
    }

    /// <summary>
    /// Two minutes at the hub from its first showing, as a player who looks at it: the slowest frame, and how many took longer than
    /// 20 ms, while the memory releaser asks for its collections.
    /// </summary>
    private static void MeasureIdle(string data)
    {
        const double Limit = IdleLimit;
        var minutes = IdleMinutes;
        using var game = Game(data);
        Play(game, () => IsAtHub(game.Loop), TimeSpan.FromSeconds(60));
        game.Loop.MakeCurrent();
        var releaser = game.Loop.Scenes.Active.Root.FindAllInChildren<MemoryReleaser>().Single();
        var (releases, collections) = (releaser.Releases, GC.CollectionCount(GC.MaxGeneration));
        var frames = new List<double>();
        var slow = new List<string>();
        var releasing = new List<string>();
        var byUpdate = 0;
        var shares = new List<float>();
        var (began, processor) = (Stopwatch.GetTimestamp(), ProcessorTime.Milliseconds);
        while (Stopwatch.GetElapsedTime(began) < minutes)
        {
            var (released, paused, work, busy) =
                (releaser.Releases, GC.GetTotalPauseDuration(), ThreadPool.CompletedWorkItemCount, ProcessorTime.Milliseconds);
            var counted = GC.CollectionCount(0);
            shares.Add(game.WorldShare);
            game.PlayFrame();
            frames.Add(game.LastFrame.Whole.TotalMilliseconds);
            if (releaser.Releases != released)
                releasing.Add($"{frames[^1]:0.0} (collections pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0})");
            if (frames[^1] > Limit)
            {
                byUpdate += game.LastFrame.Update.TotalMilliseconds > frames[^1] / 2 ? 1 : 0;
                var (draw, flush, swap) = game.Window.LastPresent;
                slow.Add($"{frames[^1]:0} ms at {Stopwatch.GetElapsedTime(began).TotalSeconds:0.0} s"
                    + (releaser.Releases != released ? " with a release" : "")
                    + $" (update {game.LastFrame.Update.TotalMilliseconds:0.0}, draw {draw.TotalMilliseconds:0.0}, "
                    + $"flush {flush.TotalMilliseconds:0.0}, swap {swap.TotalMilliseconds:0.0}; "
                    + $"{ThreadPool.CompletedWorkItemCount - work} background tasks ended, processor {ProcessorTime.Milliseconds - busy:0} ms), "
                    + $"collections pausing {(GC.GetTotalPauseDuration() - paused).TotalMilliseconds:0.0} ms" + LastCollection(counted));
            }
        }

        Console.WriteLine($"idle_hub_worst_frame_ms: {frames.Max():0.##} ({frames.Count(frame => frame > Limit)} of {frames.Count} frames "
            + $"over {Limit} ms in {minutes.TotalMinutes} minutes, {releaser.Releases - releases} releases of memory, "
            + $"{GC.CollectionCount(GC.MaxGeneration) - collections} full collections)");
        Console.WriteLine($"idle_hub_release_frames_ms: {string.Join(", ", releasing)}");
        Console.WriteLine($"idle_hub_world_share: {DescribeShares(shares)} (frames at each share of the resolution)");
        Console.WriteLine($"idle_hub_processor_ms_per_frame: {(ProcessorTime.Milliseconds - processor) / frames.Count:0.00}");

        // A frame slowed by its update is the game's own; one slowed by drawing and showing also waits for the display and the driver.
        Console.WriteLine($"idle_hub_slow_frames_by_update: {byUpdate} (the rest by drawing and showing)");
        if (slow.Count > 0)
            Console.WriteLine($"idle_hub_slow_frames: {string.Join("; ", slow.Take(12))}");
        PrintThreads();
    }

    /// <summary>What the system granted the window's threads, on which its frames beside other programs depend.</summary>
    private static void PrintThreads() => Console.WriteLine($"idle_hub_threads: {ThreadPriorities.Describe(Environment.ProcessId)}");

    /// <summary>The same two minutes for an empty window, which draws nothing but its backdrop and shows it.</summary>
    private static void MeasureIdleEmpty(string data)
    {
        Directory.CreateDirectory(data);
        using var game = new DesktopGame(data, start: platform => BareGame.Start(platform));
        game.PlayFrame();
        var frames = new List<double>();
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began) < IdleMinutes)
        {
            game.PlayFrame();
            frames.Add(game.LastFrame.Whole.TotalMilliseconds);
        }

        Console.WriteLine($"idle_hub_worst_frame_ms: {frames.Max():0.##} ({frames.Count(frame => frame > IdleLimit)} of {frames.Count} frames)");
        PrintThreads();
    }

    /// <summary>The last collection of garbage, if there was one since <paramref name="since"/> had been counted (every one counts).</summary>
    private static string LastCollection(int since)
    {
        if (GC.CollectionCount(0) == since)
            return "";
        var last = GC.GetGCMemoryInfo(GCKind.Any);
        return $" (the last of generation {last.Generation}{(last.Compacted ? ", compacting" : "")}"
            + $"{(last.Concurrent ? ", in the background" : "")}, pausing {last.PauseDurations[0].TotalMilliseconds:0.0} ms, "
            + $"{last.PromotedBytes / 1048576.0:0.0} MB promoted)";
    }

    /// <summary>
    /// The largest wave alone, kept full, with the median and 99th centile of each step of its frames, and the processor time of all
    /// the process's threads, the software rasteriser's among them, which hardly depends on what else the machine is doing.
    /// </summary>
    /// <param name="shot">Where to write a picture of the window as the X server shows it, at the wave's end.</param>
    private static void MeasureWave(string data, string? shot)
    {
        using var game = Game(data);
        Play(game, () => IsAtHub(game.Loop), TimeSpan.FromSeconds(60));

        // The hub before it, once what the start leaves to its first seconds is done, for the same figure where little moves.
        StayForPiecesAhead(game);
        Play(game, Frames);
        var hubBusy = ProcessorTime.Milliseconds;
        Play(game, Frames);
        Console.WriteLine($"hub_processor_ms_per_frame: {(ProcessorTime.Milliseconds - hubBusy) / Frames:0.00}");
        if (shot is not null)
            Shoot(Path.Combine(Path.GetDirectoryName(shot)!, Path.GetFileNameWithoutExtension(shot) + "-hub.png"));

        game.Loop.MakeCurrent();
        var keepFull = BattleSetup.StartEndlessCapWave();
        Play(game, 60, keepFull);

        using var self = Process.GetCurrentProcess();
        var busy = self.TotalProcessorTime;
        var frames = new List<((TimeSpan Update, TimeSpan Whole) Frame, (TimeSpan Draw, TimeSpan Flush, TimeSpan Swap) Steps)>(Frames);
        var shares = new List<float>(Frames);
        for (var i = 0; i < Frames; i++)
        {
            keepFull();
            shares.Add(game.WorldShare);
            game.PlayFrame();
            frames.Add((game.LastFrame, game.Window.LastPresent));
        }

        self.Refresh();
        Report("wave_processor_ms_per_frame", (self.TotalProcessorTime - busy).TotalMilliseconds / Frames);
        Console.WriteLine($"wave_threads: {ThreadPriorities.Describe(Environment.ProcessId)}");
        Console.WriteLine($"wave_world_share: {DescribeShares(shares)} (frames at each share of the resolution)");
        foreach (var (name, times) in (ReadOnlySpan<(string, IEnumerable<TimeSpan>)>)[
            ("update", frames.Select(frame => frame.Frame.Update)), ("draw", frames.Select(frame => frame.Steps.Draw)),
            ("flush", frames.Select(frame => frame.Steps.Flush)), ("swap", frames.Select(frame => frame.Steps.Swap)),
            ("frame", frames.Select(frame => frame.Frame.Whole))])
        {
            var sorted = times.Select(time => time.TotalMilliseconds).Order().ToList();
            Console.WriteLine($"wave_{name}_ms: median {sorted[sorted.Count / 2]:0.00}, p99 {P99(times):0.00}");
        }

        if (shot is not null)
            Shoot(shot);
    }

    /// <summary>Writes a picture of the window as the X server shows it.</summary>
    private static void Shoot(string file) =>
        Process.Start("bash", ["-c", $"xwd -root -display \"$DISPLAY\" | convert xwd:- -trim +repage '{file}'"])!.WaitForExit();

    /// <summary>
    /// A frame in which something was opened or closed, its time taken apart, the oldest generation of garbage collected in it (or -1)
    /// and how long collections paused it, what all threads allocated in it, and the code compiled for it on the game's thread.
    /// </summary>
    private readonly record struct OpeningFrame(
        string What, int Index, TimeSpan Update, TimeSpan Whole, (TimeSpan Draw, TimeSpan Flush, TimeSpan Swap) Present,
        int Generation, TimeSpan Paused, long Allocated, double Processor, double GameThread, long AllocatedHere, int NewPages, long DeviceGrowth,
        long Compiled, TimeSpan Compiling);

    /// <summary>How many collections of garbage there have been of each generation.</summary>
    private static int[] Collections() => [.. Enumerable.Range(0, GC.MaxGeneration + 1).Select(GC.CollectionCount)];

    /// <summary>
    /// Opens every tab of the hub and then every popup, each for the first time, as a click would: inside a frame. Popups are shown
    /// bare, without what their callers would tell them, which is enough to build, lay out and draw them.
    /// </summary>
    /// <returns>Each frame with what was being opened or closed in it.</returns>
    private static List<OpeningFrame> OpenEverything(DesktopGame game)
    {
        var loop = game.Loop;
        loop.MakeCurrent();
        var bar = Locate.Service<BotNavigationBarUIView>();
        var frames = new List<OpeningFrame>();
        void Record(string what, int count)
        {
            memory?.Phase = "opening " + what;
            for (var i = 0; i < count; i++)
            {
                var (collections, paused, allocated) = (Collections(), GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes(precise: true));
                var (busy, busyHere) = (ProcessorTime.Milliseconds, ProcessorTime.ThreadMilliseconds);
                var (pages, device, allocatedHere) = (game.Pictures.Pages, game.Window.DeviceBytes, GC.GetAllocatedBytesForCurrentThread());
                var (compiled, compiling) = (JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true));
                game.PlayFrame();
                var (processor, gameThread) = (ProcessorTime.Milliseconds - busy, ProcessorTime.ThreadMilliseconds - busyHere);
                memory?.Sample();
                var (update, whole) = game.LastFrame;
                frames.Add(new OpeningFrame(what, i, update, whole, game.Window.LastPresent,
                    Collections().Select((count, generation) => count > collections[generation] ? generation : -1).Max(),
                    GC.GetTotalPauseDuration() - paused, GC.GetTotalAllocatedBytes(precise: true) - allocated, processor, gameThread,
                    GC.GetAllocatedBytesForCurrentThread() - allocatedHere, game.Pictures.Pages - pages, game.Window.DeviceBytes - device,
                    JitInfo.GetCompiledMethodCount(currentThread: true) - compiled, JitInfo.GetCompilationTime(currentThread: true) - compiling));
            }
        }

        NavigationElements[] tabs = [NavigationElements.Shop, NavigationElements.Character, NavigationElements.Leagues, NavigationElements.Trophy];
        foreach (var tab in tabs.Append(NavigationElements.Island))
        {
            loop.Post(() => bar.NavigationElementClicked(tab));
            Record($"the {tab} tab", 40);
        }

        var library = loop.Scenes.Scope.Resolve<PopupLibrary>();
        foreach (var name in library.Names.ToList())
        {
            UIPopup? popup = null;
            loop.Post(() => (popup = library.Create(name))?.Show());
            Record(name, 40);
            loop.Post(() => popup?.Hide());
            Record($"{name}, closing", 30);
        }

        return frames;
    }

    /// <summary>
    /// The first opening of every tab and popup, after the same wait at the hub as the whole benchmark's, the slowest twenty by their
    /// worst frames: which frame of the opening that was, how long its update, drawing, sending to the graphics device and showing
    /// took, what it allocated, what code was compiled for it and whether a collection of garbage fell in it. Then the collections, the
    /// openings whose busiest frames took the game's thread longest, and the slow frames of them all.
    /// </summary>
    private static void MeasureOpenings(string data)
    {
        using var game = new DesktopGame(data);
        Play(game, () => IsAtHub(game.Loop), TimeSpan.FromSeconds(60));
        Play(game, 2 * Frames);
        var frames = OpenEverything(game);
        var openings = frames.GroupBy(frame => frame.What).Select(opening => opening.MaxBy(frame => frame.Whole)).OrderByDescending(frame => frame.Whole);
        foreach (var worst in openings.Take(20))
        {
            var (draw, flush, swap) = worst.Present;
            var collected = worst.Generation >= 0
                ? $", a collection of generation {worst.Generation} pausing {worst.Paused.TotalMilliseconds:0.0}" : "";
            Console.WriteLine($"{worst.What}: {worst.Whole.TotalMilliseconds:0.0} ms in frame {worst.Index + 1} (update "
                + $"{worst.Update.TotalMilliseconds:0.0}, draw {draw.TotalMilliseconds:0.0}, flush {flush.TotalMilliseconds:0.0}, "
                + $"swap {swap.TotalMilliseconds:0.0}; {worst.Allocated / 1048576.0:0.0} MB allocated, {worst.AllocatedHere / 1048576.0:0.0} of it on the game's thread{collected}; processor "
                + $"{worst.GameThread:0.0} ms on the game's thread, {worst.Processor:0.0} on all; {worst.Compiled} methods compiled on the game's "
                + $"thread in {worst.Compiling.TotalMilliseconds:0.0} ms; atlas pages {worst.NewPages:+0;-0;0}, "
                + $"device memory {worst.DeviceGrowth / 1048576.0:+0.0;-0.0;0} MB)");
        }

        var collections = frames.Where(frame => frame.Generation >= 0).ToList();
        Console.WriteLine($"collections: {string.Join(", ", Enumerable.Range(0, GC.MaxGeneration + 1).Select(generation =>
            $"{collections.Count(frame => frame.Generation == generation)} of generation {generation}"))} (the longest pausing "
            + $"{collections.Select(frame => frame.Paused.TotalMilliseconds).DefaultIfEmpty().Max():0.0} ms)");
        var slow = frames.Where(frame => frame.Whole.TotalMilliseconds > 1000 / 60.0).ToList();

        // Processor time depends less than the frames' length on what else the machine is doing.
        var busiest = frames.GroupBy(frame => frame.What).Select(opening => opening.MaxBy(frame => frame.GameThread))
            .OrderByDescending(frame => frame.GameThread).Take(10).Select(frame => $"{frame.What} {frame.GameThread:0.0} (frame {frame.Index + 1})");
        Console.WriteLine($"opening_processor_worst_ms: {string.Join(", ", busiest)} on the game's thread, the busiest frame of each opening");
        var firsts = frames.Where(frame => frame.Index < 20).ToList();
        Console.WriteLine($"opening_processor_ms: {firsts.Average(frame => frame.GameThread):0.00} a frame on the game's thread (the most "
            + $"{firsts.Max(frame => frame.GameThread):0.0}, {firsts.Sum(frame => frame.GameThread):0} in all), {firsts.Average(frame => frame.Processor):0.00} "
            + $"on all threads, in the first 20 frames of each opening and closing");
        Console.WriteLine($"slow_frames: {slow.Count} of {frames.Count} (over 16.7 ms, {slow.Sum(frame => frame.Whole.TotalMilliseconds):0} ms in all)");
    }

    /// <summary>
    /// Presses the hub's battle button and, once the round is on, chops five times a second to the side without a branch, by the keys,
    /// as a player would. Returns the frames of the round after its first second.
    /// </summary>
    private static (List<(TimeSpan Update, TimeSpan Whole)> Frames, int Chops) PlayMatch(DesktopGame game)
    {
        const double ChopSeconds = 0.2;
        var loop = game.Loop;
        loop.MakeCurrent();
        var battle = Below(loop.Scenes.Active.Root, "Hub").SelectMany(hub => Below(hub, "Battle")).FirstOrDefault()
            ?? throw new DriverException("The hub shows no battle button");
        var point = GameDriver.CenterOf(battle);
        loop.Input.ReportPointerButton(point, down: true);
        loop.Input.ReportPointerButton(point, down: false);
        var hero = loop.Scenes.Scope.Resolve<Game.Chop.Duzezadur>();
        Play(game, () => hero.Playing, TimeSpan.FromSeconds(40));

        var frames = new List<(TimeSpan, TimeSpan)>();
        var (began, chops) = (Stopwatch.GetTimestamp(), 0);
        while (hero.Playing && frames.Count < Frames + 60)
        {
            if (Stopwatch.GetElapsedTime(began).TotalSeconds >= chops * ChopSeconds)
            {
                loop.MakeCurrent();
                var side = hero.Tree.NextBranch() == hero.CurrentSide ? hero.CurrentSide.Opposite() : hero.CurrentSide;
                var key = side == Side.Left ? Key.Left : Key.Right;
                loop.Input.ReportKey(key, down: true);
                loop.Input.ReportKey(key, down: false);
                chops++;
            }

            game.PlayFrame();
            memory?.Sample();
            frames.Add(game.LastFrame);
        }

        if (frames.Count <= 60 || hero.Chops == 0)
            throw new DriverException($"The round lasted {frames.Count} frames, with {hero.Chops} chops");
        return (frames[60..], hero.Chops);
    }

    /// <summary>The active objects of a name at any depth below a node.</summary>
    private static IEnumerable<SceneObject> Below(SceneObject node, string name)
    {
        foreach (var child in node.Children.ToArray())
        {
            if (!child.ActiveInHierarchy)
                continue;
            if (child.Name == name)
                yield return child;
            foreach (var found in Below(child, name))
                yield return found;
        }
    }

    /// <summary>Frames a second as the window paces them, and what each frame allocates once all is warm.</summary>
    private static void MeasureSprites(DesktopGame game)
    {
        const string Name = "sprites_300_labels_20";
        Play(game, Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var began = Stopwatch.GetTimestamp();
        var frames = Play(game, Frames);
        Report(Name + "_fps", Frames / Stopwatch.GetElapsedTime(began).TotalSeconds);
        Report(Name + "_frame_p99_ms", P99(frames.Select(frame => frame.Whole)));
        Report(Name + "_alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames);
    }

    private static void Play(DesktopGame game, Func<bool> until, TimeSpan patience, string failure = "The hub did not come up")
    {
        var began = Stopwatch.GetTimestamp();
        while (!until())
        {
            if (Stopwatch.GetElapsedTime(began) > patience)
                throw new DriverException(failure);
            game.PlayFrame();
            memory?.Sample();
        }
    }

    private static List<(TimeSpan Update, TimeSpan Whole)> Play(DesktopGame game, int frames, Action? beforeEach = null)
    {
        var times = new List<(TimeSpan, TimeSpan)>(frames);
        for (var i = 0; i < frames; i++)
        {
            beforeEach?.Invoke();
            game.PlayFrame();
            memory?.Sample();
            times.Add(game.LastFrame);
        }

        return times;
    }

    private static bool IsAtHub(GameLoop loop)
    {
        loop.MakeCurrent();
        return loop.Scenes.Active.Name == GameScenes.MainName
            && loop.Scenes.Active.Root.FindAllInChildren<UIView>().Any(view => view.Object.Name == "Hub" && view.State == ViewState.Shown);
    }

    private static double P99(IEnumerable<TimeSpan> times)
    {
        var sorted = times.Select(time => time.TotalMilliseconds).Order().ToList();
        return sorted[(int)Math.Ceiling(sorted.Count * 0.99) - 1];
    }

    private static void Report(string name, double value) => Console.WriteLine($"{name}: {value:0.##}");
}
