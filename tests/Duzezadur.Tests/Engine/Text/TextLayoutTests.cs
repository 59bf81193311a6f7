/*
 * Checks how marked-up text is laid out, broken into lines, ordered, shrunk and drawn. Tests call
 * Set and then read the layout's state: CharacterBounds, Sprites, FontSize and Overflows.
 * CharacterBounds has a box for each character but spaces, tags and line breaks, in the order of
 * the text, not of the screen. So grouping boxes by their top counts the letters of a line, and
 * sorting them by their centre gives the order seen from left to right. Measure sizes a text
 * without touching the one that was set.
 */
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Text;
using SkiaSharp;

namespace Duzezadur.Tests.Engine.Text;

public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// A side without end gives the text nothing to wrap at or shrink for.
    /// </summary>
    private const float Endless = float.PositiveInfinity;
    /// <summary>
    /// Many expected numbers rest on this size of 40.
    /// </summary>
    private static readonly TextStyle Plain = new() { Size = 40 };
    private static readonly TextStyle Wrapping = Plain with { Wrap = true };

    private readonly FontLibrary fonts = new();
    private readonly TextLayout layout;

    /// <summary>
    /// The sprite lookup answers every name with a blank sprite of that name, so a test can see
    /// which name a tag asked for.
    /// </summary>
    public TextLayoutTests() => layout = new TextLayout(fonts, name => new Sprite(name, new Vector2(64), _ => { }));

    public void Dispose() => fonts.Dispose();

    /// <summary>
    /// Tags match in any case, and a closing tag with nothing to close vanishes too. Unknown or
    /// malformed ones are shown letter by letter: "&lt;size=big&gt;", "&lt;color=&gt;" and
    /// "&lt;sprite&gt;" make 10 + 8 + 8 = 26.
    /// </summary>
    [Theory]
    [InlineData("<COLOR=Red>a</Color> <color=#00dddd>b", 2)]
    [InlineData("a</size></color><nobr><mspace=0.5em>b<BR>c", 3)]
    [InlineData("<b>a", 4)]
    [InlineData("1<2<size=50%>3>", 5)]
    [InlineData("<size=big><color=><sprite>", 26)]
    public void KnownTagsVanishAndOthersStayText(string text, int visible)
    {
        Set(text, Plain);
        Assert.Equal(visible, layout.CharacterBounds.Count);
        Set(text, Plain with { PlainText = true });
        Assert.Equal(text.Count(c => c != ' '), layout.CharacterBounds.Count);
    }

    [Fact]
    public void SizeTagsNestAndFixedCellsAreEqual()
    {
        // The sizes are 40, 60, 20, 60 and 40, as each closing tag returns to the size before it;
        // divided by the first they give the ratios below.
        Set("H<size=150%>H<size=20>H</size>H</size>H", Plain);
        var heights = layout.CharacterBounds.Select(box => MathF.Round(box.Height / layout.CharacterBounds[0].Height, 2));
        Assert.Equal([1, 1.5f, 0.5f, 1.5f, 1], heights);
        Set("<mspace=0.5em>W:i", Plain);
        // Half an em at size 40 is 20, for the wide W and the narrow i alike.
        Assert.All(layout.CharacterBounds, box => Assert.Equal(20, box.Width, 0.01));
    }

    /// <summary>
    /// A name wins over an index, and an index alone serves as the name. The icon stays white
    /// unless it has its own colour or tint=1, which takes the colour of the text.
    /// </summary>
    [Theory]
    [InlineData("<sprite=3>", "3", "FFFFFF")]
    [InlineData("<sprite index=0 color=#ff0000>", "0", "FF0000")]
    [InlineData("<sprite=\"UI_wood\" index=0>", "UI_wood", "FFFFFF")]
    [InlineData("<color=#00f><sprite index=1 name=\"big cup\" tint=1>", "big cup", "0000FF")]
    public void IconsAreFoundAndCentredOnTheCapitals(string tag, string name, string tint)
    {
        Set("H" + tag, Plain with { VerticalAlign = TextVerticalAlign.Middle }, height: 100);
        var icon = Assert.Single(layout.Sprites);
        Assert.Equal((name, tint), (icon.Sprite.Name, icon.Tint.ToHex()));
        Assert.Equal(50, layout.CharacterBounds[0].Center.Y, 0.01);
        Assert.Equal(50, icon.Place.Center.Y, 0.01);
    }

    /// <summary>
    /// Each array counts the letters on each line, without spaces. In "木木木。木" three letters would
    /// fit, but the full stop may not open a line and takes the third down with it. "/aa/bbb" moves
    /// whole to the next line because it fits there, while the longer "/aaa/bbb/ccc" is split after
    /// a slash. A lone "a" goes down with the word after it. At width 1 a line still takes one
    /// letter, so layout always moves on.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 160, new[] { 6, 3 })]
    [InlineData("aaa <nobr>bbb ccc", 160, new[] { 3, 6 })]
    [InlineData("aaa bb-cc", 150, new[] { 3, 5 })]
    [InlineData("aa-bb-cc-dd", 160, new[] { 6, 5 })]
    [InlineData("木木木木木", 125, new[] { 3, 2 })]
    [InlineData("木木木。木", 125, new[] { 2, 3 })]
    [InlineData("火を起こす。", 165, new[] { 2, 4 })]
    [InlineData("このヒーロー枠", 245, new[] { 2, 5 })]
    [InlineData("このゲーム開始", 245, new[] { 5, 2 })]
    [InlineData("友だちと真っ向勝負", 245, new[] { 4, 5 })]
    [InlineData("木材を持ち帰り", 205, new[] { 3, 4 })]
    [InlineData("ありがとうございます", 125, new[] { 3, 3, 3, 1 })]
    [InlineData("나무 나무", 145, new[] { 2, 2 })]
    [InlineData("abc", 1, new[] { 1, 1, 1 })]
    [InlineData("in /aaa/bbb/ccc", 160, new[] { 7, 7 })]
    [InlineData("in /aa/bbb", 160, new[] { 2, 7 })]
    [InlineData("木：/aa/bbb", 160, new[] { 2, 7 })]
    [InlineData("1/4 1/4", 90, new[] { 3, 3 })]
    [InlineData("Log\u00A0Rollers", 150, new[] { 3, 7 })]
    [InlineData("aaa a bbb ccc", 160, new[] { 3, 4, 3 })]
    public void LinesBreakWhereTheScriptAllows(string text, float width, int[] lettersPerLine)
    {
        Set(text, Wrapping, width);
        // Groups come in the order in which their first box is met, so the counts run from the top
        // line down.
        Assert.Equal(lettersPerLine, layout.CharacterBounds.GroupBy(box => box.Min.Y).Select(line => line.Count()));
    }

    /// <summary>
    /// Filling each line would leave "d" alone under nine letters; instead "ccc" joins it, giving 6
    /// and 4. With "ddd eee" last, left-aligned text stays at 9 and 6. The Japanese line ends at
    /// its "！" after five letters even where more would fit, and at width 300 the second sentence
    /// breaks again into 3 and 5.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc d", TextAlign.Left, 240, new[] { 6, 4 })]
    [InlineData("aaa bbb ccc ddd eee", TextAlign.Left, 240, new[] { 9, 6 })]
    [InlineData("aaa bbb ccc ddd", TextAlign.Center, 240, new[] { 6, 6 })]
    [InlineData("木を保存されています", TextAlign.Center, 330, new[] { 2, 8 })]
    [InlineData("木が来る！守りを建てよう。", TextAlign.Center, 360, new[] { 5, 8 })]
    [InlineData("木が来る！守りを建てよう。", TextAlign.Left, 360, new[] { 5, 8 })]
    [InlineData("木が来る！守りを建てよう。", TextAlign.Center, 300, new[] { 5, 3, 5 })]
    public void AShortLastLineIsEvenedOutACentredTextAlwaysAndJapaneseEndsItsLinesWithItsSentences(string text, TextAlign align, float width, int[] lettersPerLine)
    {
        Set(text, Wrapping with { Align = align }, width);
        Assert.Equal(lettersPerLine, layout.CharacterBounds.GroupBy(box => box.Min.Y).Select(line => line.Count()));
    }

    /// <summary>
    /// The numbers are places in the text without spaces, listed as seen from the left. In "بت 12
    /// ث" the last letter, 4, stands leftmost, then the digits 2 and 3 in reading order, then 1 and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("بت 12 ث", new[] { 4, 2, 3, 1, 0 })]
    [InlineData("ب 1,5 <sprite=0>!", new[] { 5, 4, 1, 2, 3, 0 })]
    [InlineData("ب (ab 3) ت", new[] { 6, 5, 2, 3, 4, 1, 0 })]
    [InlineData("ب <sprite=1><sprite=2>", new[] { 1, 2, 0 })]
    [InlineData("a بت b", new[] { 0, 2, 1, 3 })]
    [InlineData("ب: +12", new[] { 2, 3, 4, 1, 0 })]
    [InlineData("ب 5-3", new[] { 1, 2, 3, 0 })]
    [InlineData("ب 43%", new[] { 1, 2, 3, 0 })]
    public void ArabicRunsFromTheRightAroundNumbersAndLatin(string text, int[] leftToRight)
    {
        Set(text, Plain);
        Assert.Equal(leftToRight, Enumerable.Range(0, layout.CharacterBounds.Count).OrderBy(i => layout.CharacterBounds[i].Center.X));
    }

    /// <summary>
    /// The mark has a box of its own, so in the texts that open with one it is 0 and the letters
    /// start at 1. Without a mark each paragraph follows its own first letter: "ab!" keeps its "!"
    /// at the right, but under U+200F it moves to the left.
    /// </summary>
    [Theory]
    [InlineData("ab ت", new[] { 0, 1, 2 })]
    [InlineData("\u200Fab ت", new[] { 3, 1, 2, 0 })]
    [InlineData("ت\nab!", new[] { 0, 1, 2, 3 })]
    [InlineData("\u200Fت\nab!", new[] { 1, 0, 4, 2, 3 })]
    [InlineData("\u200Eت ab", new[] { 0, 1, 2, 3 })]
    public void ADirectionMarkThatOpensATextSetsTheDirectionOfEveryParagraph(string text, int[] leftToRight)
    {
        Set(text, Plain);
        var bounds = layout.CharacterBounds;
        // Sorting by top first keeps the lines apart, so that the order holds within each
        // paragraph.
        Assert.Equal(leftToRight, Enumerable.Range(0, bounds.Count).OrderBy(i => (bounds[i].Min.Y, bounds[i].Center.X)));
    }

    // A name filled into a text is set between U+2068 and U+2069: it runs its own way, and the line runs the way of its own words.
    [Theory]
    [InlineData("\u2068بت\u2069 ab!", "تبab!")]
    [InlineData("بت ab!", "!abتب")]
    [InlineData("\u200Fت \u2068ab 12\u2069 ث", "ثab12ت")]
    [InlineData("\u200Fت \u2068ab \u2068بث\u2069\u2069 ج", "جabثبت")]
    [InlineData("a \u2068بت 12", "a12تب")]
    public void ANameSetApartRunsItsOwnWay(string text, string seen)
    {
        // The first two cases differ only in the isolating marks. With them the name is passed
        // over, "ab" makes the line run from the left, and "!" ends it; without them the Arabic
        // opens the line and "!" lands leftmost.
        Set(text, Plain);
        var bounds = layout.CharacterBounds;
        // The marks have boxes, so they must stay in this list for its indexes to match; they are
        // taken out only after sorting.
        var letters = text.Where(c => c != ' ').ToArray();
        Assert.Equal(seen, string.Concat(Enumerable.Range(0, bounds.Count).OrderBy(i => bounds[i].Center.X).Select(i => letters[i])
            .Where(c => c is not ('\u2068' or '\u2069' or '\u200F'))));
    }

    [Fact]
    public void ArabicLettersJoinAcrossColourTags()
    {
        var joined = layout.Measure("ببب", Plain, Endless).X;
        // Joined letters are narrower than ones standing alone, so three that join measure less
        // than 2.5 single ones. Equal widths below show that a tag between letters does not part
        // them.
        Assert.True(joined < 2.5f * layout.Measure("ب", Plain, Endless).X);
        Assert.Equal(joined, layout.Measure("ب<color=red>ب</color>ب", Plain, Endless).X);
    }

    /// <summary>A long word, a folder's path and a name of two words all shrink to stand whole on a line before they break.</summary>
    [Theory]
    [InlineData("Geschwindigkeit")]
    [InlineData("/home/player/Duzezadur")]
    [InlineData("Log\u00A0Rollers")]
    public void TextShrinksBeforeItIsBrokenOrCut(string word)
    {
        var natural = layout.Measure(word, Plain, Endless);
        // A box of just the natural size must fit at the full 40, with no rounding that shrinks
        // it.
        Set(word, Wrapping with { MinSize = 20 }, natural.X, natural.Y);
        Assert.Equal((40, false), (layout.FontSize, layout.Overflows));

        // Three quarters of the width needs three quarters of the size: 40 * 0.75 = 30.
        Set(word, Wrapping with { MinSize = 20 }, natural.X * 0.75f);
        Assert.InRange(layout.FontSize, 29.5, 30.1);
        Assert.Single(layout.CharacterBounds.GroupBy(box => box.Min.Y));

        // Fitting on one line would take size 16, below the least of 20, so the text stays at 20
        // and breaks in two.
        Set(word, Wrapping with { MinSize = 20 }, natural.X * 0.4f);
        Assert.Equal((20, 2), (layout.FontSize, layout.CharacterBounds.GroupBy(box => box.Min.Y).Count()));

        // Without wrapping it cannot break, so it is cut at size 20, and what is left must end
        // inside the box yet nearly fill it.
        Set(word, Plain with { MinSize = 20 }, natural.X * 0.4f);
        Assert.True(layout.Overflows);
        Assert.InRange(layout.CharacterBounds[^1].Max.X, natural.X * 0.3f, natural.X * 0.4f);
    }

    [Fact]
    public void ALineTooLongAtItsSmallestTakesASecondLineOnlyWhereItsBoxIsTallEnough()
    {
        const string words = "Bosque de Outono";
        var natural = layout.Measure(words, Plain, Endless);
        var oneLine = Plain with { MinSize = 20 };
        // One line would need size 16, under the least of 20, so although Wrap is off the text
        // takes a second line, for which this box has the height.
        Set(words, oneLine, natural.X * 0.4f, natural.Y * 2);
        Assert.Equal((false, 2), (layout.Overflows, layout.CharacterBounds.GroupBy(box => box.Min.Y).Count()));
        Assert.InRange(layout.FontSize, 20, 40);

        // Two lines at size 20 are about as tall as one at 40, so a box of 0.9 of that height has
        // no room for them and the single line is cut.
        Set(words, oneLine, natural.X * 0.4f, natural.Y * 0.9f);
        Assert.True(layout.Overflows);
        Assert.Single(layout.CharacterBounds.GroupBy(box => box.Min.Y));
    }

    [Fact]
    public void DrawsTheTextThatWasSetWithItsColoursAndWithoutAllocating()
    {
        using var bitmap = new SKBitmap(200, 60);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Set("I <color=#f00>I", Plain with { Outline = 0.1f, OutlineColor = Color.Black, Align = TextAlign.Center }, 200);
        // Measuring another text between Set and Draw must not change what is drawn.
        layout.Measure("something else", Plain, Endless);
        layout.Draw(canvas, Color.White);
        Assert.Equal([SKColors.White, SKColors.Red], layout.CharacterBounds.Select(box => PixelAt(box.Center)));
        // A point just beyond the letter's box, where only the outline can have painted.
        Assert.Equal(SKColors.Black, PixelAt(layout.CharacterBounds[0].At(new Vector2(0.5f, 1.15f))));

        canvas.Clear();
        // The count starts after a first Draw, so what is made once on first use is not in it. It
        // covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        layout.Draw(canvas, Color.Clear);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The letter coloured by its tag and the outline must vanish too, so a clear draw colour
        // has to fade them all.
        Assert.All(bitmap.Pixels, pixel => Assert.Equal(0, pixel.Alpha));

        SKColor PixelAt(Vector2 point) => bitmap.GetPixel((int)point.X, (int)point.Y);
    }

    // Japanese and Chinese set the ellipsis on the middle of their letters, as the stroke of "一" is; the Latin face sets it on the
    // baseline, which in Latin text is right.
    [Theory]
    [InlineData("ja", true)]
    [InlineData("zh", true)]
    [InlineData("en", false)]
    public void TheEllipsisOfASquareScriptStandsOnTheMiddleOfItsLetters(string language, bool centred)
    {
        // The language has to be set before the text is laid out, as InkMiddle does that anew on
        // each call.
        fonts.Language = language;
        var stroke = InkMiddle("一");
        var ellipsis = InkMiddle("…");
        // The two middles may lie up to 4 pixels apart, a tenth of the size.
        Assert.Equal(centred, Math.Abs(ellipsis - stroke) < Plain.Size * 0.1f);
    }

    // The height of the middle of a text's ink, as drawn at the top of a bitmap.
    private float InkMiddle(string text)
    {
        using var bitmap = new SKBitmap(120, 80);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Set(text, Plain, 120, 80);
        layout.Draw(canvas, Color.White);
        // Only rows with a pixel more than half opaque count, which leaves out the faint smoothed
        // edges. A text that draws nothing would make Min throw.
        var rows = Enumerable.Range(0, bitmap.Height).Where(y => Enumerable.Range(0, bitmap.Width).Any(x => bitmap.GetPixel(x, y).Alpha > 128)).ToList();
        return (rows.Min() + rows.Max()) / 2f;
    }

    /// <summary>
    /// Each of the eight runs owns its fonts and disposes them while others may still be drawing,
    /// so one run's end must not harm another. The seed is the run's number, so its texts are the
    /// same every time.
    /// </summary>
    [Fact]
    public void GamesOnParallelThreadsSurviveAnyTextAndEachOthersEnd() => Parallel.For(0, 8, seed =>
    {
        // Among the pieces are half a surrogate pair, a vowel sign that may have no letter before
        // it, and tags left open, empty or of size zero.
        string[] pieces = ["a", " ", "\n", "لا", "َ", "(", ")", "7", "木", "\uD83D", "<", "<size=0>", "<size=>", "<nobr>", "<sprite=1>"];
        var random = new Random(seed);
        using var own = new FontLibrary();
        using var surface = SKSurface.Create(new SKImageInfo(32, 32));
        var text = new TextLayout(own, name => new Sprite(name, Vector2.One, _ => { }));
        for (var i = 0; i < 300; i++)
        {
            var style = Plain with { MinSize = 20, Wrap = i % 2 == 0 };
            // Lengths go from 0 to 11 pieces, so the empty text is tried, and the box is a square
            // of 0, 30, 60 or 90.
            text.Set(string.Concat(random.GetItems(pieces, i % 12)), style, new Vector2(random.Next(4) * 30));
            text.Draw(surface.Canvas, Color.White);
            // Any layout is accepted as long as no box has an infinite or undefined corner.
            Assert.All(text.CharacterBounds, box => Assert.True(float.IsFinite(box.Max.X + box.Max.Y)));
        }
    });

    private void Set(string text, TextStyle style, float width = Endless, float height = Endless) =>
        layout.Set(text, style, new Vector2(width, height));
}
