using System.Globalization;

namespace Duzezadur.Game.Services;

/// <summary>
/// Numbers, lengths of time and units as the shown language writes them on the screen: "12,345", "12.345" or "12 345"; "2.8 s",
/// "2,8 s" or "2.8秒"; "3 h 59 min"; "594.8M", "594,8 Mio." or "5.9億". Its marks and words come from the language's own texts, so that
/// a computer without the system's language data shows the same. What is stored, sent or logged is written invariant where it is made.
/// </summary>
public static class Shown
{
    /// <summary>A name set into a sentence, which breaks between its words only where it cannot stand whole on a line.</summary>
    public static string Name(string name) => name.Replace(' ', '\u00A0');

    /// <summary>A whole number, its digits grouped by the shown language from as many digits as it starts grouping at.</summary>
    public static string Whole(long value)
    {
        var digits = value == long.MinValue ? 19 : Math.Abs(value).ToString(CultureInfo.InvariantCulture).Length;
        return value.ToString(digits >= GroupFrom() ? "N0" : "0", Culture);
    }

    /// <summary>A number with <paramref name="places"/> decimals, cut, not rounded, so that a stopwatch never shows more than has passed.</summary>
    public static string Decimal(double value, int places)
    {
        var scale = Math.Pow(10, places);
        var cut = Math.Floor(Math.Abs(value) * scale + 0.001) / scale * Math.Sign(value);
        return cut.ToString("N" + places.ToString(CultureInfo.InvariantCulture), Culture);
    }

    /// <summary>A length of time in seconds with the language's unit, as "9.76 s", "9,76 s" or "9.76秒"; never below nothing.</summary>
    public static string Seconds(double seconds, int places = 2) => Unit("UI_SECONDS", Decimal(Math.Max(0, seconds), places));

    /// <summary>The match clock: the seconds left and their hundredths, "29.70" or "29,70", cut so that it reaches nothing only at the end.</summary>
    public static string Clock(double seconds) => Decimal(Math.Max(0, seconds), 2);

    public static string Hours(long hours) => Unit("UI_DURATION_HOURS", Whole(hours));

    public static string Minutes(long minutes) => Unit("UI_DURATION_MINUTES", Whole(minutes));

    /// <summary>
    /// What is left of a wait in its two largest units, with no padding: "2 d 5 h", "3 h 59 min", "4 min 10 s", "9 s". Arabic reads
    /// its hours before its minutes from the right, as its line opens with a right-to-left mark.
    /// </summary>
    public static string Duration(TimeSpan left)
    {
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        var whole = TimeSpan.FromSeconds(Math.Floor(left.TotalSeconds));
        if (whole.TotalDays >= 1)
            return Pair(Unit("UI_DURATION_DAYS", Whole((long)whole.TotalDays)), Hours(whole.Hours));
        if (whole.TotalHours >= 1)
            return Pair(Hours(whole.Hours), Minutes(whole.Minutes));
        var seconds = Unit("UI_DURATION_SECONDS", Whole(whole.Seconds));
        return whole.TotalMinutes >= 1 ? Pair(Minutes(whole.Minutes), seconds) : seconds;
    }

    /// <summary>A whole share of a hundred, with the mark where the shown language sets it: "14%", "14 %", "%14".</summary>
    public static string Percent(long value) => Percent(Whole(value));

    /// <summary>A figure already written, as a hero's invariant "2.5", set into the shown language's form of a percentage.</summary>
    public static string Percent(string figure) => LocalizationManager.GetText("UI_PERCENT", figure);

    /// <summary>From one whole number to another, as the shown language joins them: "7-12", "7～12" in Japanese.</summary>
    public static string Range(long least, long most) => LocalizationManager.GetText("UI_NUMBER_RANGE", Whole(least), Whole(most));

    /// <summary>Names joined as the shown language joins a list: "Music, Sounds and Language", "音楽、効果音、言語".</summary>
    public static string List(IReadOnlyList<string> names)
    {
        var plain = names.Select(LocalizationManager.Undirected).ToList();
        return LocalizationManager.Directed(plain.Count switch
        {
            0 => "",
            1 => plain[0],
            2 => Joined("UI_LIST_PAIR", plain[0], plain[1]),
            _ => Joined("UI_LIST_END", plain.SkipLast(1).Aggregate((list, name) => Joined("UI_LIST_START", list, name)), plain[^1]),
        });

        static string Joined(string key, string first, string second) => string.Format(CultureInfo.InvariantCulture, Text(key), first, second);
    }

    /// <summary>
    /// A large number shortened by the shown language's own steps, with one decimal cut: "594.8M" in English, "594,8 Mio." in German,
    /// "5.9億" in Japanese. Below its first step a number is written whole.
    /// </summary>
    public static string Compact(long value)
    {
        foreach (var (power, form) in CompactSteps().OrderByDescending(step => step.Power))
        {
            var scale = Math.Pow(10, power);
            if (Math.Abs(value) >= scale)
                return Unit(form, TrimmedDecimal(value / scale));
        }

        return Whole(value);
    }

    /// <summary>The steps of <see cref="Compact"/>, "6:{0} Mio.;9:{0} Mrd.": a power of ten and the key of its form, or the form itself.</summary>
    private static IEnumerable<(int Power, string Form)> CompactSteps() =>
        from step in Text("UI_NUMBER_COMPACT").Split(';', StringSplitOptions.RemoveEmptyEntries)
        let parts = step.Split(':', 2)
        select (int.Parse(parts[0], CultureInfo.InvariantCulture), parts[1]);

    private static string TrimmedDecimal(double value)
    {
        var cut = Math.Floor(Math.Abs(value) * 10 + 0.001) / 10 * Math.Sign(value);
        return cut.ToString(cut == Math.Floor(cut) ? "0" : "0.0", Culture);
    }

    private static string Pair(string first, string second) => LocalizationManager.GetText("UI_DURATION_PAIR", first, second);

    /// <summary>A unit's form filled with its number: a key of the main table, or, as the compact steps hold, the form itself.</summary>
    private static string Unit(string form, string number) => form.StartsWith("UI_", StringComparison.Ordinal)
        ? LocalizationManager.GetText(form, number)
        : LocalizationManager.Directed(string.Format(CultureInfo.InvariantCulture, form, number));

    private static int GroupFrom() => int.Parse(Text("UI_NUMBER_GROUP_FROM"), CultureInfo.InvariantCulture);

    private static string Text(string key) => Locate.Service<StringTables>().Get(StringTables.Main, key);

    private static CultureInfo Culture => LocalizationManager.Culture;
}
