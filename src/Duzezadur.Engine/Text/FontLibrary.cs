using SkiaSharp;

namespace Duzezadur.Engine.Text;

/// <summary>
/// The system's fonts, found per character, and the working memory that all texts share. Each running game has its own.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    private static readonly string[] PreferredFamilies = ["Lato", "Noto Sans", "Noto Sans Arabic", "WenQuanYi Micro Hei"];

    // Faces drawn for a language whose characters other languages share in other forms, tried before the Chinese one.
    private static readonly Dictionary<string, string> FamiliesOfLanguages = new() { ["ja"] = "Noto Sans CJK JP" };

    // Languages whose script sets its dashes, quotes and ellipsis in the square of its own letters, centred on their middle, where
    // the Latin face sets them low and narrow: inside such text they are drawn from the script's face.
    private static readonly Dictionary<string, string> SquareScripts = new() { ["ja"] = "Noto Sans CJK JP", ["zh"] = PreferredFamilies[^1] };

    private string? language;

    private readonly SKFontStyle heavy = new(SKFontStyleWeight.Black, SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
    private readonly Dictionary<int, FontFace> byCharacter = [];
    private readonly Dictionary<string, FontFace?> byFamily = [];

    // The typefaces belong to the process-wide font manager and may be in use by another game, so they are never disposed here.
    private readonly Dictionary<SKTypeface, FontFace> byTypeface = [];

    public FontLibrary() => Typesetter = new Typesetter(this);

    /// <summary>
    /// The code of the language shown, such as "ja". Its own face, where the system has one, draws the characters that it shares
    /// with others, so that Japanese takes its Japanese forms and not the Chinese ones.
    /// </summary>
    public string? Language
    {
        get => language;
        set
        {
            if (language == value)
                return;
            language = value;
            byCharacter.Clear();
        }
    }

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
        if (language is not null && SquareScripts.TryGetValue(language, out var square) && IsSharedPunctuation(code)
            && Family(square) is { } squareFace && squareFace.Has(code))
            return squareFace;
        var own = language is not null && FamiliesOfLanguages.TryGetValue(language, out var family) ? family : null;
        foreach (var name in PreferredFamilies)
        {
            if (name == PreferredFamilies[^1] && own is not null && Family(own) is { } ownFace && ownFace.Has(code))
                return ownFace;
            if (Family(name) is { } face && face.Has(code))
                return face;
        }

        return Open(SKFontManager.Default.MatchCharacter(null, heavy, null, code) ?? SKTypeface.Default);
    }

    /// <summary>Dashes, quotation marks, bullets and the ellipsis, which every script shares and each sets in its own way.</summary>
    internal static bool IsSharedPunctuation(int code) => code is >= 0x2010 and <= 0x2027;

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
