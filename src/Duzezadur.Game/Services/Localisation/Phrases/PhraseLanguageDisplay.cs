/*
 * Writes the current language name, with prefix, suffix and optional capitals, into its label.
 * Enabling reads the name from the stored player data, and a language change passes the new one
 * in.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Services;

/// <summary>Shows the name of the language in force.</summary>
public sealed class PhraseLanguageDisplay : PhraseText
{
    public bool ToAllCaps { get; init; }
    public string Prefix { get; init; } = "";
    public string Suffix { get; init; } = "";

    public void GetLanguage(string language) => Label.Text = Caps(Prefix + language + Suffix, ToAllCaps);

    protected override void OnEnable()
    {
        base.OnEnable();
        GetLanguage(FrameworkPlayerData.Language.Get());
    }

    protected override void OnLanguageChanged(string language) => GetLanguage(language);
}
