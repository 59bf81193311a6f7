using Duzezadur.Engine.Rendering;

namespace Duzezadur.Engine.Text;

/// <summary>One character or icon on its way from the markup to a line. Lengths are in ems of the text's font size.</summary>
internal struct Letter
{
    public const int IconCode = 0xFFFC;

    public int Code;

    /// <summary>The colour that a tag gave it; for an icon, its tint.</summary>
    public Color? Color;
    public float Scale;

    /// <summary>A fixed advance, or 0 for the font's own.</summary>
    public float Cell;

    /// <summary>No line may break between this letter and the one before it.</summary>
    public bool Glued;
    public Sprite? Icon;

    /// <summary>The embedding level of the letter and of its paragraph; odd levels run from right to left.</summary>
    public byte Level, ParagraphLevel;

    public FontFace? Face;
    public float Advance;
    public int FirstGlyph, GlyphCount;

    public readonly bool IsNewline => Code == '\n';
    public readonly bool IsBlank => Code <= char.MaxValue && char.IsWhiteSpace((char)Code);

    /// <summary>An accent or the tail of a ligature, drawn as part of the letter before it.</summary>
    public readonly bool IsContinuation => GlyphCount == 0 && Face != null;
}

/// <summary>A shaped glyph, in ems from its letter's left end on the baseline, y down.</summary>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their extent in ems.</summary>
internal readonly record struct Line(int Start, int End, float Width, float Height);
