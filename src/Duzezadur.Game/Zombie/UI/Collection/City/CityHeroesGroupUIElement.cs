using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One city's section of the defenders' list: its header and the ids of the heroes that may defend it.</summary>
public sealed class CityHeroesGroupUIElement : Component
{
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;

    private readonly List<int> heroesIds = [];

    public required Label Header { get; init; }

    /// <summary>The section's cards, made by its group.</summary>
    public required Pool<HeroCardsUIElement> HeroElements { get; init; }

    public int LocationId { get; private set; }

    /// <summary>In the order in which they are shown, fixed when the section is drawn.</summary>
    public IReadOnlyList<int> HeroesIds => heroesIds;

    public void Initialize(int locationId) => LocationId = locationId;

    public void Render()
    {
        Header.Text = LocalizationManager.GetText(
            "UI_HERO_CITY_HEROES_HEADER", LocalizationManager.GetText("UI_HERO_CITY_HEROES"), LocationId + 1, LocalizationManager.GetText("UI_HERO_HEROES"));
        HeroElements.ReturnAll();
        var unlocked = heroesManager.UnlockedHeroesIds;
        var ids = unlocked.Where(id => id is not (0 or CustomHeroManager.CustomHeroId)
            && heroesManager.GetHeroUnlockLocationId(id) == LocationId).ToList();
        if (LocationId == zombieLocationManager.LocationId)
        {
            ids.Add(0);
            if (customHeroManager.IsCustomHeroUnlocked())
                ids.Add(CustomHeroManager.CustomHeroId);
            ids.AddRange(unlocked.Where(id => heroesManager.GetHeroUnlockLocationId(id) == HeroSaveData.AnyLocation));
        }

        heroesIds.Clear();
        heroesIds.AddRange(ids.Distinct().OrderBy(id => id is not (0 or CustomHeroManager.CustomHeroId)).ThenBy(id => id));
    }
}
