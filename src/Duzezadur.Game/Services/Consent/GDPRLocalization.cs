/*
 * Parses the table once and then looks texts up by key. LoadLocalization keeps the first line as
 * the header and the other lines by their first cell; GetLocalizedString finds the language's
 * column in the header and falls back to English. Nothing here throws for a missing table, key or
 * text: the result is an empty string, with a message in the log if debug messages are on.
 */
namespace Duzezadur.Game.Services;

/// <summary>The consent texts: a comma-separated table with a row for each key and a column for each language.</summary>
public sealed class GDPRLocalization(bool areDebugMessagesEnabled, string deviceLanguage)
{
    private const string Fallback = "English";

    private readonly Dictionary<string, string[]> rows = [];
    private string[] header = [];

    public void LoadLocalization(string? localizationCsv, string gameName)
    {
        if (localizationCsv is null)
        {
            if (areDebugMessagesEnabled)
                Log.Error("GDPR: LOCALIZATION CSV IS MISSING!");
            return;
        }

        // Lines are split before quotes are looked at, so a text cannot contain a line break, even
        // in quotes.
        var lines = localizationCsv.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => Cells(line).Select(cell => Correct(cell, gameName)).ToArray()).ToList();
        header = lines.FirstOrDefault([]);
        // With a repeated key the first row wins.
        foreach (var row in lines.Skip(1))
            rows.TryAdd(row[0], row);
        Warn($"GDPR: LOCALIZATION CSV LOADED SUCCESFULLY! (AVALIABLE LANGUAGES: {header.Skip(1).Count(name => name != "")})");
    }

    public string GetLocalizedString(string stringKey)
    {
        if (!rows.TryGetValue(stringKey, out var row))
        {
            Warn($"GDPR: KEY '{stringKey}' DOES NOT EXIST!");
            return "";
        }

        // A language without a column uses English with no warning; one whose cell is empty is
        // warned about below and then uses English too.
        if (TextIn(row, header.Contains(deviceLanguage) ? deviceLanguage : Fallback) is not "" and var text)
            return text;
        Warn($"GDPR: THERE IS NO '{deviceLanguage}' LOCALIZATION FOR '{stringKey}' KEY. USING ENGLISH INSTEAD.");
        return TextIn(row, Fallback);
    }

    /// <summary>
    /// Splits at commas outside quotes: k,"a,b",c gives three cells, the second with its quotes
    /// still on. An empty last cell is left out, which TextIn later reads as an empty text.
    /// </summary>
    private static IEnumerable<string> Cells(string line)
    {
        var (start, quoted) = (0, false);
        for (var i = 0; i < line.Length; i++)
        {
            quoted ^= line[i] == '"';
            if (line[i] != ',' || quoted)
                continue;
            yield return line[start..i];
            start = i + 1;
        }

        if (start < line.Length)
            yield return line[start..];
    }

    private static string Correct(string cell, string gameName) =>
        (cell is ['"', .. var inner, _] ? inner : cell).Replace("{GAME_NAME}", gameName).Trim();

    /// <summary>
    /// A language missing from the header gives index -1, and a short row has no such cell; both
    /// end as an empty string.
    /// </summary>
    private string TextIn(string[] row, string language) => row.ElementAtOrDefault(Array.IndexOf(header, language)) ?? "";

    private void Warn(string message)
    {
        if (areDebugMessagesEnabled)
            Log.Warning(message);
    }
}
