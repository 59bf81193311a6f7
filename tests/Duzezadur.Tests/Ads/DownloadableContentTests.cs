using Duzezadur.Dev.Driver;
using Duzezadur.Game.Ads.Library;
using SkiaSharp;
using static Duzezadur.Tests.Ads.ContentHost;

namespace Duzezadur.Tests.Ads;

public sealed class DownloadableContentTests : IDisposable
{
    private readonly ContentHost host = new();
    private readonly GameDriver game;

    public DownloadableContentTests() => game = new GameDriver(host.Options);

    private Plumix Plumix => game.Get<Plumix>();

    [Fact]
    public void ContentIsFetchedOnlyWhenNewerAndAFailureKeepsTheOldFile()
    {
        foreach (var name in new[] { "kept", "newer", "failing", "dropped" })
            host.Answers["/" + name] = Ok("old");
        Sync(Entry("kept"), Entry("newer"), Entry("failing"), Entry("dropped"), Entry("film", "video"));
        Assert.DoesNotContain("/film", host.Requests);

        host.Requests.Clear();
        (host.Answers["/newer"], host.Answers["/failing"]) = (Ok("new"), Ok("ne", claimedLength: 3));
        Sync(Entry("kept", url: "moved", metats: 2), Entry("newer", filets: 2), Entry("failing", filets: 2));

        Assert.Equal(["/failing", ConfigPath, "/newer"], host.Requests.Order());
        Assert.Equal(["failing old target 1", "kept old moved 1", "newer new target 2"],
            new LocalContent(game.Get<IUserFiles>(), new Logger()).Assets.Select(asset =>
                $"{asset.Id} {System.Text.Encoding.UTF8.GetString(asset.Bytes!)} {asset.TargetUrl} {asset.FileTimestamp}").Order());
        Assert.Contains(game.Logger.Errors, error => error.Contains("Failed while downloading file"));
    }

    [Fact]
    public void ADamagedContentFileCountsAsEmpty()
    {
        var whole = ContentFile.Write([new ContentAsset("é", ContentType.Image, "a", [1, 2], 3, 4, "u", 5, 6)]);
        byte[] hugeLength = [.. whole[..9], 0xFF, 0xFF, 0xFF, 0x7F, .. whole[13..]];
        var files = new MemoryFiles();
        foreach (var damaged in Enumerable.Range(0, whole.Length).Select(length => whole[..length]).Append(hugeLength))
        {
            files.Write(PlumixSettings.LocalAssetsFileName, damaged);
            Assert.Empty(new LocalContent(files, new Logger()).Assets);
        }

        Assert.Equal(whole.Length + 1, game.Logger.Errors.Count());
        Assert.Equal(whole, ContentFile.Write(ContentFile.Read(whole)!));
    }

    [Fact]
    public void APromotionRunsUntilItsShowsAreUsedUpAndComesBackWithNewDetails()
    {
        using var picture = new SKBitmap(8, 4);
        host.Answers["/crosspromostatic_lake"] = Ok(picture.Encode(SKEncodedImageFormat.Png, 100).ToArray());
        var expired = Entry("crosspromo_old", "video", validto: game.Clock.Now.ToUnixTimeSeconds());

        Sync(Entry("crosspromo_lake", "video"), Entry("crosspromostatic_lake"), expired);
        Assert.Equal(new Vector2(8, 4), Plumix.GetPromoData()!.StaticFrame!.Size);
        Assert.Equal(0, Plumix.GetPromoData()!.ShowCounter);

        Sync(Entry("crosspromo_lake", "video"), expired);
        Assert.Null(Plumix.GetPromoData());

        host.Answers["/crosspromostatic_lake"] = Ok("not a picture");
        Sync(Entry("crosspromo_lake", "video", metats: 2), Entry("crosspromostatic_lake"));
        Assert.True(Plumix.GetPromoData() is { ShowCounter: 1, StaticFrame: null });
    }

    [Fact]
    public void AClickRetiresEveryPromotionOfItsTarget()
    {
        object[] twins = [Entry("crosspromo_a", "video"), Entry("crosspromo_b", "video")];
        Sync(twins);
        Plumix.CrossPromoAdClicked(Plumix.GetPromoData());
        Sync(twins);
        Assert.False(Plumix.CrossPromoInitialized);
    }

    public void Dispose()
    {
        game.Dispose();
        host.Dispose();
    }

    private static object Entry(
        string name, string type = "image", string url = "target", int metats = 1, int filets = 1, long validto = 0) =>
        new { name, type, file = name, url, limit = "2", metats = $"{metats}", filets = $"{filets}", validto = $"{validto}" };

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
}
