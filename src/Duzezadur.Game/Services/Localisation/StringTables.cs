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
        string.Format(Culture, Get(table, key), arguments);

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
