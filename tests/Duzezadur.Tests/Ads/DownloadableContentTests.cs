/*
 * Checks how downloadable content is fetched, kept, capped and shown, by running a whole game
 * against a local host. Most tests set the host's answers and call Sync, which publishes a content
 * list, restarts the game on the same files and waits for the announcement. Calling it again
 * therefore plays a later start of the same installation. What was requested is read from the
 * host, and what was stored from the files, whose wrapper also records reads and writes.
 */
using Duzezadur.Game.Ads.Library;
using SkiaSharp;
using static Duzezadur.Tests.Ads.ContentHost;

namespace Duzezadur.Tests.Ads;

public sealed class DownloadableContentTests : IDisposable
{
    private readonly ContentHost host = new();
    private readonly CountingFiles files = new();
    private readonly GameDriver game;

    public DownloadableContentTests() => game = new GameDriver(host.Options with { Files = files });

    /// <summary>
    /// Asked for anew at each use, because Sync and the tests restart the game in between.
    /// </summary>
    private Plumix Plumix => game.Get<Plumix>();

    [Fact]
    public void ContentIsFetchedOnlyWhenNewerAndAFailureKeepsTheOldFile()
    {
        foreach (var name in new[] { "kept", "newer", "failing", "dropped" })
            host.Answers["/" + name] = Ok("old");
        Sync(Entry("kept"), Entry("newer"), Entry("failing"), Entry("dropped"), Entry("film", "video"));
        Assert.DoesNotContain("/film", host.Requests);

        // Cleared so that the assertion below sees the second run's requests alone.
        host.Requests.Clear();
        (host.Answers["/newer"], host.Answers["/failing"]) = (Ok("new"), Ok("ne", claimedLength: 3));
        // "kept" gets a newer metats only, so its address moves without a download. The other two
        // get a newer filets, and "failing" then delivers two bytes of a claimed three. "dropped"
        // and "film" are left out and must vanish from the index.
        Sync(Entry("kept", url: "moved", metats: 2), Entry("newer", filets: 2), Entry("failing", filets: 2));

        Assert.Equal(["/failing", ConfigPath, "/newer"], host.Requests.Order());
        var local = new LocalContent(game.Get<IUserFiles>(), new Logger());
        // Each line reads id, bytes, target and file timestamp. "failing" stays at timestamp 1
        // with its old bytes, as if the newer version had not been offered.
        Assert.Equal(["failing old target 1", "kept old moved 1", "newer new target 2"], local.Assets.Select(asset =>
            $"{asset.Id} {System.Text.Encoding.UTF8.GetString(local.Read(asset.Id)!.Value.Bytes!)} {asset.TargetUrl} {asset.FileTimestamp}").Order());
        // The old bytes of "failing" and "kept" are alike, and share a file; the old one of "newer" is gone.
        Assert.Equal(2, game.Files.List(ContentFile.BytesFolder).Count);
        Assert.Contains(game.Logger.Errors, error => error.Contains("Failed while downloading file"));
    }

