using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Autofac;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Ads;
using Duzezadur.Game.Ads.Library;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// What a full save costs the main loop, with a new player's profile and with one of 50 MB; and the frames in which the game takes
/// a remote configuration of 16,000 content entries, from the one that hears it to the one that announces the content. Each figure
/// is printed beside its target.
/// </summary>
public static class SaveAndContentBench
{
    private static readonly string[] AdTypes = ["video", "interstitial"];

    private const int Saves = 40;
    private const int Entries = 16_000;

    public static void Print()
    {
        var (median, worst) = SaveMilliseconds(bigPages: 0);
        Console.WriteLine($"save_main_loop_ms: {median:0.00} (worst {worst:0.00}; target under 2, worst under 4)");
        (median, worst) = SaveMilliseconds(bigPages: 20_000);
        Console.WriteLine($"save_50mb_main_loop_ms: {median:0.00} (worst {worst:0.00}; target under 4, as a small one)");
        var (frames, longest, preferences) = TakeContent();
        Console.WriteLine(FormattableString.Invariant(
            $"content_16000_frames: {frames} ({frames * GameDriver.FrameSeconds:0.00} s of frames, target within 1 s); longest frame {longest:0.0} ms (target under 50); preferences {preferences} bytes (target under 16384)"));
    }

    /// <summary>The main loop's share of a full save and of a named value's write, which rewrites the profile in place.</summary>
    private static (double Median, double Worst) SaveMilliseconds(int bigPages)
    {
        var folder = Directory.CreateTempSubdirectory("duzezadur-bench-");
        try
        {
            using var game = GameDriver.AtHub(new DriverOptions { DataFolder = folder.FullName });
            var save = game.Get<SaveManager>();
            var page = new string('x', 2500);
            for (var entry = 0; entry < bigPages; entry++)
                save.SetData("Test", $"Page{entry}", "Text", page);
            save.ForceSave();
            game.Files.Flush();

            List<double> times = [];
            for (var round = 0; round < Saves; round++)
            {
                save.SetData("Player", "GoldManager", "Gold", round);
                var began = Stopwatch.GetTimestamp();
                if (round % 2 == 0)
                    save.ForceSave();
                else
                    PlayerData.PlayerExperience.Set(round);
                times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                // The disk catches up between saves, as it does between a player's.
                if (bigPages > 0)
                    game.Files.Flush();
            }

            times.Sort();
            game.Files.Flush();
            return (times[Saves / 2], times[^1]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static (int Frames, double LongestMilliseconds, int PreferencesBytes) TakeContent()
    {
        var answers = new Answers { Document = Document(1000) };
        var files = new MemoryFiles();

        // What an earlier game that took every entry of a long list left behind; that run also has the code compiled, as the
        // published game has it.
        var leftovers = Enumerable.Range(0, 4000).Select(index => $"\"ShowCounter_crosspromo_old{index}\": 3");
        files.WriteText(Preferences.FileName, $"{{{string.Join(", ", leftovers)}}}");
        var options = new DriverOptions
        {
            Files = files,
            Settings = new GameSettings { ContentHost = "content.invalid", ContentAppKey = "key" },
            Services = services => services.RegisterInstance<HttpMessageHandler>(answers).ExternallyOwned(),
        };
        using var game = new GameDriver(options);
        var ready = 0;
        game.Get<Plumix>().OnCrossPromoReady += () => ready++;
        game.ReachHub(adsReady: false);
        game.UntilReally(() => ready > 0, "the first content", timeout: 120);

        answers.Document = Document(Entries);
        var release = new TaskCompletionSource();
        answers.Held = release.Task;
        answers.Asked = false;
        game.RestartToHub(adsReady: false);
        (ready, var answered) = (0, false);
        game.Get<PlumixDataDownloader>().Timeout = TimeSpan.FromMinutes(5);
        game.Get<Plumix>().OnCrossPromoReady += () => ready++;
        game.Get<Plumix>().OnInitializationCompleted += _ => answered = true;
        game.UntilReally(() => answers.Asked, "the request");
        game.Step(10);

        release.SetResult();
        game.UntilReally(() => answered, "the configuration's outcome", timeout: 120);
        var (frames, longest) = (0, 0.0);
        while (ready == 0 && frames < 600)
        {
            var began = Stopwatch.GetTimestamp();
            game.Step();
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            frames++;
        }

        return (frames, longest, files.Read(Preferences.FileName)?.Length ?? 0);
    }

    private static string Document(int entries) => JsonSerializer.Serialize(new
    {
        app_id = "key",
        config_ts = "1",
        adn_ts = "1",
        cdn_ts = "1",
        meta_ts = "1",
        content = Enumerable.Range(0, entries).Select(index => new
        {
            name = $"crosspromo_{index}",
            type = "video",
            file = $"{index}",
            url = "target",
            limit = "3",
            metats = "1",
            filets = "1",
        }),
        networks = AdTypes.Select((type, id) =>
            new { network_id = "1", type_id = $"{id}", network_iid = Game.Ads.AdsManager.NetworkName, type_iid = type, weight = "0.5" }),
        meta = Array.Empty<object>(),
    });

    /// <summary>The content host, in the process: the configuration to any request for it, held back while asked to be.</summary>
    private sealed class Answers : HttpMessageHandler
    {
        public volatile string Document = "";
        public volatile bool Asked;

        public Task? Held { get; set; }

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            var isConfiguration = request.RequestUri?.AbsolutePath.EndsWith("/config.json", StringComparison.Ordinal) == true;
            if (isConfiguration)
                Asked = true;
            if (Held is { } held)
                await held.WaitAsync(cancellationToken);
            return isConfiguration
                ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(Document) }
                : new HttpResponseMessage(HttpStatusCode.NotFound);
        }
    }
}
