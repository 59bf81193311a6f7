using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.Progression.CustomHeroManager;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Every hero of the game: those that are owned, and below them those still to be found.</summary>
public sealed class HeroesCardsGroup : HeroCardsList
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly CustomHeroManager customHero = null!;
    [Inject] private readonly AheadOfTime aheadOfTime = null!;

    private Action<int>? overrideAction;

    public required Pool<HeroCardsUIElement> OwnedCards { get; init; }

    public required Pool<HeroCardsUIElement> NotOwnedCards { get; init; }

    public required Label OwnedCountText { get; init; }

    public required INode NotOwnedHeader { get; init; }

    protected override IEnumerable<HeroCardsUIElement> HeroElements => OwnedCards.Taken.Concat(NotOwnedCards.Taken);

    protected override bool MarksSelectedHero => true;

    public override void Render()
    {
        OwnedCards.ReturnAll();
        NotOwnedCards.ReturnAll();
        NotOwnedHeader.SetActive(false);
        OwnedCountText.Text = FormattableString.Invariant($"{heroesManager.GetUnlockedHeroesNumber()}/{heroesManager.AllHeroesData.Count}");
        FillWith(OwnedInOrder().Concat(NotOwnedInOrder()), CreateHeroElement);
    }

    public void OverrideHeroElementClickAction(Action<int> action) => overrideAction = action;

    public void ClearOverrideHeroElementClickAction() => overrideAction = null;

    // The custom hero's card reads its records and puts its frames together from its parts, far slower than any other card: the
    // drawings of a layer are read a frame, and then the frames are put together. The first sorting of the heroes, which the page's
    // first opening would otherwise do in its own frame, reads the heroes' records.
    protected override void OnCreate()
    {
        var layers = Enum.GetValues<CustomHeroCreator.Parts>();
        var next = 0;
        aheadOfTime.Add(() =>
        {
            if (next < layers.Length)
            {
                customHero.PrepareLayer(layers[next++], DuzezadurState.Idle);
                return true;
            }

            _ = customHero.GetAnim(DuzezadurState.Idle);
            return false;
        });
        aheadOfTime.Add(() =>
        {
            _ = OwnedInOrder().Concat(NotOwnedInOrder()).ToArray();
            return false;
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen<CharacterChangedEvent>(changed =>
        {
            RerenderElement(heroesManager.GetHeroId((int)changed.OldCharacter.CharacterId));
            RerenderElement(heroesManager.GetHeroId((int)changed.Character.CharacterId));
        });
    }

    protected override void OnDisable() => ClearOverrideHeroElementClickAction();

    protected override void HeroElementClicked(int heroId) => (overrideAction ?? base.HeroElementClicked)(heroId);

    private HeroCardsUIElement CreateHeroElement(int heroId)
    {
        var owned = heroesManager.IsHeroUnlocked(heroId);
        NotOwnedHeader.SetActive(!owned);
        return CreateHeroElement(owned ? OwnedCards : NotOwnedCards, heroId);
    }

    private IEnumerable<int> OwnedInOrder() =>
        from hero in heroesManager.AllHeroesData
        where heroesManager.IsHeroUnlocked(hero.Key)
        orderby hero.Value.MainDataTableId is not (0 or CustomHeroId), heroesManager.GetHeroLocationIdRaw(hero.Value),
            hero.Value.MainDataTableId
        select hero.Key;

    private IEnumerable<int> NotOwnedInOrder() =>
        from id in heroesManager.NotUnlockedHeroesIds
        let hero = heroesManager.AllHeroesData[id]
        orderby hero.MainDataTableId != CustomHeroId, heroesManager.GetHeroLocationIdRaw(hero), premiumShopManager.AnyHasHero(hero),
            hero.MainDataTableId
        select id;
}