    [Fact]
    public void ADamagedIndexCountsAsEmptyAndDamagedBytesAreFetchedAgain()
    {
        var whole = ContentFile.Write([new StoredAsset(new ContentAsset("é", ContentType.Image, "a", null, 3, 4, "u", 5, 6), "f", 2)]);
        // Overwrites bytes 9 to 12 with FF FF FF 7F, which is 2,147,483,647 as a little-endian
        // int: a length far beyond the end of the file.
        byte[] hugeLength = [.. whole[..9], 0xFF, 0xFF, 0xFF, 0x7F, .. whole[13..]];
        var files = new MemoryFiles();
        // Every proper prefix is tried, from zero bytes to one byte short, and then the huge
        // length.
        foreach (var damaged in Enumerable.Range(0, whole.Length).Select(length => whole[..length]).Append(hugeLength))
        {
            files.Write(PlumixSettings.LocalAssetsFileName, damaged);
            Assert.Empty(new LocalContent(files, new Logger()).Assets);
        }

        // One error for each prefix, whole.Length of them, and one for the huge length. The count
        // also needs errors of the separate loggers above to show up in the game's.
        Assert.Equal(whole.Length + 1, game.Logger.Errors.Count());
        Assert.Equal(whole, ContentFile.Write(ContentFile.Read(whole)!));

        host.Answers["/picture"] = Ok("first");
        Sync(Entry("picture"));
        var bytesFile = Assert.Single(game.Files.List(ContentFile.BytesFolder));
        // The replacement is as long as the original, so a check of the length alone would not
        // notice it.
        game.Files.Write(bytesFile, "fir5t"u8.ToArray());
        Assert.False(Plumix.GetAsset("picture", out _));
        Assert.Contains(game.Logger.Errors, error => error.Contains("The bytes of picture are missing or damaged"));

        // The entry's timestamps have not changed, so only the loss of the bytes can cause this
        // second download.
        host.Answers["/picture"] = Ok("second");
        Sync(Entry("picture"));
        Assert.True(Plumix.GetAsset("picture", out var fetched));
        Assert.Equal("second"u8.ToArray(), fetched.Bytes);
        // The file's name is worked out from its bytes, so the new content lands under another
        // name and the damaged file must be gone.
        Assert.Equal([ContentFile.BytesFileOf(fetched.Bytes!)], game.Files.List(ContentFile.BytesFolder));
    }

