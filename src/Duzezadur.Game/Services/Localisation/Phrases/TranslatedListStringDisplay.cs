/*
 * Fills the markers of a translated phrase from a list and writes the result to the label. The
 * Display overloads record their input and a mode, raise their own event and then draw through
 * DisplayList. When the language changes, the mode picks which recorded input is displayed again,
 * so its event is raised again as well.
 */
namespace Duzezadur.Game.Services;

/// <summary>Shows a phrase with its markers filled from a list of texts, which are not translated themselves.</summary>
public sealed class TranslatedListStringDisplay : PhraseText, IValueDisplay<string>
{
    public enum LastDisplayMode { String, List, Combined, Direct }

    public string Phrase { get; set; } = "";
    /// <summary>
    /// Follows Phrase until it is set; from then on it keeps its own value when Phrase changes.
    /// </summary>
    public string Fallback { get => field ?? Phrase; set; }
    public bool AllCaps { get; init; }

    /// <summary>A single text fills the phrase's "[0]" instead of naming the phrase.</summary>
    public bool StringSimpleReplace { get; init; }

    public string TextPrefix { get; init; } = "";
    public string TextSuffix { get; init; } = "";

    /// <summary>Around every item that has no affixes of its own.</summary>
    public Affixes StringAffixes { get; init; }

    public Dictionary<int, Affixes> ElementsPreSuffixes { get; init; } = [];

    public LastDisplayMode Mode { get; private set; } = LastDisplayMode.List;
    public string CurrentValue { get; private set; } = "";
    public IReadOnlyList<string> CurrentList { get; private set; } = [];
    public SimpleReplace CurrentCombined { get; private set; } = new("", []);

    public Action<string>? OnValueChanged { get; set; }
    public Action<IReadOnlyList<string>>? OnListChanged { get; set; }
    public Action<SimpleReplace>? OnCombinedChanged { get; set; }

    public void Display(string value)
    {
        (Mode, CurrentValue) = (LastDisplayMode.String, value);
        // The text stays as the phrase for later lists too, since the overload for a list leaves
        // Phrase alone.
        if (!StringSimpleReplace)
            Phrase = Fallback = value;
        OnValueChanged?.Invoke(value);
        DisplayList(StringSimpleReplace ? [value] : []);
    }

    public void Display(IReadOnlyList<string> list)
    {
        (Mode, CurrentList) = (LastDisplayMode.List, list);
        OnListChanged?.Invoke(list);
        DisplayList(list);
    }

    public void Display(SimpleReplace combined)
    {
        (Mode, CurrentCombined) = (LastDisplayMode.Combined, combined);
        Phrase = Fallback = combined.Phrase;
        OnCombinedChanged?.Invoke(combined);
        DisplayList(combined.Arguments);
    }

    public void DirectDisplay(string value) => (Mode, Label.Text) = (LastDisplayMode.Direct, value);

    public void DisplayPhrase() => DisplayList([]);

    /// <summary>
    /// Draws without recording the list or the mode, so a change of language goes by the last
    /// recorded mode instead.
    /// </summary>
    public void DisplayList(IReadOnlyList<string> list)
    {
        // An index with an entry uses its own affixes: with one for 0 only, the second of two
        // items gets StringAffixes.
        var items = list.Select((item, index) => ElementsPreSuffixes.GetValueOrDefault(index, StringAffixes).Wrap(item));
        // Capitals come last, so they cover the filled-in items as well as the phrase.
        Label.Text = Caps(TextPrefix + StringValueInjector.Inject(LookUp(Phrase, Fallback), items) + TextSuffix, AllCaps);
    }

    protected override void OnLanguageChanged(string language)
    {
        // Direct has no branch: its text was never looked up, so it stays as written.
        if (Mode == LastDisplayMode.String)
            Display(CurrentValue);
        else if (Mode == LastDisplayMode.List)
            Display(CurrentList);
        else if (Mode == LastDisplayMode.Combined)
            Display(CurrentCombined);
    }
}
