namespace Duzezadur.Game.Services;

/// <summary>A pair of marks in a phrase that stands for a colour.</summary>
public sealed record ColorTag(string StartTag, string EndTag, Color Color)
{
    public const string TagEndString = "</color>";

    public string InjectTag(string text) => text.Replace(StartTag, $"<color=#{Color.ToHex()}>").Replace(EndTag, TagEndString);
}

/// <summary>Drives the label on its object, and translates it again if the language changes while it is enabled.</summary>
public abstract class PhraseText : Component
{
    [Inject] private readonly PhraseLocalization localization = null!;

    protected Label Label => field ??= this.Get<Label>();

    protected static string Caps(string text, bool upperCase) => upperCase ? LocalizationManager.Upper(text) : text;

    protected static string Coloured(string text, IEnumerable<ColorTag> tags) =>
        tags.Aggregate(text, (tagged, tag) => tag.InjectTag(tagged));

    protected override void OnEnable() => Listen<PhraseLanguageChangePayload>(changed => OnLanguageChanged(changed.CurrentLanguage));

    protected abstract void OnLanguageChanged(string language);

    protected string LookUp(string phrase, string fallback) => localization.Translate(phrase, fallback);
}
