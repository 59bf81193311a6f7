/*
 * Joins the fixed hero table to the player's records of unlocked heroes. Load fills the list of
 * records, the queries look a hero up in it by id, and a hero without a record counts as locked.
 * Unlocking, adding cards and upgrading change a record in memory, publish an event and then save
 * the whole list. The board's SpawnHero takes its heroes' records from the same list, so a hero in
 * battle shares its level with the menus.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The hero table and the player's heroes: unlocking them, their cards and their levels.</summary>
[Service]
public sealed partial class HeroesManager : Component, ISaveLoadable
{
    public const int NewHeroStartCardsCount = 3;
    public const string AutoSelectNewUnlockedHeroKey = "HeroesManager.AutoSelectNewUnlockedHero";

    /// <summary>The city index of a hero whom no city offers, which sorts after every city.</summary>
    public const int InNoCity = int.MaxValue;

    /// <summary>
    /// Multiplied by the city index plus one and by the level's price factor. City 0 gives 100 and
    /// city 2 gives 300 before that factor; a hero tied to no city has index -1, which is raised to
    /// the price of city 0.
    /// </summary>
    private const int FirstUpgradeGoldCost = 100;
    /// <summary>
    /// Stands in for both the wealth and the stun duration of a hero that is not unlocked.
    /// </summary>
    private const float LockedHeroValue = 0.3f;
    private const float UnknownCharacterStunDuration = 3;

    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    /// <summary>
    /// Holds at most one new record per hero, because RegisterUnlockedHero looks for an existing
    /// one first. GetHeroSaveData hands out the records themselves, so a caller that changes one
    /// must call Save.
    /// </summary>
    private List<HeroSaveData> unlockedHeroesSaveData = [];

    public IReadOnlyDictionary<int, HeroData> AllHeroesData => field ??= HeroTable.All;

    /// <summary>
    /// Builds a new list on each call, so a caller may change it without touching the records.
    /// </summary>
    public List<int> UnlockedHeroesIds => [.. unlockedHeroesSaveData.Select(hero => hero.HeroId)];

    public List<int> NotUnlockedHeroesIds => [.. AllHeroesData.Keys.Where(id => !IsHeroUnlocked(id))];

    public bool AutoSelectNewUnlockedHero
    {
        get => Preferences.Get(AutoSelectNewUnlockedHeroKey, true);
        set => Preferences.Set(AutoSelectNewUnlockedHeroKey, value);
    }

    private HeroesManagerDatabaseLinking Linking => field ??= this.Get<HeroesManagerDatabaseLinking>();

    public void Load()
    {
        unlockedHeroesSaveData = Linking.GetHeroesSaveData();
        Save();
    }

    public void Save() => Linking.SetHeroesSaveData(unlockedHeroesSaveData);

    public HeroSaveData? GetHeroSaveData(int heroId)
    {
        foreach (var hero in unlockedHeroesSaveData)
        {
            if (hero.HeroId == heroId)
                return hero;
        }

        return null;
    }

    public bool IsHeroUnlocked(int heroId) => GetHeroSaveData(heroId) is not null;

    public int GetUnlockedHeroesNumber() => unlockedHeroesSaveData.Count;

    /// <summary>
    /// Levels count from 0, so -1 tells a locked hero from one at its first level.
    /// </summary>
    public int GetHeroLevel(int heroId) => GetHeroSaveData(heroId)?.Level ?? -1;

    public int GetHeroCards(int heroId) => GetHeroSaveData(heroId)?.Cards ?? -1;

    /// <summary>
    /// A locked hero gives 0, which is also the index of the first city; ask IsHeroUnlocked where
    /// the difference matters.
    /// </summary>
    public int GetHeroUnlockLocationId(int heroId) => GetHeroSaveData(heroId)?.UnlockLocationId ?? 0;

    /// <summary>The heroes who stay in a city when the player leaves it: all that were won there, but those who go everywhere.</summary>
    public List<int> GetHeroesLivingIn(int zombieLocationId) =>
        UnlockedHeroesIds.FindAll(id => id is not (0 or CustomHeroManager.CustomHeroId) && GetHeroUnlockLocationId(id) == zombieLocationId);

    /// <summary>
    /// HeroData defines no equality, so this finds the very same object and not one with equal
    /// values. Without a match the default entry's key is returned, which is 0 and thus the id of
    /// the starting hero.
    /// </summary>
    public int GetHeroId(HeroData? heroData) => AllHeroesData.FirstOrDefault(entry => entry.Value == heroData).Key;

    public int GetHeroId(int mainDataTableId) => AllHeroesData.FirstOrDefault(entry => entry.Value.MainDataTableId == mainDataTableId).Key;

    /// <summary>Hero 0, whom every player starts with, if there is no other.</summary>
    public int GetRandomUnlockedHeroIdExceptCustomHero() =>
        UnlockedHeroesIds.Where(id => id != CustomHeroManager.CustomHeroId).DefaultIfEmpty(0).RandomObject();

    /// <summary>
    /// The last level is Levels.Count - 1: with 10 levels, a hero at 8 can still rise and one at 9
    /// cannot.
    /// </summary>
    public bool HasNextLevel(int heroId) => GetHeroSaveData(heroId) is { } hero
        && AllHeroesData.TryGetValue(heroId, out var data) && hero.Level < data.Levels.Count - 1;

    public bool CanIncreaseHeroLevel(int heroId) => HasNextLevel(heroId);

    public int GetCardsRequiredForLevelUp(int heroLevel) => CardUpgrades.CardsToLeave(heroLevel);

    public int GetCardsRequiredToLevelUpHero(int heroId) =>
        GetHeroSaveData(heroId) is { } hero ? GetCardsRequiredForLevelUp(hero.Level) : -1;

    /// <summary>
    /// A locked hero has null cards, and comparing null with a number is false, even for a cost of
    /// 0.
    /// </summary>
    public bool CanPayCards(int heroId, int cardsCount) => GetHeroSaveData(heroId)?.Cards >= cardsCount;

    public bool IsHeroUpgradeable(int heroId) => HasNextLevel(heroId) && CanPayCards(heroId, GetCardsRequiredToLevelUpHero(heroId));

    public List<int> GetHeroesWhichBeUpgradeNow() => UnlockedHeroesIds.FindAll(IsHeroUpgradeable);

    /// <param name="unlockLocationIndex">The city that the hero is tied to: later cities charge more.</param>
    public int GetUpgradeGoldCost(int heroLevel, int unlockLocationIndex) =>
        Math.Max(unlockLocationIndex + 1, 1) * FirstUpgradeGoldCost * CardUpgrades.PriceFactor(heroLevel);

    public int GetCardsFromBuildingRepairOrUpgrade(int buildingLevel) => buildingLevel switch { 0 => 3, 1 => 10, 2 => 20, _ => 40 };

    /// <summary>
    /// The saved level indexes the table directly, so shortening a hero's levels in config makes
    /// this throw for players who are beyond the new end.
    /// </summary>
    public float GetUnlockedHeroWealth(int heroId) =>
        GetHeroSaveData(heroId) is { } hero ? AllHeroesData[heroId].Levels[hero.Level].Wealth : LockedHeroValue;

    public float GetUnlockedHeroStunDuration(int heroId) =>
        GetHeroSaveData(heroId) is { } hero ? GetHeroStunDuration(heroId, hero.Level) : LockedHeroValue;

    /// <summary>
    /// An unknown id falls back to the first hero of the table, but the level must still exist
    /// there.
    /// </summary>
    public float GetHeroStunDuration(int heroId, int heroLevel) =>
        (AllHeroesData.GetValueOrDefault(heroId) ?? AllHeroesData.Values.First()).Levels[heroLevel].StunDuration;

    public float GetHeroStunDurationByMainDataTableId(int mainDataTableId, int heroLevel) =>
        AllHeroesData.Values.FirstOrDefault(hero => hero.MainDataTableId == mainDataTableId)?.Levels[heroLevel].StunDuration
        ?? UnknownCharacterStunDuration;

    /// <summary>
    /// The "is var city" pattern always matches and only names the value, so that it can be
    /// compared twice.
    /// </summary>
    public bool CanHeroBePlaceOnZombieLocation(int heroId, int zombieLocationId) => heroId is 0 or CustomHeroManager.CustomHeroId
        || GetHeroUnlockLocationId(heroId) is var city && (city == HeroSaveData.AnyLocation || city == zombieLocationId);

    /// <summary>The first city that offers the hero, or <see cref="InNoCity"/>.</summary>
    public int GetHeroLocationIdRaw(HeroData heroData) => Enumerable.Range(0, zombieLocationManager.LocationsCount())
        .FirstOrDefault(city => zombieLocationManager.GetZombieLocationData(city)?.AvailableHeroes.Contains(heroData) == true, InNoCity);

    public string GetColorForHeroRarityInHex(Rarity rarity) => rarity switch
    {
        Rarity.Common => "#F8A96F",
        Rarity.Rare => "#91C3EE",
        Rarity.Epic => "#FFEB32",
        _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, null),
    };

    /// <summary>Unlocks a hero. One that is unlocked already can only be freed from its city.</summary>
    public void RegisterUnlockedHero(int heroId, int locationId)
    {
        if (GetHeroSaveData(heroId) is { } known)
        {
            // A hero tied to city 1 stays there when registered again for city 2; only AnyLocation
            // gets past this check.
            if (locationId != HeroSaveData.AnyLocation)
                return;
            known.SetUnlockLocationId(locationId);
            Save();
        }
        else if (AllHeroesData.ContainsKey(heroId))
        {
            // Added before the event is published, so that listeners already find the hero
            // unlocked.
            unlockedHeroesSaveData.Add(new HeroSaveData(heroId, NewHeroStartCardsCount, locationId));
            Bus.Publish(new UnlockedHeroEvent(heroId));
            Save();
            analytics.Heroes.HeroUnlock(GetUnlockedHeroesNumber());
        }
    }

    public void AddCardsToHero(int heroId, int cardsCount)
    {
        // Cards for a locked hero are dropped, not kept for later.
        if (GetHeroSaveData(heroId) is not { } hero)
            return;
        hero.AddCards(cardsCount);
        Save();
    }

    public bool TryUpgradeHeroLevelByCards(int heroId, out CantUpgradePowerUpInfo cantUpgradePowerUpInfo)
    {
        cantUpgradePowerUpInfo = CantUpgradePowerUpInfo.IsNotUnlocked;
        if (GetHeroSaveData(heroId) is not { } hero)
            return false;

        // Both costs depend on the current level, so they are taken before IncreaseLevel changes
        // it.
        var (cards, price) = (GetCardsRequiredForLevelUp(hero.Level), GetUpgradeGoldCost(hero.Level, hero.UnlockLocationId));
        // The last argument is the gold left after paying: 250 gold against a price of 300 gives
        // -50.
        cantUpgradePowerUpInfo = CardUpgrades.Obstacle(hero.Level, HasNextLevel(heroId), hero.Cards, goldManager.Gold - price);
        if (cantUpgradePowerUpInfo != CantUpgradePowerUpInfo.None)
            return false;

        goldManager.TryPayGold(price);
        hero.IncreaseLevel();
        // Publishes HeroCardsChangedEvent, so the level is raised first and listeners see the new
        // level together with the reduced cards.
        hero.DecreaseCards(cards);
        Bus.Publish(new HeroUpgradeEvent(heroId));
        // Reports the sum of levels over all unlocked heroes, this upgrade included.
        analytics.Heroes.HeroUpgrade(unlockedHeroesSaveData.Sum(unlocked => unlocked.Level));
        Save();
        return true;
    }
}
