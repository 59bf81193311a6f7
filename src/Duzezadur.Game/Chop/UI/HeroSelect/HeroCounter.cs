/*
 * Counts the characters that have an unlocked hero and shows the result as a bar and as text,
 * refreshed when the component is enabled.
 */
using System.Globalization;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Chop;

/// <summary>How many of the heroes the player has.</summary>
public sealed class HeroCounter : Component
{
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;

    public required ProgressBar Counter { get; init; }
    public required Label Text { get; init; }

    public void UpdateCounter()
    {
        var all = characterFinder.GetAllCharactersIds(exceptCustom: false);
        // Unlocked heroes carry hero ids, so HeroTable translates them to character ids first.
        // Three owned of twelve give 0.25 and "3 / 12".
        var owned = all.Count(id => heroesManager.UnlockedHeroesIds.Exists(hero => HeroTable.All[hero].MainDataTableId == id));
        Counter.Value = all.Length == 0 ? 0 : (float)owned / all.Length;
        Text.Text = string.Create(CultureInfo.InvariantCulture, $"{owned} / {all.Length}");
    }

    protected override void OnEnable() => UpdateCounter();
}
