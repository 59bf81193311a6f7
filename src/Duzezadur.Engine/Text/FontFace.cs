using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Duzezadur.Engine.Text;

/// <summary>One typeface, ready to shape and to draw.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly SKFont font;

    public FontFace(SKTypeface typeface)
    {
        font = new SKFont(typeface)
        {
            Subpixel = true,
            BaselineSnap = false,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,
        };
        ExtraWeight = typeface.FontWeight < (int)SKFontStyleWeight.SemiBold ? 0.022f : 0;
        var stream = typeface.OpenStream(out var index) ?? throw new InvalidOperationException("No font is installed");
        using var blob = stream.ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        UnitsPerEm = face.UnitsPerEm;
        Shaper = new Font(face);
    }

    public Font Shaper { get; }

    public float UnitsPerEm { get; }

    /// <summary>Ems added to the stems of a face that has no bold weight and would look frail beside the rest.</summary>
    public float ExtraWeight { get; }

    public bool Has(int code) => font.ContainsGlyph(code);

    /// <summary>The drawing font, valid until the next call.</summary>
    public SKFont AtSize(float size)
    {
        font.Size = size;
        return font;
    }

    public void Dispose()
    {
        Shaper.Dispose();
        font.Dispose();
    }
}
