/*
 * Checks the drawn city art by rasterising it at a quarter of its size and counting nearly opaque
 * pixels. One test compares the levels of each building, the other looks for gaps in the ground
 * and sea tiles.
 */
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;
using Duzezadur.Game.Theme;
using SkiaSharp;

namespace Duzezadur.Tests.Theme;

public sealed class CityArtTests
{
    private readonly ArtLibrary art = GameArt.Load(ContentFolder.Locate());

    [Fact]
    public void EveryHeroAndLocationHasABuildingThatGrowsWithItsLevel()
    {
        // Ids 0 to 59 and 100 to 122.
        foreach (var id in Enumerable.Range(0, 60).Concat(Enumerable.Range(100, 23)))
        {
            var areas = Enumerable.Range(0, BuildingArt.LevelCount).Select(level => SolidPixels(BuildingArt.SpriteName(id, level))).ToList();
            // Each level is paired with the next, and an equal area fails as well as a smaller
            // one.
            Assert.True(areas.Zip(areas.Skip(1)).All(pair => pair.First < pair.Second), $"Building {id} covers {string.Join(", ", areas)}");
        }
    }

    [Fact]
    public void GroundTilesHaveNoHoles()
    {
        var tiles = Enumerable.Range(0, 3).SelectMany(city => art.FindFrames($"cities/{city}/ground")).Append(art.Find("map/sea")!).ToList();
        // Fixes the number at six ground frames and the sea, so a renamed folder cannot leave the
        // loop with nothing to check.
        Assert.Equal(7, tiles.Count);
        foreach (var tile in tiles)
        {
            using var picture = tile.Rasterise(0.25f);
            Assert.True(picture.Pixels.All(IsSolid), tile.Name);
        }
    }

    /// <summary>
    /// Allows a little softness: alpha 241 to 255 counts as solid.
    /// </summary>
    private static bool IsSolid(SKColor pixel) => pixel.Alpha > 240;

    private int SolidPixels(string name)
    {
        using var picture = art.Find(name)!.Rasterise(0.25f);
        return picture.Pixels.Count(IsSolid);
    }
}
