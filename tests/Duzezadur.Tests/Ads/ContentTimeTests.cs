/*
 * Measures how long single frames take while the game absorbs a 16,000-entry content list, using
 * real stopwatch time around each step. A first run with 1,000 entries warms the code, then the
 * game restarts with the host's answer held back, so that starting up stays out of the
 * measurement. Once the answer is released, only frames from the outcome to the announcement
 * count.
 */
using System.Diagnostics;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Ads.Library;
using static Duzezadur.Tests.Ads.ContentHost;

namespace Duzezadur.Tests.Ads;

[Collection(nameof(Timing))]
public sealed class ContentTimeTests
{
    private static readonly TimeSpan LongestFrame = TimeSpan.FromMilliseconds(50);

    [Fact]
    public void SixteenThousandEntriesAreTakenWithinASecondOfShortFramesAndLeaveThePreferencesSmall()
    {
        using var host = new ContentHost();
        var files = new MemoryFiles();

        // What an earlier game that took every entry of a long list left behind; that run also has the code compiled, as the
        // published game has it.
        var leftovers = Enumerable.Range(0, 4000).Select(index => $"\"ShowCounter_crosspromo_old{index}\": 3");
        files.WriteText(Preferences.FileName, $"{{{string.Join(", ", leftovers)}}}");
        host.Answers[ConfigPath] = Ok(Document(content: Promotions(1000)));
        using var game = new GameDriver(host.Options with { Files = files });
        var ready = 0;
        game.Get<Plumix>().OnCrossPromoReady += () => ready++;
        Configure(game);
        game.UntilReally(() => ready > 0, "the first content");

        host.Answers[ConfigPath] = Ok(Document(content: Promotions(16_000)));
        var release = new TaskCompletionSource();
        // The answer waits on this task, so the restart and the ten settling steps are over before
        // the list can arrive.
        host.Held = release.Task;
        host.Requests.Clear();
        game.RestartToHub();
        (ready, var answered) = (0, false);
        game.Get<PlumixDataDownloader>().Timeout = TimeSpan.FromMinutes(5);
        game.Get<Plumix>().OnCrossPromoReady += () => ready++;
        game.Get<Plumix>().OnInitializationCompleted += _ => answered = true;
        game.UntilReally(() => host.Requests.Contains(ConfigPath), "the request");
        game.Step(10);

        release.SetResult();
        var (frames, longest) = (0, TimeSpan.Zero);
        // The frames that count run from the one that hears the outcome to the one that announces the content.
        while (ready == 0)
        {
            var began = Stopwatch.GetTimestamp();
            game.Step();
            if (!answered)
            {
                // Until the outcome is heard, the work goes on off this thread; the pause gives it
                // real time, and these frames go uncounted.
                Thread.Sleep(1);
                continue;
            }

            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(began).Ticks));
            frames++;
        }

        var preferences = files.Read(Preferences.FileName)!.Length;
        Console.WriteLine($"content: {frames} frames, the longest {longest.TotalMilliseconds:0.0} ms; preferences {preferences} bytes");
        // This is game time, the frame count times the fixed step, whereas the longest frame is
        // real time.
        Assert.InRange(frames * GameDriver.FrameSeconds, 0, 1);
        Assert.True(longest < LongestFrame, $"the longest frame took {longest.TotalMilliseconds:0.0} ms");
        // The limit is 16,384 bytes. The 4,000 leftover counters alone take well over 100,000, so
        // they must have been cleared out.
        Assert.InRange(preferences, 1, 16 << 10);
        Assert.Equal(1, ready);
    }

    private static object[] Promotions(int count) => [.. Enumerable.Range(0, count).Select(index => new
    {
        name = $"crosspromo_{index}", type = "video", file = $"{index}", url = "target", limit = "3", metats = "1", filets = "1",
    })];
}
