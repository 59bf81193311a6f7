/*
 * Checks that character, zombie and custom art fits its sprite box. Names are picked by pattern,
 * each picture is rasterised at half size, and a solid pixel on its outermost rows or columns
 * counts as cut off.
 */
using System.Text.RegularExpressions;
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;
using Duzezadur.Game.Theme;

namespace Duzezadur.Tests.Theme;

public sealed class DollArtTests
{
    private readonly ArtLibrary art = GameArt.Load(ContentFolder.Locate());

    [Theory]
    [InlineData("^characters/.*/(card|chop0|chop2|win2|lose1)$")]
    [InlineData("^zombies/.*/(walk2|bite0|bite1|die0|die1)$")]
    [InlineData("^custom/(icons/|.*/(chop2|win2)$)")]
    public void TheWidestPosesAreNotCutOffByTheirBox(string pattern)
    {
        var names = art.Names.Where(name => Regex.IsMatch(name, pattern)).ToList();

        // A pattern that matches nothing would otherwise pass.
        Assert.NotEmpty(names);
        // All offenders are gathered first, so that one failure names them together.
        var cutOff = names.Where(TouchesAnEdge).ToList();
        Assert.True(cutOff.Count == 0, $"Cut off: {string.Join(", ", cutOff)}");
    }

    private bool TouchesAnEdge(string name)
    {
        using var picture = art.Find(name)!.Rasterise(0.5f);
        // Faint edge pixels, with alpha up to 200, are let through.
        bool Solid(int x, int y) => picture.GetPixel(x, y).Alpha > 200;
        return Enumerable.Range(0, picture.Width).Any(x => Solid(x, 0) || Solid(x, picture.Height - 1))
            || Enumerable.Range(0, picture.Height).Any(y => Solid(0, y) || Solid(picture.Width - 1, y));
    }
}
