/*
 * Wraps the string tables and LocalizationManager so that languages go by name instead of index,
 * and republishes each locale change as a payload carrying the new name.
 */
namespace Duzezadur.Game.Services;

public sealed record PhraseLanguageChangePayload(string CurrentLanguage);

/// <summary>The phrase components' view of the main table and of the language switch, where languages go by their names.</summary>
[Service]
public sealed class PhraseLocalization : Component
{
    [Inject] private readonly StringTables strings = null!;

    /// <summary>
    /// Same order as StringTables.Locales, so a position here is a locale index.
    /// </summary>
    public static IReadOnlyList<string> Languages { get; } = [.. StringTables.Locales.Select(locale => locale.Name)];

    public string CurrentLanguage
    {
        get => strings.Selected.Name;
        // An unknown name gives index -1, which SetSelectedLocaleIndex ignores.
        set => LocalizationManager.SetSelectedLocaleIndex(Languages.ToList().IndexOf(value));
    }

    public string Translate(string phrase, string fallback) => strings.Find(StringTables.Main, phrase) ?? fallback;

    protected override void OnCreate() =>
        ListenAlways<SelectedLocaleChangedEvent>(changed => Bus.Publish(new PhraseLanguageChangePayload(changed.Locale.Name)));
}

public sealed class PhraseLocalizationInstaller : IInstaller
{
    public void Install(SceneBuilder scene) => scene.Host(new PhraseLocalization());
}
