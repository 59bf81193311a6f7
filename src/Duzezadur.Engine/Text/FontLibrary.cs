using SkiaSharp;

namespace Duzezadur.Engine.Text;

/// <summary>
/// The system's fonts, found per character, and the working memory that all texts share. Each running game has its own.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] PreferredFamilies = ["Lato", "Noto Sans", "Noto Sans Arabic", "WenQuanYi Micro Hei"];

    private readonly SKFontStyle heavy = new(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    private readonly Dictionary<int, FontFace> byCharacter = [];
    private readonly Dictionary<string, FontFace?> byFamily = [];

    // The typefaces belong to the process-wide font manager and may be in use by another game, so they are never disposed here.
    private readonly Dictionary<SKTypeface, FontFace> byTypeface = [];

    public FontLibrary() => Typesetter = new Typesetter(this);

    internal Typesetter Typesetter { get; }

    internal GlyphPainter Painter { get; } = new();

    internal FontFace FaceFor(int code)
    {
        if (!byCharacter.TryGetValue(code, out var face))
            byCharacter[code] = face = Find(code);
        return face;
    }

    public void Dispose()
    {
        foreach (var face in byTypeface.Values)
            face.Dispose();
        byTypeface.Clear();
        byFamily.Clear();
        byCharacter.Clear();
        Typesetter.Dispose();
        Painter.Dispose();
        heavy.Dispose();
    }

    private FontFace Find(int code)
    {
        foreach (var name in PreferredFamilies)
        {
            if (Family(name) is { } face && face.Has(code))
                return face;
        }

        return Open(SKFontManager.Default.MatchCharacter(null, heavy, null, code) ?? SKTypeface.Default);
    }

    private FontFace? Family(string name)
    {
        if (!byFamily.TryGetValue(name, out var face))
            byFamily[name] = face = SKFontManager.Default.MatchFamily(name, heavy) is { } typeface ? Open(typeface) : null;
        return face;
    }

    private FontFace Open(SKTypeface typeface)
    {
        if (!byTypeface.TryGetValue(typeface, out var face))
            byTypeface[typeface] = face = new FontFace(typeface);
        return face;
    }
}
