using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The heroes who may defend the current city. A card that is dropped on a hero slot goes onto the board.</summary>
public sealed class CityHeroesGroup : HeroCardsList
{
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;

    /// <summary>The current city's section; the list is built to hold more, but shows only that one.</summary>
    public required CityHeroesGroupUIElement Section { get; init; }

    protected override IEnumerable<HeroCardsUIElement> HeroElements => Section.HeroElements.Taken;

    protected override bool MarksSelectedHero => false;

    public override void Render()
    {
        Section.Initialize(zombieLocationManager.LocationId);
        Section.Render();
        FillWith(Section.HeroesIds, id => CreateHeroElement(Section.HeroElements, id, HeroDragEnd));
    }

    private static void HeroDragEnd(int heroId, Vector2 position) =>
        DraggableImage.FindDropTarget<HeroSlotUIElement>()?.TrySetHeroOnThisSlot(heroId);
}
