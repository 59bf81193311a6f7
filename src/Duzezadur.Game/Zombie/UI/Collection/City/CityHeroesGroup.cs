using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The heroes who may defend the current city. A card that is dropped on a hero slot goes onto the board.</summary>
public sealed class CityHeroesGroup : HeroCardsList
{
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;

    public required Label Header { get; init; }

    public required Pool<HeroCardsUIElement> Cards { get; init; }

    protected override IEnumerable<HeroCardsUIElement> HeroElements => Cards.Taken;

    protected override bool MarksSelectedHero => false;

    public override void Render()
    {
        var city = zombieLocationManager.LocationId;
        Header.Text = $"{LocalizationManager.GetText("UI_HERO_CITY_HEROES")} {city + 1} {LocalizationManager.GetText("UI_HERO_HEROES")}";
        Cards.ReturnAll();
        var defenders =
            from id in heroesManager.UnlockedHeroesIds
            where heroesManager.CanHeroBePlaceOnZombieLocation(id, city)
            orderby id is not (0 or CustomHeroManager.CustomHeroId), id
            select id;
        FillWith(defenders, id => CreateHeroElement(Cards, id, HeroDragEnd));
    }

    private static void HeroDragEnd(int heroId, Vector2 position) =>
        DraggableImage.FindDropTarget<HeroSlotUIElement>()?.TrySetHeroOnThisSlot(heroId);
}
