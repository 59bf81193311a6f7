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

    public void Dispose() => folder.Delete(recursive: true);
}
