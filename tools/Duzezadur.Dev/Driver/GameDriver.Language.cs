using System.Text.Json;
using System.Text.RegularExpressions;
using Duzezadur.Game.Services;

namespace Duzezadur.Dev.Driver;

public sealed partial class GameDriver
{
    [GeneratedRegex(@"\p{L}+")]
    private static partial Regex Word();

    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex AnyTag();

    /// <summary>The visible texts by the paths of their objects; of a path that several texts share, the first.</summary>
    public Dictionary<string, string> VisibleTexts()
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var label in Visible().Select(node => node.Find<Label>()).OfType<Label>().Where(label => label.Text.Length > 0))
            texts.TryAdd(label.Object.Path, label.Text);
        return texts;
    }

    /// <summary>
    /// The visible texts of a screen in another language that read as the same texts of the same screen in English do, and are
    /// neither a name nor a number: English left on a translated screen. A word that the shown language's own texts use, or a name
    /// of the nickname tables, is the language's; so a text counts only if one of its words is no word of the language, and a text of
    /// figures and signs alone never does.
    /// </summary>
    public IEnumerable<string> EnglishTexts(IReadOnlyDictionary<string, string> english)
    {
        var strings = Get<StringTables>();
        if (strings.Selected == StringTables.Locales[0])
            yield break;
        var own = Words(strings.Entries(StringTables.Main, strings.Selected).Values.Concat(Names()));
        foreach (var (path, text) in VisibleTexts())
        {
            if (english.GetValueOrDefault(path) == text && !IsName(path) && Words([text]).Any(word => !own.Contains(word)))
                yield return $"{path} \"{text}\"";
        }

        IEnumerable<string> Names() => StringTables.Locales.SelectMany(locale => strings.Entries(LocalizationManager.BotNicknamesTableName, locale).Values)
            .Concat(NicknameList(Content));
    }

    /// <summary>The made-up players' names of the game's data.</summary>
    private static string[] NicknameList(ContentFolder content) =>
        JsonSerializer.Deserialize<Dictionary<string, string[]>>(content.ReadText("config/nicknames.json"))!["Names"];

    // A text on an object of a name, a player's or a clan's, is a name, whatever it is.
    private static bool IsName(string path) => path.Split('/')[^2..].Any(step => step.Contains("Name", StringComparison.Ordinal));

    // A lone letter is a figure's unit or sign, as the x of "x12" or the h of "2 h", not a word.
    private static HashSet<string> Words(IEnumerable<string> texts) => new(
        texts.SelectMany(text => Word().Matches(AnyTag().Replace(text, " ")).Select(word => word.Value)).Where(word => word.Length > 1),
        StringComparer.OrdinalIgnoreCase);
}
