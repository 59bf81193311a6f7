using Duzezadur.Engine.Rendering;
using SkiaSharp;

namespace Duzezadur.Engine.Text;

/// <summary>
/// A text fitted into a box. All places are measured from the box's top left, y down.
/// The tags are color, size, br, nobr, mspace and sprite, in any case and closed or not.
/// </summary>
/// <param name="inlineSprite">Finds the icon for a sprite tag's name or, where it has none, its index. Null leaves the icon out.</param>
public sealed class TextLayout(FontLibrary fonts, Func<string, Sprite?> inlineSprite)
{
    private const float CapitalHeight = 0.72f;
    private const int ShrinkSteps = 7;

    private readonly List<Box> characterBounds = [];
    private readonly List<InlineSprite> sprites = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<GlyphRun> runs = [];
    private (string? Text, TextStyle Style, Vector2 Box) current;
    private (string? Text, TextStyle Style, float MaxWidth) measured;
    private Vector2 measuredSize;

    /// <summary>The extent of the lines, without the outline.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Counts the times the text was laid out anew, so that a picture of it can tell that it changed.</summary>
    public int Version { get; private set; }

    /// <summary>The font size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>Whether the text reaches out of its box or was cut short.</summary>
    public bool Overflows { get; private set; }

    /// <summary>One box for each character or icon shown, in reading order. Blanks and tags have none.</summary>
    public IReadOnlyList<Box> CharacterBounds => characterBounds;

    /// <summary>What the characters' boxes cover together, without the outline, in the coordinates of the canvas it is drawn on.</summary>
    internal Box InkBounds { get; private set; }

    /// <summary>The icons, which the caller draws.</summary>
    public IReadOnlyList<InlineSprite> Sprites => sprites;

    private Typesetter Setter => fonts.Typesetter;

    /// <summary>Lays the text out, unless nothing changed. A side of the box that is infinite takes the text's own length.</summary>
    public void Set(string text, in TextStyle style, Vector2 box)
    {
        if (current == (text, style, box))
            return;
        current = (text, style, box);
        Version++;
        Setter.Load(style.Size > 0 ? text : "", style, inlineSprite);
        FontSize = LargestFittingSize(style, box);
        if (style.Wrap && float.IsFinite(box.X))
            Setter.Balance(box.X / FontSize, evenly: style.Align == TextAlign.Center);
        Overflows = Setter.Lines.Count > 0 && !Setter.Fits(box / FontSize);
        if (Overflows && style is { Wrap: false, MinSize: > 0 })
            FitOnMoreLinesOrCut(style, box);
        Size = Setter.Extent * FontSize;
        PlaceLines(style, box);
        InkBounds = characterBounds.Count == 0 ? default : characterBounds[0];
        foreach (var one in characterBounds)
            InkBounds = Box.Between(Vector2.Min(InkBounds.Min, one.Min), Vector2.Max(InkBounds.Max, one.Max));
    }

    /// <summary>The extent of a text at its full size, wrapped if the style says so. What was set stays as it is.</summary>
    public Vector2 Measure(string text, in TextStyle style, float maxWidth)
    {
        var width = style.Wrap ? maxWidth : float.PositiveInfinity;
        if (measured == (text, style, width))
            return measuredSize;
        measured = (text, style, width);
        Setter.Load(text, style, inlineSprite);
        Setter.Break(width / style.Size);
        return measuredSize = Setter.Extent * style.Size;
    }

    /// <summary>Draws the letters. Runs with a colour of their own and the outline take only the alpha of this one.</summary>
    public void Draw(SKCanvas canvas, Color color)
    {
        if (runs.Count == 0)
            fonts.Painter.BuildRuns(glyphs, runs);
        fonts.Painter.Draw(canvas, runs, current.Style, color);
    }

    /// <summary>Leaves the typesetter's lines broken for the size it returns.</summary>
    private float LargestFittingSize(in TextStyle style, Vector2 box)
    {
        if (TrySize(style.Size, style.Wrap, box) || style.MinSize <= 0 || style.MinSize >= style.Size)
            return style.Size;
        var (fitting, tooLarge) = (style.MinSize, style.Size);
        for (var step = 0; step < ShrinkSteps; step++)
        {
            var size = (fitting + tooLarge) / 2;
            (fitting, tooLarge) = TrySize(size, style.Wrap, box) ? (size, tooLarge) : (fitting, size);
        }

        TrySize(fitting, style.Wrap, box);
        return fitting;
    }

    /// <summary>A line too long even at its smallest breaks between words where its box is tall enough, and ends in an ellipsis where not.</summary>
    private void FitOnMoreLinesOrCut(in TextStyle style, Vector2 box)
    {
        var size = LargestFittingSize(style with { Wrap = true }, box);
        if (Setter.Lines.Count > 1 && TrySize(size, wrap: true, box))
        {
            (FontSize, Overflows) = (size, false);
            return;
        }

        TrySize(FontSize, wrap: false, box);
        Setter.Truncate(box.X / FontSize);
    }

    private bool TrySize(float size, bool wrap, Vector2 box)
    {
        Setter.Break(wrap ? box.X / size : float.PositiveInfinity);
        return !Setter.SplitWord && Setter.Fits(box / size);
    }

    private void PlaceLines(in TextStyle style, Vector2 box)
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        runs.Clear();
        glyphs.Clear();
        sprites.Clear();
        characterBounds.Clear();

        // Both alignments count 0, 1, 2 for start, middle and end.
        var width = float.IsFinite(box.X) ? box.X : Size.X;
        var top = float.IsFinite(box.Y) ? (box.Y - Size.Y) * (int)style.VerticalAlign / 2 : 0;
        foreach (var line in Setter.Lines)
        {
            var left = (width - line.Width * FontSize) * (int)style.Align / 2;
            var tallest = line.Height / Typesetter.LineHeight;
            var baseline = top + (line.Height + CapitalHeight * tallest) / 2 * FontSize;
            PlaceLine(Setter.Letters[line.Start..line.End], left, baseline);
            top += line.Height * FontSize;
        }
    }

    private void PlaceLine(ReadOnlySpan<Letter> line, float x, float baseline)
    {
        var order = line.Length <= 256 ? stackalloc int[line.Length] : new int[line.Length];
        var lefts = line.Length <= 256 ? stackalloc float[line.Length] : new float[line.Length];
        Bidi.Order(line, order);
        foreach (var index in order)
        {
            lefts[index] = x;
            x += line[index].Advance * FontSize;
        }

        var cluster = default(Box);
        for (var i = 0; i < line.Length; i++)
        {
            if (!line[i].IsContinuation)
                cluster = PlaceLetter(line[i], new Vector2(lefts[i], baseline));
            if (!line[i].IsBlank)
                characterBounds.Add(cluster);
        }
    }

    private Box PlaceLetter(in Letter letter, Vector2 pen)
    {
        var size = letter.Scale * FontSize;
        var capital = new Box(pen.X, pen.Y - CapitalHeight * size, letter.Advance * FontSize, CapitalHeight * size);
        if (letter.Icon != null)
        {
            var place = Box.Around(capital.Center, TextShaper.SizeOfIcon(letter) * FontSize);
            sprites.Add(new InlineSprite(letter.Icon, place, letter.Color ?? Color.White));
            return place;
        }

        for (var i = 0; i < letter.GlyphCount; i++)
        {
            var glyph = Setter.Glyphs[letter.FirstGlyph + i];
            glyphs.Add(new PlacedGlyph(glyph.Id, pen + glyph.Offset * FontSize, letter.Face!, size, letter.Color));
        }

        return capital;
    }
}
