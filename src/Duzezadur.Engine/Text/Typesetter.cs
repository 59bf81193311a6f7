using System.Runtime.InteropServices;
using Duzezadur.Engine.Rendering;

namespace Duzezadur.Engine.Text;

/// <summary>Shapes one text at a time and breaks it into lines. Lengths are in ems.</summary>
internal sealed class Typesetter : IDisposable
{
    public const float LineHeight = 1.2f;

    private const int MostBalancedLines = 4;
    private const int BalanceSteps = 10;

    // A text must fit the box that was measured for it, whatever rounding did to the box on its way through a layout.
    private const float Tolerance = 0.002f;

    private readonly List<Letter> letters = [];
    private readonly Markup markup;
    private readonly TextShaper shaper;
    private bool japanese;

    // The last break had to part a Japanese phrase between two of its characters.
    private bool splitPhrase;

    public Typesetter(FontLibrary fonts)
    {
        markup = new Markup(letters);
        shaper = new TextShaper(fonts, Glyphs);
    }

    public Span<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public List<Glyph> Glyphs { get; } = [];

    public List<Line> Lines { get; } = [];

    /// <summary>The width of the longest line and the height of all of them.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>Whether the last <see cref="Break"/> had to split a word, or a folder's path at one of its separators.</summary>
    public bool SplitWord { get; private set; }

    public void Load(string text, in TextStyle style, Func<string, Sprite?> findIcon)
    {
        markup.Read(text, style, findIcon);
        var all = Letters;
        // A text that opens with a direction mark takes that direction in every paragraph; another, that of each paragraph's first letter.
        var direction = all.Length > 0 ? Bidi.MarkedDirection(all[0].Code) : null;
        for (int start = 0, end = 0; start < all.Length; start = ++end)
        {
            while (end < all.Length && !all[end].IsNewline)
                end++;
            Bidi.Resolve(all[start..end], direction);
        }

        japanese = LineBreaks.HasKana(all);
        Glyphs.Clear();
        shaper.Shape(all);
    }

    public bool Fits(Vector2 box) => Extent.X <= box.X + Tolerance && Extent.Y <= box.Y + Tolerance;

    public void Break(float width) => Break(width, sentences: false);

    /// <param name="sentences">Lines end only where sentences do; where a sentence is too long for a line, the word is split.</param>
    private void Break(float width, bool sentences)
    {
        Lines.Clear();
        (SplitWord, splitPhrase) = (false, false);
        var all = Letters;
        // A Japanese phrase too long for a line breaks between its characters, as a word of another script would not; a name too
        // long for a line breaks between its words, after the text has shrunk as for a split word. A compound or a folder's path
        // that fits a line of its own goes to the next line whole rather than leave "power-" over "ups". A word of one letter
        // stays with the word after it: "a bot", not "a" alone at a line's end.
        var (start, lastChance, lastLetter, lastKept, lastWord, x) = (0, 0, 0, 0, 0, 0f);
        for (var i = 0; i < all.Length; i++)
        {
            var beforeThat = i > 1 ? all[i - 2].Code : 0;
            var afterThat = i + 1 < all.Length ? all[i + 1].Code : 0;
            if (i > start && float.IsFinite(width)
                && (sentences ? LineBreaks.EndsSentence(all[i - 1], all[i], beforeThat) : LineBreaks.Allowed(all[i - 1], all[i], japanese, beforeThat, afterThat))
                && !EndsWithOneLetterWord(i))
            {
                lastChance = i;
                if (all[i - 1].Code is not ('-' or '–' or '/' or '\\'))
                    lastWord = i;
            }

            else if (i > start && japanese && !sentences && float.IsFinite(width) && LineBreaks.Allowed(all[i - 1], all[i]))
                lastLetter = i;
            else if (i > start && !sentences && float.IsFinite(width) && LineBreaks.AllowedAtLast(all[i - 1], all[i], beforeThat, afterThat))
                lastKept = i;
            x += all[i].Advance;
            if (all[i].IsNewline)
            {
                Lines.Add(LineOf(start, i));
                (start, x) = (i + 1, 0);
            }
            else if (x > width + Tolerance && i > start && !all[i].IsBlank && !all[i].IsContinuation)
            {
                if (lastChance <= start && lastLetter > start)
                    (lastChance, splitPhrase) = (lastLetter, true);
                else if (lastChance <= start && lastKept > start)
                    (lastChance, SplitWord) = (lastKept, true);
                else if (lastWord > start && lastChance > lastWord && all[lastChance - 1].Code is '-' or '–' or '/' or '\\' && WordFits(lastWord, width))
                    lastChance = lastWord;
                SplitWord |= lastChance <= start || all[lastChance - 1].Code is '/' or '\\';
                var end = lastChance > start ? lastChance : i;
                Lines.Add(LineOf(start, end));
                (start, x, i) = (end, 0, end - 1);
            }
        }

        if (start < all.Length)
            Lines.Add(LineOf(start, all.Length));
        MeasureLines();
    }

