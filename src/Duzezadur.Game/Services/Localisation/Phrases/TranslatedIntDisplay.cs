/*
 * Keeps the last number and writes it into a translated phrase on the label. Display does all the
 * drawing; SetPhrase and a change of language call it with the stored number, so OnValueChanged is
 * raised then too, though the number is the same. Enabling alone draws nothing.
 */
namespace Duzezadur.Game.Services;

/// <summary>Shows a number at a phrase's "[0]", or after the phrase.</summary>
public sealed class TranslatedIntDisplay : PhraseText, IValueDisplay<int>
{
    public string Phrase { get; set; } = "";
    public string Fallback { get => field ?? Phrase; set; }

    /// <summary>Of the text's prefix and suffix only.</summary>
    public bool AllCaps { get; init; }

    public bool PhraseAllCaps { get; init; }
    public bool Append { get; init; }
    public string TextPrefix { get; init; } = "";
    public string TextSuffix { get; init; } = "";
    public string IntPrefix { get; init; } = "";
    public string IntSuffix { get; init; } = "";

    public Action<int>? OnValueChanged { get; set; }
    public int CurrentValue { get; private set; }

    public void Display(int value)
    {
        CurrentValue = value;
        OnValueChanged?.Invoke(value);
        var number = IntPrefix + Shown.Whole(value) + IntSuffix;
        // Capitals come before the number goes in, so IntPrefix and IntSuffix keep their case.
        // "Level [0]" with 7 gives "Level 7"; without Append, a phrase that lacks "[0]" shows no
        // number.
        var phrase = Caps(LookUp(Phrase, Fallback), PhraseAllCaps);
        var text = Append ? phrase + number : StringValueInjector.Inject(phrase, [number]);
        Label.Text = Caps(TextPrefix, AllCaps) + text + Caps(TextSuffix, AllCaps);
    }

    public void SetPhrase(string phrase, string fallback)
    {
        (Phrase, Fallback) = (phrase, fallback);
        Display(CurrentValue);
    }

    protected override void OnLanguageChanged(string language) => Display(CurrentValue);
}
