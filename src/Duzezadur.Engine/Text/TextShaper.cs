/*
 * Turns letters into positioned glyphs. Shape gives each letter a face or an icon's width, cuts
 * the text into runs of equal face and level, and has HarfBuzz shape each run through ShapeRun.
 * The glyphs are appended to a list shared with the typesetter, and letters point into it by
 * index, so clearing it invalidates letters shaped earlier. Levels must be resolved before
 * shaping.
 */
using System.Globalization;
using HarfBuzzSharp;

namespace Duzezadur.Engine.Text;

/// <summary>Gives letters their font, glyphs and advance. All of it is in ems, so shrinking a text does not shape it again.</summary>
internal sealed class TextShaper(FontLibrary fonts, List<Glyph> glyphs) : IDisposable
{
    public const float IconHeight = 1.15f;
    private const float IconGap = 0.06f;

    // Outlines eat into the gap between words.
    private const float WordGap = 0.05f;

    // Decorative ligatures would merge letters that are measured, coloured and spaced one by one.
    private readonly Feature[] leftToRightFeatures = [Feature.Parse("-liga"), Feature.Parse("-clig")];
    private readonly HarfBuzzSharp.Buffer buffer = new();

    /// <summary>
    /// The width follows the icon's proportions: at scale 1, a 64 by 32 icon becomes 2.3 by 1.15
    /// ems.
    /// </summary>
    public static Vector2 SizeOfIcon(in Letter letter) => letter.Icon!.Size * (IconHeight * letter.Scale / letter.Icon.Size.Y);

    public void Shape(Span<Letter> letters)
    {
        for (var i = 0; i < letters.Length; i++)
        {
            ref var letter = ref letters[i];
            if (letter.Icon != null)
                letter.Advance = SizeOfIcon(letter).X + IconGap * letter.Scale;
            else if (!letter.IsNewline)
                letter.Face = i > 0 && Clings(letter.Code) && letters[i - 1].Face is { } face ? face : fonts.FaceFor(letter.Code);
        }

        for (int start = 0, end = 1; start < letters.Length; start = end++)
        {
            while (end < letters.Length && letters[end].Face == letters[start].Face && letters[end].Level == letters[start].Level)
                end++;
            // Icons and newlines are given no face above, so their runs are skipped.
            if (letters[start].Face is { } face)
                ShapeRun(letters[start..end], face);
        }
    }

    public void Dispose() => buffer.Dispose();

    /// <summary>
    /// A combining mark takes the face of the letter before it, since a change of face would end
    /// the run and part the two.
    /// </summary>
    private static bool Clings(int code) =>
        CharUnicodeInfo.GetUnicodeCategory(code) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private void ShapeRun(Span<Letter> run, FontFace face)
    {
        var rightToLeft = run[0].Level % 2 == 1;
        buffer.ClearContents();
        buffer.ContentType = ContentType.Unicode;
        // The index in the run serves as the cluster, which leads each glyph back to its letter
        // below.
        for (var i = 0; i < run.Length; i++)
            buffer.Add(run[i].Code, i);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        // Fills in only what is still unset, so the direction has to be set first.
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer, rightToLeft ? [] : leftToRightFeatures);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            // When several letters merge into one cluster, the first receives the glyphs and the
            // advance; the others keep a GlyphCount of 0.
            ref var letter = ref run[(int)infos[i].Cluster];
            if (letter.GlyphCount++ == 0)
                letter.FirstGlyph = glyphs.Count;
            var scale = letter.Scale / face.UnitsPerEm;
            // The advance gathered so far is the pen's place within the letter. Fonts measure y
            // upwards, hence the minus.
            var offset = new Vector2(letter.Advance + positions[i].XOffset * scale, -positions[i].YOffset * scale);
            glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset));
            letter.Advance += positions[i].XAdvance * scale;
        }

        foreach (ref var letter in run)
        {
            if (letter.Code == ' ')
                letter.Advance += WordGap * letter.Scale;
            if (letter.Cell > 0 && letter.GlyphCount > 0)
                CentreInCell(ref letter);
        }
    }

    private void CentreInCell(ref Letter letter)
    {
        // With a cell of 0.6 and an advance of 0.4, the glyphs move right by 0.1; a glyph wider
        // than its cell sticks out equally on both sides.
        var shift = new Vector2((letter.Cell * letter.Scale - letter.Advance) / 2, 0);
        for (var i = letter.FirstGlyph; i < letter.FirstGlyph + letter.GlyphCount; i++)
            glyphs[i] = glyphs[i] with { Offset = glyphs[i].Offset + shift };
        letter.Advance = letter.Cell * letter.Scale;
    }
}
