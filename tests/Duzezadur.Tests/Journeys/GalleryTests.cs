using Duzezadur.Dev.Gallery;

namespace Duzezadur.Tests.Journeys;

public sealed class GalleryTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("duzezadur-gallery");

    public static TheoryData<string> Pages => [.. GalleryPage.All.Select(page => page.Name)];

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryScreenIsReachedAndDrawnWithoutAFault(string name) =>
        Assert.NotEmpty(GalleryPage.All.Single(page => page.Name == name).Write(folder.FullName, new DriverOptions()));

    /// <summary>
    /// The local-network page's games talk over real sockets between their frames, and still draw the same pictures in every run,
    /// so that a change shows as a difference and nothing else does.
    /// </summary>
    [Fact]
    public void TheLocalGamesPageDrawsTheSamePicturesInEveryRun()
    {
        var (first, second) = (Render("first"), Render("second"));
        Assert.Equal(first.Select(Path.GetFileName), second.Select(Path.GetFileName));
        Assert.Empty(first.Zip(second)
            .Where(pair => !File.ReadAllBytes(pair.First).AsSpan().SequenceEqual(File.ReadAllBytes(pair.Second)))
            .Select(pair => Path.GetFileName(pair.First)));

        List<string> Render(string run) =>
            new LanPage().Write(Directory.CreateDirectory(Path.Combine(folder.FullName, run)).FullName, new DriverOptions());
    }

    public void Dispose() => folder.Delete(recursive: true);
}
