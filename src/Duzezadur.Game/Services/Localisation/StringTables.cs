using System.Globalization;
using System.Text.Json;

namespace Duzezadur.Game.Services;

/// <param name="Name">The key of the language's own name in the main table.</param>
public sealed record Locale(string Code, string Name, bool RightToLeft = false);

public sealed record SelectedLocaleChangedEvent(Locale Locale);

/// <summary>The texts of <c>data/text/LOCALE/TABLE/*.json</c>. A key that a language lacks is taken from English.</summary>
public sealed class StringTables(ContentFolder content)
{
    public const string Main = "Main";

    private const char FirstStrongIsolate = '\u2068', PopDirectionalIsolate = '\u2069';

    private readonly Dictionary<(Locale, string), Dictionary<string, string>> tables = [];
    private readonly Dictionary<Locale, CultureInfo> cultures = [];

    public static IReadOnlyList<Locale> Locales { get; } =
    [
        new("en", "English"), new("pl", "Polish"), new("de", "German"), new("es", "Spanish"), new("it", "Italian"), new("fr", "French"),
        new("zh", "Chinese"), new("ja", "Japanese"), new("pt", "Portuguese"), new("ar", "Arabic", RightToLeft: true), new("ko", "Korean"),
        new("tr", "Turkish"),
    ];

    public Locale Selected
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            LayoutDirection.Current.RightToLeft = value.RightToLeft;
            GameLoop.Current.State<FontLibrary>().Language = value.Code;
            Bus.Publish(new SelectedLocaleChangedEvent(value));
        }
    } = Locales[0];

    /// <summary>The text, or the key itself, and a fault in the log, if no language has it.</summary>
    public string Get(string table, string key, Locale? locale = null)
    {
        if (Find(table, key, locale) is { } text)
            return text;
        Log.Missing("string", $"{table}/{key}");
        return key;
    }

    public string? Find(string table, string key, Locale? locale = null) =>
        Entries(table, locale ?? Selected).GetValueOrDefault(key) ?? Entries(table, Locales[0]).GetValueOrDefault(key);

    /// <summary>
    /// The text with its arguments filled in, numbers written as the shown language writes them: "2,5 s" in German. It is for the
    /// screen only; a text that is stored, sent or logged is written invariant where it is made.
    /// </summary>
    public string Format(string table, string key, params object?[] arguments) =>
        string.Format(Culture, Get(table, key), Isolated(arguments));

    /// <summary>The culture of the shown language's text.</summary>
    public CultureInfo Culture => CultureOf(Selected);

    /// <summary>
    /// The culture of a language's shown text, as for its casing and its numbers; what is stored or sent stays invariant. Its decimal
    /// and group marks are the language's own texts, the same whether or not the computer knows the culture: Arabic written with
    /// these digits takes "3.1", as its readers expect. A negative number takes a plain minus, as a gain's plus is plain, with no
    /// direction mark that some languages put before it.
    /// </summary>
    public CultureInfo CultureOf(Locale locale)
    {
        if (cultures.TryGetValue(locale, out var known))
            return known;
        var culture = (CultureInfo)Known(locale.Code).Clone();
        var numbers = culture.NumberFormat;
        numbers.NumberDecimalSeparator = Find(Main, "UI_NUMBER_DECIMAL_MARK", locale) ?? ".";
        numbers.NumberGroupSeparator = Find(Main, "UI_NUMBER_GROUP_MARK", locale) ?? ",";
        numbers.NumberGroupSizes = [3];
        numbers.NegativeSign = "-";
        return cultures[locale] = CultureInfo.ReadOnly(culture);

        // Without the system's language data only the invariant culture is known.
        static CultureInfo Known(string code)
        {
            try
            {
                return CultureInfo.GetCultureInfo(code);
            }
            catch (CultureNotFoundException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }

    /// <summary>
    /// A name or word in letters that run against the shown language is set apart to run its own way, so that an Arabic name
    /// that opens an English line leaves the line reading from the left ("وفاء challenges you!"), and a Latin name keeps its place
    /// in an Arabic one. Numbers, icons and words of the language's own direction are left to the text around them.
    /// </summary>
    private object?[] Isolated(object?[] arguments)
    {
        object?[]? isolated = null;
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is string text && RunsAgainst(text, Selected.RightToLeft))
                (isolated ??= (object?[])arguments.Clone())[i] = FirstStrongIsolate + text + PopDirectionalIsolate;
        }

        return isolated ?? arguments;
    }

    // Whether a letter outside the text's tags runs the other way from the language.
    private static bool RunsAgainst(string text, bool rightToLeft)
    {
        var inTag = false;
        foreach (var c in text)
        {
            inTag = c == '<' || (inTag && c != '>');
            if (!inTag && char.IsLetter(c) && IsRightToLeft(c) != rightToLeft)
                return true;
        }

        return false;
    }

    private static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFC';

    /// <summary>What one language holds itself.</summary>
    public IReadOnlyDictionary<string, string> Entries(string table, Locale locale)
    {
        if (tables.TryGetValue((locale, table), out var entries))
            return entries;
        tables[(locale, table)] = entries = [];
        foreach (var file in content.List($"text/{locale.Code}/{table}", "*.json"))
        {
            foreach (var (key, text) in JsonSerializer.Deserialize<Dictionary<string, string>>(content.ReadText(file))!)
                entries.TryAdd(key, text);
        }

        return entries;
    }
}