    [Fact]
    public void AnIndexThatHeldTheBytesGivesThemFilesOfTheirOwn()
    {
        // The layout of an older game: the bytes within the index, each after its length.
        using var older = new MemoryStream();
        using (var writer = new BinaryWriter(older, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            // A span of bytes is written as it is, without a length before it.
            writer.Write("PLMX\u0001"u8);
            writer.Write(2);
            foreach (var (id, bytes) in new[] { ("picture", "pixels"u8.ToArray()), ("crosspromo_lake", null) })
            {
                Bytes(System.Text.Encoding.UTF8.GetBytes(id));
                writer.Write((int)(bytes is null ? ContentType.Video : ContentType.Image));
                Bytes(System.Text.Encoding.UTF8.GetBytes(id));
                Bytes(bytes);
                // These values agree with what Entry publishes by default: both timestamps 1,
                // target "target", limit 2 and validto 0. Nothing in the list is then newer than
                // the index, so any request for a file would mean that the old bytes were not
                // taken over.
                writer.Write(1L);
                writer.Write(1L);
                Bytes("target"u8.ToArray());
                writer.Write(2);
                writer.Write(0L);
            }

            // Writes a four-byte length and then the bytes; null is written as length -1 with
            // nothing after it, which sets it apart from an empty array.
            void Bytes(byte[]? bytes)
            {
                writer.Write(bytes?.Length ?? -1);
                writer.Write(bytes ?? []);
            }
        }

        files.Write(PlumixSettings.LocalAssetsFileName, older.ToArray());
        Sync(Entry("picture"), Entry("crosspromo_lake", "video"));
        Assert.DoesNotContain(host.Requests, path => path != ConfigPath);
        Assert.True(Plumix.GetAsset("picture", out var picture));
        Assert.Equal("pixels"u8.ToArray(), picture.Bytes);
        Assert.NotNull(ContentFile.Read(game.Files.Read(PlumixSettings.LocalAssetsFileName)!));
    }

    [Fact]
    public void APromotionRunsUntilItsShowsAreUsedUpAndComesBackWithNewDetails()
    {
        using var picture = new SKBitmap(8, 4);
        host.Answers["/crosspromostatic_lake"] = Ok(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        // Ends at exactly the current second of the game's clock, which must already count as
        // over.
        var expired = Entry("crosspromo_old", "video", validto: game.Clock.Now.ToUnixTimeSeconds());

        Sync(Entry("crosspromo_lake", "video"), Entry("crosspromostatic_lake"), expired);
        Assert.Equal(new Vector2(8, 4), Plumix.GetPromoData()!.StaticFrame!.Size);
        // Each GetPromoData call uses up one show, and ShowCounter is what remains. With the limit
        // of 2, the call above leaves 1 and this one leaves 0.
        Assert.Equal(0, Plumix.GetPromoData()!.ShowCounter);

        Sync(Entry("crosspromo_lake", "video"), expired);
        // The shows stay used up across the restart, and the expired promotion does not step in.
        Assert.Null(Plumix.GetPromoData());

        host.Answers["/crosspromostatic_lake"] = Ok("not a picture");
        // The newer metats renews the shows. The static picture was dropped by the previous list,
        // so it is fetched again and now brings bytes that cannot be decoded.
        Sync(Entry("crosspromo_lake", "video", metats: 2), Entry("crosspromostatic_lake"));
        // One call after the renewal leaves 1 of 2 shows, and the promotion runs even without its
        // static frame.
        Assert.True(Plumix.GetPromoData() is { ShowCounter: 1, StaticFrame: null });
    }

    [Fact]
    public void ALaterStartReadsTheIndexOnAWorkerAndTheBytesOnlyWhenAPictureIsShown()
    {
        using var picture = new SKBitmap(8, 4);
        host.Answers["/crosspromostatic_lake"] = Ok(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        host.Answers["/banner"] = Ok(new string('b', 1 << 20));
        object[] content = [Entry("crosspromo_lake", "video"), Entry("crosspromostatic_lake"), Entry("banner")];
        Sync(content);
        Assert.DoesNotContain(files.Reads, read => read.Name.StartsWith(ContentFile.BytesFolder + "/", StringComparison.Ordinal));

        files.Reads.Clear();
        Sync(content);
        var index = Assert.Single(files.Reads, read => read.Name == PlumixSettings.LocalAssetsFileName);
        // The test's own thread steps the game, so a different thread id means the index was read
        // off the main loop.
        Assert.NotEqual(Environment.CurrentManagedThreadId, index.Thread);
        Assert.DoesNotContain(files.Reads, read => read.Name.StartsWith(ContentFile.BytesFolder + "/", StringComparison.Ordinal));

        Assert.Equal(new Vector2(8, 4), Plumix.GetPromoData()!.StaticFrame!.Size);
        // Just the promotion's picture has been read; the banner's megabyte stays untouched.
        Assert.Single(files.Reads, read => read.Name.StartsWith(ContentFile.BytesFolder + "/", StringComparison.Ordinal));
    }

    [Fact]
    public void AClickRetiresEveryPromotionOfItsTarget()
    {
        // Both entries share the default target, so a click on whichever is shown must retire the
        // other too, and the same list must not bring them back.
        object[] twins = [Entry("crosspromo_a", "video"), Entry("crosspromo_b", "video")];
        Sync(twins);
        Plumix.CrossPromoAdClicked(Plumix.GetPromoData());
        Sync(twins);
        Assert.False(Plumix.CrossPromoInitialized);
    }

    [Fact]
    public void AnAssetThatCannotBeKeptCountsAsAFailedDownloadAndTheFeedStillFollows()
    {
        host.Answers["/picture"] = Ok("new");
        // The trouble is set on the inner files, so downloads still succeed and it is the storing
        // that fails.
        files.Inner.Trouble = StorageTrouble.DiskFull;
        Sync(Entry("picture"), Entry("crosspromo_lake", "video"));

        // Sync has seen the feed announced once.
        Assert.False(Plumix.GetAsset("picture", out _));
        Assert.Contains(game.Logger.Errors, error => error.Contains("Couldn't keep picture"));
    }

    [Fact]
    public void TheContentKeepsToItsCapsAndItsFileIsWrittenOnceARun()
    {
        // Three of these fit under the cap and a fourth does not. All five have the same bytes and
        // could share one file, so the cap must count each entry's size rather than the files on
        // disk.
        var big = new string('x', PlumixDataDownloader.MaxBytes - 1);
        object[] pictures = [.. Enumerable.Range(0, 5).Select(index => Entry($"big{index}"))];
        foreach (var index in Enumerable.Range(0, 5))
            host.Answers[$"/big{index}"] = Ok(big);
        files.Writes.Clear();
        Sync(pictures);

        // Which three depends on the order in which they arrive.
        var kept = new LocalContent(game.Files, new Logger()).Assets;
        Assert.Equal(3, kept.Select(asset => asset.Id).Distinct().Count(id => id.StartsWith("big", StringComparison.Ordinal)));
        Assert.InRange(game.Files.Read(PlumixSettings.LocalAssetsFileName)!.Length, 1, PlumixSettings.MaxContentBytes + 4096);
        Assert.Equal(1, files.Writes.Count(name => name == PlumixSettings.LocalAssetsFileName));
        Assert.Contains(game.Logger.Errors, error => error.Contains("past its cap"));

        object[] many = [.. Enumerable.Range(0, PlumixSettings.MaxContentEntries + 10).Select(index => Entry($"crosspromo_{index}", "video"))];
        Sync(many);
        // Entries are taken in list order up to the cap: the last index within it is kept, and the
        // next one is not.
        Assert.True(Plumix.GetAsset($"crosspromo_{PlumixSettings.MaxContentEntries - 1}", out _));
        Assert.False(Plumix.GetAsset($"crosspromo_{PlumixSettings.MaxContentEntries}", out _));
    }

    [Fact]
    public void ANewerVersionTakesTheOldOnesPlaceAtTheCap()
    {
        // As many files of the largest size as the cap holds. The total below equals the cap only
        // if that size divides it evenly.
        var full = PlumixSettings.MaxContentBytes / PlumixDataDownloader.MaxBytes;
        foreach (var index in Enumerable.Range(0, full))
            host.Answers[$"/big{index}"] = Ok(new string((char)('a' + index), PlumixDataDownloader.MaxBytes));
        Sync([.. Enumerable.Range(0, full).Select(index => Entry($"big{index}"))]);
        Assert.Equal(PlumixSettings.MaxContentBytes, new LocalContent(game.Files, new Logger()).TotalBytes);

        host.Answers["/big0"] = Ok(new string('z', PlumixDataDownloader.MaxBytes));
        // Only big0 is newer. With the cap already full, counting its old and new versions
        // together would refuse the download, so the old bytes must be left out of the sum.
        Sync([.. Enumerable.Range(0, full).Select(index => Entry($"big{index}", filets: index == 0 ? 2 : 1))]);
        Assert.True(Plumix.GetAsset("big0", out var newer));
        Assert.Equal((byte)'z', newer.Bytes![0]);
        Assert.DoesNotContain(game.Logger.Errors, error => error.Contains("Not downloading") || error.Contains("past its cap"));
    }

    [Fact]
    public void AFailingHandlerOfTheContentIsItsOwnFaultAndTheLaterOnesStillRun()
    {
        host.Answers["/picture"] = Ok("pixels");
        host.Answers[ConfigPath] = Ok(Document(content: [Entry("picture"), Entry("crosspromo_lake", "video")]));
        // Restarted by hand instead of through Sync, since the failing listener has to be attached
        // before the configuration is asked for.
        game.Restart();
        var announced = 0;
        Plumix.OnContentDownloaded += () => throw new InvalidOperationException("a listener's own mistake");
        Plumix.OnCrossPromoReady += () => announced++;

        // The picture comes from the network in its own time: its listener may fail in the frames that play out the configuration's
        // outcome, or after them.
        var fault = Record.Exception(() => Configure(game)) ?? Record.Exception(() => game.UntilReally(() => announced > 0, "the content"));
        Assert.Contains("a listener's own mistake", Assert.IsType<DriverException>(fault).Message);
        game.UntilReally(() => announced > 0, "the listener after the failing one");
        game.Step(10);

        Assert.Equal(1, announced);
        Assert.DoesNotContain(game.Logger.Errors, error => error.Contains("Failed while downloading") || error.Contains("Couldn't keep"));
        host.Requests.Clear();
        // The picture was stored despite its listener's failure, so the next run requests nothing
        // but the configuration.
        Sync(Entry("picture"), Entry("crosspromo_lake", "video"));
        Assert.Equal([ConfigPath], host.Requests);
    }

    [Fact]
    public void AFewFilesAreFetchedAtOnceAndTheOthersAsThoseArrive()
    {
        object[] pictures = [.. Enumerable.Range(0, 9).Select(index => Entry($"picture{index}"))];
        foreach (var index in Enumerable.Range(0, 9))
            host.Answers[$"/picture{index}"] = Ok($"bytes{index}");
        // Holds back every answer except the configuration's, so downloads begin but none can
        // finish until the release.
        var release = new TaskCompletionSource();
        (host.Held, host.Holds) = (release.Task, path => path != ConfigPath);
        host.Answers[ConfigPath] = Ok(Document(content: pictures));
        game.Restart();
        var announced = 0;
        Plumix.OnCrossPromoReady += () => announced++;
        Configure(game);

        int Asked() => host.Requests.Count(path => path.StartsWith("/picture", StringComparison.Ordinal));
        game.UntilReally(() => Asked() >= ContentManager.InFlight, "the first downloads");
        // Time for any more to reach the host, which they must not while those are under way.
        Thread.Sleep(300);
        game.Step(10);
        Assert.Equal(ContentManager.InFlight, Asked());

        release.SetResult();
        game.UntilReally(() => announced > 0, "the content");
        // Nine requests and nine stored assets: each picture was asked for once, with none skipped
        // or repeated.
        Assert.Equal(9, Asked());
        Assert.Equal(9, new LocalContent(game.Files, new Logger()).Assets.Count);
    }

    public void Dispose()
    {
        // The game goes first, as it may still be talking to the host.
        game.Dispose();
        host.Dispose();
    }

    /// <summary>
    /// Builds one list entry with its numbers as strings, as the configuration carries them. A
    /// validto of 0 sets no end, and the file is requested under the entry's own name.
    /// </summary>
    private static object Entry(
        string name, string type = "image", string url = "target", int metats = 1, int filets = 1, long validto = 0) =>
        new { name, type, file = name, url, limit = "2", metats = $"{metats}", filets = $"{filets}", validto = $"{validto}" };

    /// <summary>
    /// Plays one start of the game with the given list. The listener is attached after the restart,
    /// to the new run, and before Configure, so that it cannot miss the announcement, which must
    /// come exactly once.
    /// </summary>
    private void Sync(params object[] content)
    {
        host.Answers[ConfigPath] = Ok(Document(content: content));
        game.Restart();
        var announced = 0;
        Plumix.OnCrossPromoReady += () => announced++;
        Configure(game);
        game.UntilReally(() => announced > 0, "the content");
        Assert.Equal(1, announced);
    }

    /// <summary>
    /// Passes everything on to files in memory and records reads and writes in concurrent queues,
    /// since workers use them as well as the main loop.
    /// </summary>
    private sealed class CountingFiles : IUserFiles
    {
        public MemoryFiles Inner { get; } = new();

        public System.Collections.Concurrent.ConcurrentQueue<string> Writes { get; } = [];

        /// <summary>Each file read, and the thread that read it.</summary>
        public System.Collections.Concurrent.ConcurrentQueue<(string Name, int Thread)> Reads { get; } = [];

        public StorageTrouble Trouble => Inner.Trouble;

        public byte[]? Read(string name)
        {
            Reads.Enqueue((name, Environment.CurrentManagedThreadId));
            return Inner.Read(name);
        }

        public bool Exists(string name) => Inner.Exists(name);

        public IReadOnlyList<string> List(string folder = "") => Inner.List(folder);

        public void Write(string name, byte[] content)
        {
            // Recorded before the write is tried, so an attempt that fails is counted too.
            Writes.Enqueue(name);
            Inner.Write(name, content);
        }

        public void Write(string name, Action<Stream> write)
        {
            Writes.Enqueue(name);
            Inner.Write(name, write);
        }

        public void Delete(string name) => Inner.Delete(name);

        public void Rename(string name, string newName) => Inner.Rename(name, newName);

        public void Flush() => Inner.Flush();
    }
}
