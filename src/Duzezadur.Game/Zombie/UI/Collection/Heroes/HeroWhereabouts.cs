using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Where a hero that is not owned yet is to be found, in two lines: the collection's cards and the hero select say it alike.</summary>
public static class HeroWhereabouts
{
    /// <summary>Named for a hero that neither a city nor the shop offers at present.</summary>
    private const int LastCityNumber = 3;

    public static string Of(int heroId, HeroesManager heroesManager, ZombieLocationManager zombieLocationManager, PremiumShopManager premiumShopManager)
    {
        if (heroId == CustomHeroManager.CustomHeroId)
        {
            return TwoLines(
                LocalizationManager.GetText("UI_COLLECTION_CUSTOM"),
                $"{Shown.Whole(CustomHeroManager.CupsToUnlockCustomHero)} {DuzezadurUITextHelper.Cup}");
        }

        var data = heroesManager.AllHeroesData[heroId];
        var city = heroesManager.GetHeroLocationIdRaw(data);
        var number = city == HeroesManager.InNoCity ? LastCityNumber : Math.Max(zombieLocationManager.LocationId, city) + 1;
        var place = city == HeroesManager.InNoCity && premiumShopManager.AnyHasHero(data)
            ? LocalizationManager.GetText("UI_SHOP")
            : LocalizationManager.Numbered(LocalizationManager.GetText("UI_COLLECTION_CITY"), number);
        return TwoLines(LocalizationManager.GetText("UI_UNLOCK_IN"), place);
    }

    // The first line at 60 % of the second, which the caption makes large enough for both to read.
    private static string TwoLines(string small, string large) => $"<size=60%>{small}</size><br>{large}";
}
