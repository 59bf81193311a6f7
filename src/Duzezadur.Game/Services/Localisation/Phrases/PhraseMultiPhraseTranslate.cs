/*
 * Builds one label text from a list of phrases and remembers what was shown. Each Display overload
 * stores its input and Mode, renders, and then calls its callback. DisplayList is the common end:
 * inputs are brought to KeyedReplace items, Element renders each one, and the results are joined
 * between TextPrefix and TextSuffix. OnEnable and a language change go through Refresh, which
 * picks the stored input to show by Mode.
 */
using Arguments = System.Collections.Generic.IReadOnlyList<string>;

namespace Duzezadur.Game.Services;

/// <summary>A phrase and what fills its markers "[0]", "[1]" and so on.</summary>
public sealed record SimpleReplace(string Phrase, Arguments Arguments);

/// <summary>A phrase and what fills its named markers.</summary>
public sealed record KeyedReplace(string Phrase, IReadOnlyList<(string Marker, string Value)> Pairs);

/// <summary>Shows several phrases in a row, each with its own values, colours and affixes.</summary>
public sealed class PhraseMultiPhraseTranslate : PhraseText
{
    public enum LastMode { Phrases, SimpleReplace, KeyReplace, UpdateSimpleReplace }

    public string TextPrefix { get; init; } = "";
    public string TextSuffix { get; init; } = "";

    /// <summary>Around every element that has no affixes of its own.</summary>
    public Affixes StringAffixes { get; init; }

    /// <summary>
    /// Keys are zero-based positions in the displayed list. An entry here replaces StringAffixes
    /// for that element rather than adding to it.
    /// </summary>
    public Dictionary<int, Affixes> ElementsPreSuffixes { get; init; } = [];
    public Dictionary<int, ColorTag[]> ElementsColors { get; init; } = [];
    public bool ToAllCaps { get; init; }

    /// <summary>Like <see cref="ToAllCaps"/>, but leaves values and affixes alone.</summary>
    public bool PhrasesToAllCaps { get; init; }

    public bool Debug { get; init; }

    public LastMode Mode { get; private set; }
    public IReadOnlyList<string> Phrases { get; private set; } = [];
    public IReadOnlyList<SimpleReplace> SimpleReplaceValues { get; private set; } = [];
    public IReadOnlyList<KeyedReplace> KeyedReplaceValues { get; private set; } = [];

    public Action<IReadOnlyList<string>>? OnPhrasesValueChange { get; set; }
    public Action<IReadOnlyList<SimpleReplace>>? OnSimpleReplaceValueChange { get; set; }
    public Action<IReadOnlyList<KeyedReplace>>? OnKeyedReplaceValueChange { get; set; }
    public Action<IReadOnlyList<Arguments>>? OnSimpleReplaceValueUpdated { get; set; }

    public void Display(IReadOnlyList<string>? phrases)
    {
        (Phrases, Mode) = (phrases ?? [], LastMode.Phrases);
        // No phrases means an empty label, without even TextPrefix and TextSuffix. This is also
        // the state before the first Display, so enabling the component then clears the label.
        if (Phrases.Count == 0)
            Label.Text = "";
        else
            DisplayList(Phrases.Select(phrase => new KeyedReplace(phrase, [])));
        OnPhrasesValueChange?.Invoke(Phrases);
    }

    public void Display(IReadOnlyList<SimpleReplace> values)
    {
        ShowSimple(values, LastMode.SimpleReplace);
        OnSimpleReplaceValueChange?.Invoke(values);
    }

    public void Display(IReadOnlyList<KeyedReplace> values)
    {
        (KeyedReplaceValues, Mode) = (values, LastMode.KeyReplace);
        DisplayList(values);
        OnKeyedReplaceValueChange?.Invoke(values);
    }

    /// <summary>Gives each phrase of <see cref="SimpleReplaceValues"/> new arguments.</summary>
    public void Display(IReadOnlyList<Arguments> arguments)
    {
        // Needs one argument list for each stored phrase: a shorter list throws, and extra entries
        // are ignored. The merged values are stored, so the next update starts from them.
        ShowSimple(
            [.. SimpleReplaceValues.Select((value, index) => value with { Arguments = arguments[index] })], LastMode.UpdateSimpleReplace);
        OnSimpleReplaceValueUpdated?.Invoke(arguments);
    }

    /// <summary>
    /// Nothing is put between elements, so separators have to come from the phrases or their
    /// affixes. ToAllCaps covers the whole line, values and affixes included.
    /// </summary>
    public void DisplayList(IEnumerable<KeyedReplace> values) =>
        Label.Text = Caps(TextPrefix + string.Concat(values.Select(Element)) + TextSuffix, ToAllCaps);

    public void Refresh()
    {
        // Goes through Display, so the matching callback is called again as well.
        if (Mode == LastMode.Phrases)
            Display(Phrases);
        else if (Mode == LastMode.SimpleReplace)
            Display(SimpleReplaceValues);
        else if (Mode == LastMode.KeyReplace)
            Display(KeyedReplaceValues);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnLanguageChanged(string language) => Refresh();

    private void ShowSimple(IReadOnlyList<SimpleReplace> values, LastMode mode)
    {
        (SimpleReplaceValues, Mode) = (values, mode);
        // Arguments become numbered pairs, so that simple and keyed values share Element: "3" and
        // "5" fill [0] and [1].
        DisplayList(values.Select(value => new KeyedReplace(value.Phrase, StringValueInjector.CreateSimpleMarkers(value.Arguments))));
    }

    private string Element(KeyedReplace value, int index)
    {
        var colors = ElementsColors.GetValueOrDefault(index, []);
        // Capitals have to come before the values are injected and the affixes added, or
        // PhrasesToAllCaps would change those too.
        var text = Caps(Coloured(LookUp(value.Phrase, value.Phrase), colors), PhrasesToAllCaps);
        if (Debug && colors.Length > 0)
        {
            var tags = colors.Select(tag => $"color: {tag.Color.ToHex()} {tag.StartTag} {tag.EndTag}");
            Log.Info($"{Object.Name}: Element {index} color tags: {string.Join(", ", tags)}");
        }

        if (Debug && value.Pairs.Count > 0)
            Log.Info($"{Object.Name}: Replace: {string.Join(", ", value.Pairs)} {text}");
        return ElementsPreSuffixes.GetValueOrDefault(index, StringAffixes).Wrap(StringValueInjector.Inject(text, value.Pairs));
    }
}
