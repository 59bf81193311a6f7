/*
 * Keeps a label showing one translated phrase with optional colours, capitals, affixes around
 * single lines, and a prefix and suffix. The two Display overloads store what to show, and
 * Translate builds the whole text again from that state. Enabling the component and a change of
 * language run Translate too, without raising OnValueChanged.
 */
namespace Duzezadur.Game.Services;

/// <summary>Shows one phrase, decorated.</summary>
public sealed class PhraseSimpleTranslate : PhraseText, IValueDisplay<string>
{
    private const string Break = "<br>";

    public string Phrase { get; set; } = "";
    public string Fallback { get => field ?? Phrase; set; }
    public bool DontWrapIfBR { get; init; }
    public bool ToAllCaps { get; init; }

    /// <summary>Like <see cref="ToAllCaps"/>, but leaves the prefix and suffix alone.</summary>
    public bool PhraseToAllCaps { get; init; }

    public string Prefix { get; init; } = "";
    public string Suffix { get; init; } = "";
    public IReadOnlyList<ColorTag> ColorTags { get; init; } = [];
    public Dictionary<int, Affixes> LinesPreSuffixes { get; init; } = [];
    public bool Debug { get; init; }

    public Action<string>? OnValueChanged { get; set; }
    public string CurrentValue => Phrase;

    public void Display(string value)
    {
        if (value != Phrase)
            Display(value, value);
    }

    public void Display(string phrase, string fallback)
    {
        Fallback = fallback;
        // The same phrase ends here, so a new fallback is stored but appears only at the next
        // translation, and listeners hear nothing.
        if (phrase == Phrase)
            return;
        Phrase = phrase;
        if (phrase.Length == 0)
            Label.Text = "";
        else
            Translate();
        OnValueChanged?.Invoke(phrase);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Debug)
            Log.Info(Object.Name + " On Enable");
        Translate();
    }

    protected override void OnLanguageChanged(string language) => Translate();

    private void Translate()
    {
        var text = Caps(Coloured(LookUp(Phrase, Fallback), ColorTags), PhraseToAllCaps || ToAllCaps);
        if (LinesPreSuffixes.Count > 0)
        {
            // Both spellings are split, as capitals could turn a break into "<BR>"; the join
            // writes "<br>" throughout. With an entry only for index 1, "a<br>b" has those affixes
            // put around "b".
            var lines = text.Split([Break, "<BR>"], StringSplitOptions.None);
            text = string.Join(Break, lines.Select((line, index) => LinesPreSuffixes.GetValueOrDefault(index).Wrap(line)));
        }

        Label.Text = Caps(Prefix, ToAllCaps) + text + Caps(Suffix, ToAllCaps);
        // Worked out on each translation, so a later phrase without a break turns wrapping on
        // again.
        if (DontWrapIfBR)
            Label.Style = Label.Style with { Wrap = !Label.Text.Contains(Break, StringComparison.OrdinalIgnoreCase) };
    }
}
