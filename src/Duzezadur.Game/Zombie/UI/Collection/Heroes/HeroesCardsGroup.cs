using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.Progression.CustomHeroManager;
using static Duzezadur.Game.Zombie.UI.CardLayouts;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Every hero of the game: those that are owned, and below them those still to be found.</summary>
public sealed class HeroesCardsGroup : HeroCardsList
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly CustomHeroManager customHero = null!;
    [Inject] private readonly AheadOfTime aheadOfTime = null!;
    [Inject] private readonly CharacterFinder characters = null!;
    [Inject] private readonly CharacterManager characterManager = null!;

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
    // first opening would otherwise do in its own frame, reads the heroes' records. The cards are made only once the page opens: one
    // of each list is made ahead, and the drawings that cards show are parsed ahead: their faces, their figures' first frames and the
    // custom hero's layers, of which its first frame is put together.
    protected override void OnCreate()
    {
        var layers = Enum.GetValues<CustomHeroCreator.Parts>();
        var firstFrames = new List<Sprite>();
        var next = 0;
        aheadOfTime.Add(() =>
        {
            if (next < layers.Length)
            {
                firstFrames.AddRange(customHero.PrepareLayer(layers[next++], DuzezadurState.Idle).Take(1));
                return true;
            }

            _ = customHero.GetAnim(DuzezadurState.Idle);
            return false;
        });
        int[] heroes = [];
        aheadOfTime.Add(() =>
        {
            heroes = [.. OwnedInOrder().Concat(NotOwnedInOrder())];
            return false;
        });
        aheadOfTime.Add(() =>
        {
            OwnedCards.Prewarm(1);
            NotOwnedCards.Prewarm(1);
            aheadOfTime.ParseAhead(firstFrames);

            // The hero chopping for the player stands over the cards, in all its frames.
            if (characterManager.SelectedCharacterId != CustomHeroId)
                aheadOfTime.ParseAhead((characters.GetCharacterSpriteData(characterManager.SelectedCharacterId) ?? characters.GetDefaultSpriteData())
                    .GetAnimSprites(DuzezadurState.Idle));
            return false;
        });
        aheadOfTime.AddArtOf(Object);

        // A hero's figure reads its records: a hero a frame.
        var card = 0;
        aheadOfTime.Add(() =>
        {
            if (card < heroes.Length)
                aheadOfTime.ParseAhead(CardArt(heroes[card++]));
            return card < heroes.Length;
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

    /// <summary>The face of a hero's card and, but for the custom hero's, the frame of its figure, as the card shows them.</summary>
    private IEnumerable<Sprite> CardArt(int heroId)
    {
        var data = heroesManager.AllHeroesData[heroId];
        yield return heroesManager.IsHeroUnlocked(heroId) ? Face(Format.Small, data.Rarity) : LockedFace(Format.Small);
        if (data.MainDataTableId == CustomHeroId)
            yield break;
        var figure = characters.GetCharacterSpriteData(data.MainDataTableId) ?? characters.GetDefaultSpriteData();
        if (figure.GetAnimSprites(DuzezadurState.Idle) is [var first, ..])
            yield return first;
    }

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
