/*
 * Moves the selected language one place forward or back in PhraseLocalization's list, wrapping at
 * both ends. A missing condition allows the change; one that returns false stops it.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Services;

/// <summary>Steps through the languages, for a pair of arrow buttons.</summary>
public sealed class LanguageCarouselChanger : Component
{
    [Inject] private readonly PhraseLocalization localization = null!;

    public IConditionProvider? LanguageChangeCondition { get; init; }

    public void ChangeToNext() => Change(1);

    public void ChangeToPrevious() => Change(-1);

    protected override void OnStart() => Log.Info("Current Language: " + localization.CurrentLanguage);

    private void Change(int step)
    {
        if (LanguageChangeCondition?.ConditionCheck() == false)
            return;
        var languages = PhraseLocalization.Languages.ToList();
        // Adding the count keeps the index from going negative: with 3 languages, stepping back
        // from 0 gives (0 - 1 + 3) % 3 = 2.
        localization.CurrentLanguage =
            languages[(languages.IndexOf(localization.CurrentLanguage) + step + languages.Count) % languages.Count];
        Log.Info("Changed language to " + localization.CurrentLanguage);
    }
}
