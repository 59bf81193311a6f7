/*
 * Gives lists of hero cards their common behaviour: making a card from a pool, redrawing it and
 * answering a tap. A derived list supplies its cards through HeroElements and says through
 * MarksSelectedHero whether the selected hero is marked. While the list listens, each event names
 * one hero, and only his card is redrawn.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A list of hero cards that keeps them up to date while it is shown.</summary>
public abstract class HeroCardsList : CardsGroup
{
    [Inject] protected readonly HeroesManager heroesManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    protected abstract IEnumerable<HeroCardsUIElement> HeroElements { get; }

    protected abstract bool MarksSelectedHero { get; }

    /// <summary>A card that is not made yet will be made up to date.</summary>
    public void RerenderElement(int heroId) => HeroElements.FirstOrDefault(card => card.HeroId == heroId)?.Render(MarksSelectedHero);

    protected override void OnEnable()
    {
        Listen<HeroCardsChangedEvent>(changed => RerenderElement(changed.HeroId));
        Listen<HeroUpgradeEvent>(upgraded => RerenderElement(upgraded.HeroId));
        Listen<HeroPlaceOnSlotEvent>(placed => RerenderElement(placed.HeroId));
        Listen<HeroRemovedFromSlotEvent>(removed => RerenderElement(removed.HeroId));
    }

    protected HeroCardsUIElement CreateHeroElement(Pool<HeroCardsUIElement> pool, int heroId, Action<int, Vector2>? dragEnd = null)
    {
        var card = pool.Take();
        // Has to come before Render, which looks up the hero by the HeroId set here.
        card.Initialize(heroId, HeroElementClicked, dragEnd);
        card.Render(MarksSelectedHero);
        return card;
    }

    /// <summary>
    /// A tap on a hero who is not unlocked does nothing; a derived list may answer taps in its own
    /// way.
    /// </summary>
    protected virtual void HeroElementClicked(int heroId)
    {
        if (heroesManager.IsHeroUnlocked(heroId))
            popupSpawner.ShowHeroInfoPopup(heroId);
    }
}
