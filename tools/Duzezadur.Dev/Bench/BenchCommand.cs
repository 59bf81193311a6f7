using System.CommandLine;
using System.Diagnostics;
using Duzezadur.Desktop;
using Autofac;
using Duzezadur.Dev.Driver;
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

    public static Command Create()
    {
        var wave = new Option<bool>("--wave") { Description = "Measure only the zombie wave at the cap, with its frame taken apart" };
        var shot = new Option<string?>("--shot") { Description = "With --wave, a PNG to write of the window at the wave's end" };
        var command = new Command("bench", "Print the game's frame times, memory and start-up, and the clan search, one 'name: value' a line") { wave, shot };
        command.SetAction(result => Bench(result.GetValue(wave), result.GetValue(shot)));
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
            else
                Measure(result.GetRequiredValue(kind), result.GetRequiredValue(data));
        });
        return command;
    }

    private static void Bench(bool waveOnly, string? shot)
    {
        using var display = new VirtualDisplay();
        var folder = Directory.CreateTempSubdirectory("duzezadur-bench-");
        try
        {
            // The first start asks for consent and plays the intro; the figures are those of a player's second start.
            using (var first = new GameDriver(new DriverOptions { DataFolder = folder.FullName }))
                first.ReachHub();
            if (waveOnly)
            {
                string[] picture = shot is null ? [] : [Path.GetFullPath(shot)];
                Console.WriteLine(display.Run("dotnet", [Program, "bench-window", "wave", folder.FullName, .. picture]));
                return;
            }

            var empty = Figures(display.Run("dotnet", Program, "bench-window", "empty", Path.Combine(folder.FullName, "empty")));
            var game = Figures(display.Run("dotnet", Program, "bench-window", "game", folder.FullName));
            foreach (var (name, value) in game)
                Console.WriteLine(empty.TryGetValue(name, out var bare) ? $"{name}: {value} (empty window: {bare})" : $"{name}: {value}");
            Console.WriteLine(display.Run("dotnet", Program, "bench-window", "sprites", Path.Combine(folder.FullName, "sprites")));
            var (mean, worst) = ClanSearchBench.MillisecondsPerPage();
            Console.WriteLine($"clan_search_ms_per_page: {mean:0.00} (worst {worst:0.00}, {ClanSearchBench.ClanCount:N0} clans)");
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static string Program => typeof(BenchCommand).Assembly.Location;

    private static Dictionary<string, string> Figures(string output) => output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(": ", 2)).Where(parts => parts.Length == 2).ToDictionary(parts => parts[0], parts => parts[1].Trim());

    private static void Measure(string kind, string data)
    {
        var began = Stopwatch.GetTimestamp();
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
            Play(game, () => IsAtHub(game.Loop), TimeSpan.FromSeconds(60));
            Report("start_to_hub_s", Stopwatch.GetElapsedTime(began).TotalSeconds);
        }
        else
        {
            game.PlayFrame();
        }

        Play(game, Frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var hub = Play(game, Frames);
        Report("idle_alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - allocated) / (double)Frames);
        Report("hub_frame_p99_ms", P99(hub.Select(frame => frame.Whole)));

        if (kind == "game")
        {
            Report("worst_frame_ms", OpenEverything(game).Max(frame => frame.Whole).TotalMilliseconds);
            game.Loop.MakeCurrent();
            var keepFull = BattleSetup.StartEndlessCapWave();
            Play(game, 60, keepFull);
            var wave = Play(game, Frames, keepFull);
            Report("wave_update_p99_ms", P99(wave.Select(frame => frame.Update)));
            Report("wave_frame_p99_ms", P99(wave.Select(frame => frame.Whole)));
        }

        using var self = Process.GetCurrentProcess();
        Report("peak_rss_mb", self.PeakWorkingSet64 / 1048576.0);
    }

    /// <summary>
    /// The largest wave alone, kept full, with the median and 99th centile of each step of its frames, and the processor time of all
    /// the process's threads, the software rasteriser's among them, which hardly depends on what else the machine is doing.
    /// </summary>
    /// <param name="shot">Where to write a picture of the window as the X server shows it, at the wave's end.</param>
    private static void MeasureWave(string data, string? shot)
    {
        using var game = new DesktopGame(data);
        Play(game, () => IsAtHub(game.Loop), TimeSpan.FromSeconds(60));
        game.Loop.MakeCurrent();
        var keepFull = BattleSetup.StartEndlessCapWave();
        Play(game, 60, keepFull);

        using var self = Process.GetCurrentProcess();
        var busy = self.TotalProcessorTime;
        var frames = new List<((TimeSpan Update, TimeSpan Whole) Frame, (TimeSpan Draw, TimeSpan Flush, TimeSpan Swap) Steps)>(Frames);
        for (var i = 0; i < Frames; i++)
        {
            keepFull();
            game.PlayFrame();
            frames.Add((game.LastFrame, game.Window.LastPresent));
        }

        self.Refresh();
        Report("wave_processor_ms_per_frame", (self.TotalProcessorTime - busy).TotalMilliseconds / Frames);
        foreach (var (name, times) in (ReadOnlySpan<(string, IEnumerable<TimeSpan>)>)[
            ("update", frames.Select(frame => frame.Frame.Update)), ("draw", frames.Select(frame => frame.Steps.Draw)),
            ("flush", frames.Select(frame => frame.Steps.Flush)), ("swap", frames.Select(frame => frame.Steps.Swap)),
            ("frame", frames.Select(frame => frame.Frame.Whole))])
        {
            var sorted = times.Select(time => time.TotalMilliseconds).Order().ToList();
            Console.WriteLine($"wave_{name}_ms: median {sorted[sorted.Count / 2]:0.00}, p99 {P99(times):0.00}");
        }

        if (shot is not null)
            Process.Start("bash", ["-c", $"xwd -root -display \"$DISPLAY\" | convert xwd:- -trim +repage '{shot}'"])!.WaitForExit();
    }

    /// <summary>
    /// Opens every tab of the hub and then every popup, each for the first time, as a click would: inside a frame. Popups are shown
    /// bare, without what their callers would tell them, which is enough to build, lay out and draw them.
    /// </summary>
    private static List<(TimeSpan Update, TimeSpan Whole)> OpenEverything(DesktopGame game)
    {
        var loop = game.Loop;
        loop.MakeCurrent();
        var bar = Locate.Service<BotNavigationBarUIView>();
        var frames = new List<(TimeSpan, TimeSpan)>();
        NavigationElements[] tabs = [NavigationElements.Shop, NavigationElements.Character, NavigationElements.Leagues, NavigationElements.Trophy];
        foreach (var tab in tabs.Append(NavigationElements.Island))
        {
            loop.Post(() => bar.NavigationElementClicked(tab));
            frames.AddRange(Play(game, 40));
        }

        var library = loop.Scenes.Scope.Resolve<PopupLibrary>();
        foreach (var name in library.Names.ToList())
        {
            UIPopup? popup = null;
            loop.Post(() => (popup = library.Create(name))?.Show());
            frames.AddRange(Play(game, 40));
            loop.Post(() => popup?.Hide());
            frames.AddRange(Play(game, 30));
        }

        return frames;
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

    private static void Play(DesktopGame game, Func<bool> until, TimeSpan patience)
    {
        var began = Stopwatch.GetTimestamp();
        while (!until())
        {
            if (Stopwatch.GetElapsedTime(began) > patience)
                throw new DriverException("The hub did not come up");
            game.PlayFrame();
        }
    }

    private static List<(TimeSpan Update, TimeSpan Whole)> Play(DesktopGame game, int frames, Action? beforeEach = null)
    {
        var times = new List<(TimeSpan, TimeSpan)>(frames);
        for (var i = 0; i < frames; i++)
        {
            beforeEach?.Invoke();
            game.PlayFrame();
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
