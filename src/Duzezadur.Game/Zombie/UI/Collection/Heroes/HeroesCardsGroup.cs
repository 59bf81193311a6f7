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

    // Sorted by keys of a class of its own, not by a query's keys: the sort of a reference type is compiled ahead with the base
    // library, where ordering by three and four keys of value types compiled some seventy methods in the frame that first sorted.
    private List<int> OwnedInOrder()
    {
        var order = new List<Place>();
        foreach (var (id, hero) in heroesManager.AllHeroesData)
        {
            if (heroesManager.IsHeroUnlocked(id))
            {
                var later = hero.MainDataTableId is not (0 or CustomHeroId);
                order.Add(new Place(id, later, heroesManager.GetHeroLocationIdRaw(hero), false, hero.MainDataTableId, order.Count));
            }
        }

        return Sorted(order);
    }

    private List<int> NotOwnedInOrder()
    {
        var order = new List<Place>();
        foreach (var id in heroesManager.NotUnlockedHeroesIds)
        {
            var hero = heroesManager.AllHeroesData[id];
            var (later, inShop) = (hero.MainDataTableId != CustomHeroId, premiumShopManager.AnyHasHero(hero));
            order.Add(new Place(id, later, heroesManager.GetHeroLocationIdRaw(hero), inShop, hero.MainDataTableId, order.Count));
        }

        return Sorted(order);
    }

    private static List<int> Sorted(List<Place> order)
    {
        order.Sort();
        return order.ConvertAll(static place => place.Id);
    }

    /// <summary>A hero's place in the list: the custom hero and the first hero before the others, then by city, and so on.</summary>
    /// <param name="Index">Keeps heroes of equal keys in the order in which they came, as a stable sort would.</param>
    private sealed record Place(int Id, bool Later, int City, bool InShop, int Record, int Index) : IComparable<Place>
    {
        public int CompareTo(Place? other) =>
            other is null ? 1
            : Later != other.Later ? Later.CompareTo(other.Later)
            : City != other.City ? City.CompareTo(other.City)
            : InShop != other.InShop ? InShop.CompareTo(other.InShop)
            : Record != other.Record ? Record.CompareTo(other.Record)
            : Index.CompareTo(other.Index);
    }
}