    /// <summary>
    /// Breaks a text of a few lines, already broken at <paramref name="width"/>, into as many lines of more even length, so that
    /// none ends with a word or two alone: the narrowest width that needs no more lines and splits no word or phrase. A centred text
    /// is always evened out; another only where its last line would hold less than a third of the longest. Japanese whose
    /// sentences each fit a line ends its lines where its sentences end instead, wherever that takes no more lines.
    /// </summary>
    public void Balance(float width, bool evenly)
    {
        var count = Lines.Count;
        if (count is < 2 or > MostBalancedLines || SplitWord || splitPhrase)
            return;
        if (japanese)
        {
            Break(width, sentences: true);
            if (!SplitWord && Lines.Count == count)
                return;
            Break(width);
        }

        if (!evenly && Lines[^1].Width * 3 >= Extent.X)
            return;
        var (narrow, wide) = (Extent.X * (count - 1) / count, width);
        for (var step = 0; step < BalanceSteps; step++)
        {
            var middle = (narrow + wide) / 2;
            Break(middle);
            (narrow, wide) = Lines.Count > count || SplitWord || splitPhrase ? (middle, wide) : (narrow, middle);
        }

        Break(wide);
    }

    // Whether a line that ended before letter i would end with a word of one letter, as "a" or "I"; a digit or a sign may end one.
    private bool EndsWithOneLetterWord(int i)
    {
        var all = Letters;
        return i > 1 && all[i - 1].IsBlank && all[i - 2].Code <= char.MaxValue && char.IsLetter((char)all[i - 2].Code)
            && (i == 2 || all[i - 3].IsBlank || all[i - 3].IsNewline);
    }

    private bool WordFits(int from, float width)
    {
        var x = 0f;
        for (var all = Letters; from < all.Length && !all[from].IsBlank && !all[from].IsNewline; from++)
            x += all[from].Advance;
        return x <= width + Tolerance;
    }

    /// <summary>Ends every line that is too long in an ellipsis, which takes the place of the first letter dropped.</summary>
    public void Truncate(float width)
    {
        for (var i = 0; i < Lines.Count; i++)
        {
            var line = Lines[i];
            if (line.Width <= width + Tolerance || line.End == line.Start)
                continue;
            var last = Letters[line.End - 1];
            Span<Letter> ellipsis = [new() { Code = '…', Scale = last.Scale, Level = last.ParagraphLevel }];
            shaper.Shape(ellipsis);
            var end = line.Start;
            for (var x = ellipsis[0].Advance; end < line.End - 1 && x + Letters[end].Advance <= width; end++)
                x += Letters[end].Advance;
            end = LineOf(line.Start, end).End;
            Letters[end] = ellipsis[0] with { Color = Letters[end].Icon == null ? Letters[end].Color : null };
            Lines[i] = LineOf(line.Start, end + 1);
        }

        MeasureLines();
    }

    public void Dispose() => shaper.Dispose();

    private Line LineOf(int start, int end)
    {
        var all = Letters;
        while (end > start && all[end - 1].IsBlank)
            end--;
        var (width, scale) = (0f, all[start].Scale);
        foreach (ref readonly var letter in all[start..end])
        {
            width += letter.Advance;
            scale = Math.Max(scale, letter.Scale);
        }

        return new Line(start, end, width, scale * LineHeight);
    }

    private void MeasureLines()
    {
        Extent = Vector2.Zero;
        foreach (var line in Lines)
            Extent = new Vector2(Math.Max(Extent.X, line.Width), Extent.Y + line.Height);
    }
}
