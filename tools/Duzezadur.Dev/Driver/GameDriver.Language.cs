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
    /// of the nickname tables, is the language's; so a text counts only if one of its words is no word of the language.
    /// </summary>
    public IEnumerable<string> EnglishTexts(IReadOnlyDictionary<string, string> english)
    {
        var strings = Get<StringTables>();
        if (strings.Selected == StringTables.Locales[0])
            yield break;
        var own = Words(strings.Entries(StringTables.Main, strings.Selected).Values
            .Concat(StringTables.Locales.SelectMany(locale => strings.Entries(LocalizationManager.BotNicknamesTableName, locale).Values)));
        foreach (var (path, text) in VisibleTexts())
        {
            if (english.GetValueOrDefault(path) == text && Words([text]).Any(word => !own.Contains(word)))
                yield return $"{path} \"{text}\"";
        }
    }

    private static HashSet<string> Words(IEnumerable<string> texts) => new(
        texts.SelectMany(text => Word().Matches(AnyTag().Replace(text, " ")).Select(word => word.Value)), StringComparer.OrdinalIgnoreCase);
}
