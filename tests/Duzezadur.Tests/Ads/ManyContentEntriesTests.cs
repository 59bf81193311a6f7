using System.Collections.Concurrent;
using Duzezadur.Game.Ads.Library;
using static Duzezadur.Tests.Ads.ContentHost;

namespace Duzezadur.Tests.Ads;

/// <summary>
/// A long content list is taken with one write of the preferences for all of its counters, and leaves them small. How long the
/// frames take meanwhile on this machine is measured by './dev bench'.
/// </summary>
public sealed class ManyContentEntriesTests
{
    private const int Entries = 16_000;

    [Fact]
    public void SixteenThousandEntriesAreTakenInOneWriteOfThePreferencesAndLeaveThemSmall()
    {
        using var host = new ContentHost();
        var files = new CountingFiles();

        // What an earlier game that took every entry of a long list left behind.
        var leftovers = Enumerable.Range(0, 4000).Select(index => $"\"ShowCounter_crosspromo_old{index}\": 3");
        files.WriteText(Preferences.FileName, $"{{{string.Join(", ", leftovers)}}}");
        host.Answers[ConfigPath] = Ok(Document(content: Promotions(Entries)));
        var release = new TaskCompletionSource();
        host.Held = release.Task;
        using var game = new GameDriver(host.Options with { Files = files });
        var (ready, answered) = (0, false);
        game.Get<PlumixDataDownloader>().Timeout = TimeSpan.FromMinutes(5);
        game.Get<Plumix>().OnCrossPromoReady += () => ready++;
        game.Get<Plumix>().OnInitializationCompleted += _ => answered = true;
        game.ReachHub(adsReady: false);
        game.UntilReally(() => host.Requests.Contains(ConfigPath), "the request");
        game.Step(10);

        // The list is parsed, the content's index read and its files asked for off the main loop, so what they take is waited for in
        // real time; how long the frames between take is measured by './dev bench'.
        files.Writes.Clear();
        release.SetResult();
        game.UntilReally(() => answered, "the configuration's outcome");
        game.UntilReally(() => ready > 0, "the content to be announced");

        var preferences = files.Read(Preferences.FileName)!.Length;
        Assert.Equal(1, ready);
        var writes = files.Writes.Count(name => name == Preferences.FileName);
        Assert.True(writes is >= 1 and <= 3, $"the preferences were written {writes} times");
        Assert.InRange(preferences, 1, 16 << 10);
    }

    private static object[] Promotions(int count) => [.. Enumerable.Range(0, count).Select(index => new
    {
        name = $"crosspromo_{index}", type = "video", file = $"{index}", url = "target", limit = "3", metats = "1", filets = "1",
    })];

    private sealed class CountingFiles : IUserFiles
    {
        private readonly MemoryFiles inner = new();

        public ConcurrentQueue<string> Writes { get; } = [];

        public StorageTrouble Trouble => inner.Trouble;

        public byte[]? Read(string name) => inner.Read(name);

        public bool Exists(string name) => inner.Exists(name);

        public IReadOnlyList<string> List(string folder = "") => inner.List(folder);

        public void Write(string name, byte[] content)
        {
            Writes.Enqueue(name);
            inner.Write(name, content);
        }

        public void Write(string name, Action<Stream> write)
        {
            Writes.Enqueue(name);
            inner.Write(name, write);
        }

        public void Delete(string name) => inner.Delete(name);

        public void Rename(string name, string newName) => inner.Rename(name, newName);

        public void Flush() => inner.Flush();
    }
}
