/*
 * Keeps the day's stock of the shop: the shelves of skin packs, hero parts and heroes, and whether
 * each free offer was taken. Once Load has run, OnFrame compares UTC dates and calls ResetShop,
 * which draws new shelves from what the player does not own yet. When something on a shelf is
 * bought or unlocked, the TryReplace methods pass it to Refill, which puts another in its place.
 * No payment is taken here: callers report back through the Mark methods, and unlocks arrive as
 * events.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The shop's shelves: three free things, gold, heroes and outfits. They are restocked at midnight UTC.</summary>
[Service]
public sealed class PremiumShopManager : Component, ISaveLoadable
{
    private const int SkinPacksPerDay = 2;
    private const int PartsPerDay = 3;

    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly TimeProvider clock = null!;

    private List<int> skinPacksIds = [];
    private List<(CustomHeroParts PartType, int PartId)> customHeroParts = [];
    private List<int> heroesIds = [];
    private DateTime lastResetDateTime;
    /// <summary>
    /// Holds OnFrame back until Load has run. Before that lastResetDateTime is still the default
    /// date, so the first frame would restock and save over the stored shelves.
    /// </summary>
    private bool hasLoadedData;

    public ChestTypes FreeChestTypeOffer => Offers.FreeChestType;
    public PremiumShopGoldData FreeGoldOffer => Offers.FreeGold;
    public PremiumShopDiamondsData FreeDiamondsOffer => Offers.FreeDiamonds;
    public IReadOnlyList<PremiumShopGoldData> GoldOffers => Offers.Gold;
    public IReadOnlyList<PremiumShopSkinPackData> AllSkinPacks => Offers.SkinPacks;

    public bool ClaimedFreeChest { get; private set; }
    public bool ClaimedFreeGold { get; private set; }
    public bool ClaimedFreeDiamonds { get; private set; }
    public IReadOnlyList<int> SkinPacksIds => skinPacksIds;
    public IReadOnlyList<(CustomHeroParts PartType, int PartId)> CustomHeroParts => customHeroParts;
    public IReadOnlyList<int> HeroesIds => heroesIds;

    /// <summary>Requests to show the shop are ignored.</summary>
    public bool TotalBlockShopPremiumShop { get; set; }

    /// <summary>When false, a request to show the shop opens only the small popup with the resources.</summary>
    public bool AllowShowFullPremiumShop { get; set; } = true;

    private static PremiumShopOffers Offers => Resources.Load<PremiumShopOffers>("shop");

    private PremiumShopManagerDatabaseLinking DatabaseLinking => this.Get<PremiumShopManagerDatabaseLinking>();

    public static int GetDiamondsCostForCustomHeroPart(Rarity rarity) => rarity switch { Rarity.Common => 20, Rarity.Rare => 50, _ => 100 };

    /// <summary>
    /// Any rarity but Common and Rare falls to the last price, so a new rarity would sell at 250
    /// without a change here.
    /// </summary>
    public static int GetDiamondsCostForHero(Rarity rarity) => rarity switch { Rarity.Common => 50, Rarity.Rare => 100, _ => 250 };

    public void Load()
    {
        var saved = DatabaseLinking;
        (ClaimedFreeGold, ClaimedFreeDiamonds) = (saved.ClaimedFreeGold, saved.ClaimedFreeDiamonds);
        (skinPacksIds, customHeroParts, heroesIds) = (saved.SkinPacksIds, saved.CustomHeroParts, saved.HeroesIds);
        (ClaimedFreeChest, lastResetDateTime) = (saved.ClaimedFreeChest, saved.LastResetDateTime);
        Save();
        hasLoadedData = true;
    }

    public void Save()
    {
        var saved = DatabaseLinking;
        (saved.ClaimedFreeGold, saved.ClaimedFreeDiamonds) = (ClaimedFreeGold, ClaimedFreeDiamonds);
        (saved.SkinPacksIds, saved.CustomHeroParts, saved.HeroesIds) = (skinPacksIds, customHeroParts, heroesIds);
        (saved.ClaimedFreeChest, saved.LastResetDateTime) = (ClaimedFreeChest, lastResetDateTime);
    }

    public void ResetShop()
    {
        // With today's date set, OnFrame stays quiet until the next UTC date.
        lastResetDateTime = clock.GetUtcNow().UtcDateTime;
        ClaimedFreeChest = ClaimedFreeGold = ClaimedFreeDiamonds = false;
        skinPacksIds = [.. GetAvailableToBuySkinPacksIds().RandomObjects(SkinPacksPerDay)];
        customHeroParts = [.. GetAvailableToBuyCustomHeroParts().RandomObjects(PartsPerDay)];
        heroesIds = GetAvailableToBuyHeroes(commonCount: 3, rareCount: 2, epicCount: 1);
        Save();
        Bus.Publish(new PremiumShopResetEvent());
    }

    /// <summary>The packs of which the player owns nothing.</summary>
    public List<int> GetAvailableToBuySkinPacksIds() =>
    [
        .. AllSkinPacks.Where(pack => !pack.PartIdByType.Any(part => customHeroManager.IsPartUnlocked(part.Key, part.Value)))
            .Select(pack => pack.Id),
    ];

    /// <summary>
    /// Epic parts are left out, so a part drawn for the shelf costs 20 or 50 diamonds.
    /// </summary>
    public List<(CustomHeroParts PartType, int PartId)> GetAvailableToBuyCustomHeroParts() =>
        customHeroManager.GetNotUnlockedParts([Rarity.Common, Rarity.Rare]);

    /// <summary>A random choice, the common heroes first. A count of -1 takes all.</summary>
    public List<int> GetAvailableToBuyHeroes(int commonCount, int rareCount, int epicCount)
    {
        return [.. Choose(Rarity.Common, commonCount), .. Choose(Rarity.Rare, rareCount), .. Choose(Rarity.Epic, epicCount)];

        // Any negative count asks for int.MaxValue, more than the group can hold, and so gets all
        // of it.
        int[] Choose(Rarity group, int count) => GetNotUnlockedHeroes(group).RandomObjects(count < 0 ? int.MaxValue : count);
    }

    public List<int> GetNotUnlockedHeroes(Rarity group) =>
        [.. Offers.Heroes.Where(id => heroesManager.AllHeroesData[id].Rarity == group && !heroesManager.IsHeroUnlocked(id))];

    public bool AnyHasHero(HeroData heroData) => Offers.Heroes.Any(id => heroesManager.AllHeroesData[id] == heroData);

    public void MarkFreeChestAsClaimed()
    {
        ClaimedFreeChest = true;
        Announce(new PremiumShopFreeChestStatusChangedEvent(Claimed: true));
    }

    public void MarkFreeGoldAsClaimed()
    {
        ClaimedFreeGold = true;
        Announce(new PremiumShopFreeGoldStatusChangedEvent());
    }

    public void MarkFreeDiamondsAsClaimed()
    {
        ClaimedFreeDiamonds = true;
        Announce(new PremiumShopFreeDiamondsStatusChangedEvent());
    }

    public void TryReplacePurchasedSkinPackOfferWithNewSkinPackOffer(int purchasedSkinPackId) =>
        Refill(skinPacksIds, purchasedSkinPackId, GetAvailableToBuySkinPacksIds);

    public void TryReplaceUnlockedCustomHeroPartWithNew(CustomHeroParts purchasedPartType, int purchasedPartId) =>
        Refill(customHeroParts, (purchasedPartType, purchasedPartId), GetAvailableToBuyCustomHeroParts);

    public void TryReplaceUnlockedHeroWithNew(int unlockedHeroId)
    {
        // Draws the replacement from the same rarity, so the shelf keeps its mix of three common,
        // two rare and one epic hero while each group lasts. An id without hero data changes
        // nothing.
        if (heroesManager.AllHeroesData.TryGetValue(unlockedHeroId, out var hero))
            Refill(heroesIds, unlockedHeroId, () => GetNotUnlockedHeroes(hero.Rarity));
    }

    protected override void OnCreate()
    {
        // These two shelves follow unlock events rather than purchases, so an item that the player
        // got in another way leaves the shelf too.
        ListenAlways<CustomHeroPartUnlockEvent>(part => TryReplaceUnlockedCustomHeroPartWithNew(part.PartType, part.PartId));
        ListenAlways<UnlockedHeroEvent>(hero => TryReplaceUnlockedHeroWithNew(hero.HeroId));
    }

    protected override void OnFrame()
    {
        // Only the dates count: stock drawn at 23:59 UTC is replaced a minute later, and a clock
        // set back restocks nothing.
        if (hasLoadedData && clock.GetUtcNow().UtcDateTime.Date > lastResetDateTime.Date)
            ResetShop();
    }

    private void Refill<T>(List<T> shelf, T sold, Func<List<T>> available)
    {
        // An item that is not on the shelf has the index -1 and changes nothing, so unlocks of
        // items not on show end here.
        if (shelf.IndexOf(sold) is not (>= 0 and var place))
            return;
        // The sold item is still on the shelf, so Except rules it out along with the others on
        // show. With shelf 4, 7, 9, sold 7 and available 2, 7, 9, the shelf becomes 4, 2, 9; with
        // nothing left to offer it shrinks to 4, 9.
        if (available().Except(shelf).RandomObjects(1) is [var replacement])
            shelf[place] = replacement;
        else
            shelf.RemoveAt(place);
        Save();
    }

    private void Announce(object change)
    {
        Bus.Publish(change);
        Save();
    }
}
