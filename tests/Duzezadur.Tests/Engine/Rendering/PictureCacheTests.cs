/*
 * Drawings served from a picture cache on disk are compared, pixel by pixel, with the same
 * drawings parsed afresh. Load builds a library with the cache and Parsed one without it. Tests
 * fill the cache with Preload, then call Load again, so that the new library has only the disk to
 * draw on. In between they swap, damage or outdate the entries in a temporary folder that Dispose
 * removes.
 */
using System.Security.Cryptography;
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;
using Duzezadur.Game.Theme;

namespace Duzezadur.Tests.Engine.Rendering;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// A plain string, not an interpolated one: the tests replace {fill}, while {ink} stays in the
    /// file and matches the key in palette.json. Different fills give drawings whose pixels differ.
    /// </summary>
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="{fill}" fill="{ink}"/></svg>""";

    private readonly TempFolder folder = new();

    public PictureCacheTests()
    {
        folder.Write("content/art/palette.json", """{ "ink": "#204080" }""");
        folder.Write("content/art/tall.svg", Square.Replace("{fill}", "8"));
        folder.Write("content/art/short.svg", Square.Replace("{fill}", "3"));
    }

    private string Cache => folder["cache"];

    [Fact]
    public async Task TheGamesDrawingsReadBackFromTheCacheDrawTheirParsedPixels()
    {
        var content = ContentFolder.Locate();
        // Every 25th drawing keeps the test short, and the last name adds one with a parameter.
        string[] names = [.. GameArt.Load(content).Names.Where((_, index) => index % 25 == 0), "chests/gold?lid=open"];
        var parsed = GameArt.Load(content);
        await GameArt.Load(content, Cache).Preload(names);
        var kept = GameArt.Load(content, Cache);

        // One entry for each name: fewer would mean that a drawing was not kept or that two shared
        // an entry.
        Assert.Equal(names.Length, Directory.EnumerateFiles(Cache, "*.skp", SearchOption.AllDirectories).Count());
        foreach (var name in names)
            Assert.True(Pixels(parsed, name).SequenceEqual(Pixels(kept, name)), name);
    }

    [Fact]
    public async Task ADrawingIsServedFromItsEntry()
    {
        await Load().Preload(["tall", "short"]);
        var entries = Directory.GetFiles(Cache, "*.skp", SearchOption.AllDirectories);
        Assert.Equal(2, entries.Length);

        // Swapped entries show that the second start drew what the first kept, not what it parsed.
        var swap = entries[0] + ".swap";
        File.Move(entries[0], swap);
        File.Move(entries[1], entries[0]);
        File.Move(swap, entries[1]);
        var library = Load();

        Assert.Equal(Pixels(Parsed(), "short"), Pixels(library, "tall"));
        Assert.Equal(Pixels(Parsed(), "tall"), Pixels(library, "short"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("a byte changed")]
    [InlineData("whole but not a picture")]
    [InlineData("a folder in its place")]
    public async Task ADamagedEntryFallsBackToParsing(string damage)
    {
        await Load().Preload(["tall"]);
        var entry = Directory.GetFiles(Cache, "*.skp", SearchOption.AllDirectories).Single();
        var bytes = File.ReadAllBytes(entry);
        switch (damage)
        {
            case "empty":
                File.WriteAllBytes(entry, []);
                break;
            case "cut short":
                File.WriteAllBytes(entry, bytes[..(bytes.Length / 2)]);
                break;
            case "a byte changed":
                // XOR with a value other than zero is sure to change the byte, while the length
                // stays right.
                bytes[^8] ^= 0x5a;
                File.WriteAllBytes(entry, bytes);
                break;
            case "whole but not a picture":
                byte[] text = [.. "not a picture"u8];
                // The matching hash in front gets the entry past the checksum, so it is the
                // reading of the picture itself that has to fail.
                File.WriteAllBytes(entry, [.. SHA256.HashData(text), .. text]);
                break;
            case "a folder in its place":
                // The file has to go first, as a folder cannot take its name; reading the entry
                // then fails outright instead of giving bad bytes.
                File.Delete(entry);
                Directory.CreateDirectory(entry);
                break;
        }

        Assert.Equal(Pixels(Parsed(), "tall"), Pixels(Load(), "tall"));
    }

    [Fact]
    public async Task AChangedDrawingIsNotServedFromTheOldEntry()
    {
        await Load().Preload(["tall"]);
        // The cache keeps its entries in one folder below its root, and Single fails if there are
        // more.
        var old = Directory.GetDirectories(Cache).Single();

        folder.Write("content/art/tall.svg", Square.Replace("{fill}", "5"));
        var changed = Load();

        Assert.Equal(Pixels(Parsed(), "tall"), Pixels(changed, "tall"));
        // Single again shows that the old folder is gone, not merely joined by a new one. The
        // drawing is fetched first, so the new library has done its work by then.
        Assert.NotEqual(old, Directory.GetDirectories(Cache).Single());
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The cache is given the same content folder and list as the library it serves. Each call
    /// starts a new library, with nothing held in memory from the one before.
    /// </summary>
    private ArtLibrary Load() => new(new ContentFolder(folder["content"]), [], new PictureCache(Cache, new ContentFolder(folder["content"]), []));

    private ArtLibrary Parsed() => new(new ContentFolder(folder["content"]), []);

    private static byte[] Pixels(ArtLibrary library, string name)
    {
        // Bytes copies the pixels out, so the result outlives the bitmap disposed here.
        using var bitmap = library.Find(name)!.Rasterise(2);
        return bitmap.Bytes;
    }
}
