/*
 * Owns the list of unlocked power-ups and joins it with their configuration, which comes from the
 * finder, and with gold and cups. A power-up counts as unlocked exactly when it has an entry in
 * the list, so lookups by id return null for a locked one and the queries turn that into 0, -1 or
 * false. Each change follows one path: check, change the entry, publish an event and save. Load
 * has to run first, since until then the list is empty and the counters are zero, and a Save would
 * store those zeros.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public enum CantBuyPowerUpUseInfo { None, NotUnlockedPowerUp, NotEnoughGold }

/// <summary>The player's power-ups: their levels, cards and stock of uses.</summary>
[Service]
public sealed class PowerUpsManager : Component, ISaveLoadable
{
    public const int PowerUpStartCardsCount = 3;
    public const int PowerUpStartUsesCount = 6;
    public const int PowerUpUsesCountPerBuy = 2;

    private const int FirstUpgradeGoldCost = 1000;
    private const int UseGoldCostPerLevel = 20;

    [Inject] private readonly PowerUpFinder powerUpFinder = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    private readonly HashSet<int> newPowerUps = [];
    private List<PowerUpSaveData> owned = [];

    /// <summary>
    /// Builds a new list on each read, so a caller that keeps it does not see later unlocks.
    /// </summary>
    public IReadOnlyList<int> UnlockedPowerUpsIds => [.. owned.Select(powerUp => powerUp.ID)];

    public int UsedPowerUpsCountInArcade { get; private set; }

    public int UsedPowerUpsCountInZombie { get; private set; }

    private PowerUpsManagerDatabaseLinking Linking => field ??= this.Get<PowerUpsManagerDatabaseLinking>();

    public void Load()
    {
        owned = Linking.GetPowerUpsSaveData();
        UsedPowerUpsCountInArcade = Linking.GetUsedPowerUpsCountInArcade();
        UsedPowerUpsCountInZombie = Linking.GetUsedPowerUpsCountInZombie();
        Save();
    }

    public void Save()
    {
        Linking.SetPowerUpsSaveData(owned);
        Linking.SetUsedPowerUpsCountInArcade(UsedPowerUpsCountInArcade);
        Linking.SetUsedPowerUpsCountInZombie(UsedPowerUpsCountInZombie);
    }

    public List<PowerUpData> GetPowerUpsData() => powerUpFinder.GetPowerUpsData();

    /// <summary>
    /// Loads all records and searches them by id, so it costs more than a dictionary lookup. Null
    /// means that no record has this id.
    /// </summary>
    public PowerUpData? GetPowerUpData(int powerUpId) => GetPowerUpsData().Find(data => data.Id == powerUpId);

    public PowerUpData? GetPowerUpData(PowerUpType powerUpType) => GetPowerUpsData().Find(data => data.Type == powerUpType);

    public PowerUpSaveData? GetPowerUpSaveData(int powerUpId) => owned.Find(powerUp => powerUp.ID == powerUpId);

    public bool IsPowerUpUnlocked(int powerUpId) => GetPowerUpSaveData(powerUpId) is not null;

    public bool IsAnyPowerUpUnlocked() => owned.Count > 0;

    /// <summary>
    /// A locked power-up has 0 uses, which also keeps the slots manager from equipping it.
    /// </summary>
    public int GetPowerUpUsesCount(int powerUpId) => GetPowerUpSaveData(powerUpId)?.UsesCount ?? 0;

    public int GetCardsRequiredForLevelUp(int powerUpLevel) => CardUpgrades.CardsToLeave(powerUpLevel);

    /// <summary>
    /// Returns -1 for a locked power-up. Check the unlock first, because any count of cards would
    /// pass a comparison with -1.
    /// </summary>
    public int GetCardsRequiredToLevelUpPowerUp(int powerUpId) =>
        GetPowerUpSaveData(powerUpId) is { } powerUp ? GetCardsRequiredForLevelUp(powerUp.Level) : -1;

    /// <summary>
    /// With 5 entries the last level is 4, so level 3 has a next one and level 4 has not. If the
    /// power-up is locked or unknown one side is null, and the comparison is false.
    /// </summary>
    public bool HasNextLevel(int powerUpId) => GetPowerUpSaveData(powerUpId)?.Level < GetPowerUpData(powerUpId)?.LevelDetails.Count - 1;

    /// <summary>
    /// HasNextLevel comes first and is false for a locked power-up, so the -1 from the card
    /// requirement is never compared.
    /// </summary>
    public bool IsPowerUpUpgradeable(int powerUpId) =>
        HasNextLevel(powerUpId) && GetPowerUpSaveData(powerUpId)?.CardsCount >= GetCardsRequiredToLevelUpPowerUp(powerUpId);

    public bool CanUpgradeAnyPowerUp() => owned.Exists(powerUp => IsPowerUpUpgradeable(powerUp.ID));

    public int GetUpgradeGoldCost(int powerUpLevel) => FirstUpgradeGoldCost * CardUpgrades.PriceFactor(powerUpLevel);

    /// <summary>
    /// The configured cost plus 20 for each level: a base of 100 costs 160 at level 3. A locked
    /// power-up is priced as level 0.
    /// </summary>
    public int GetPowerUpUseGoldCost(int powerUpId) =>
        (GetPowerUpData(powerUpId)?.UseGoldCost ?? 0) + UseGoldCostPerLevel * (GetPowerUpSaveData(powerUpId)?.Level ?? 0);

    /// <summary>Whether it was won since the game was started and has not been looked at.</summary>
    public bool IsNew(int powerUpId) => newPowerUps.Contains(powerUpId);

    public void RemoveFromNew(int powerUpId) => newPowerUps.Remove(powerUpId);

    /// <summary>
    /// Picks one of the candidates at random, so two calls in a row may name different power-ups.
    /// The id is -1 when there is none. Nothing is unlocked here.
    /// </summary>
    public bool TryGetPowerUpWhichHasEnoughCupsToUnlockButStillIsLocked(out int powerUpId)
    {
        var candidates = GetPowerUpsData().FindAll(data => data.RequiredCupsToUnlock <= cupsManager.Cups && !IsPowerUpUnlocked(data.Id));
        powerUpId = candidates.Count > 0 ? candidates.RandomObject().Id : -1;
        return candidates.Count > 0;
    }

    /// <summary>
    /// Returns false and changes nothing if the power-up is already owned, which keeps ids unique
    /// in the list. With persistent false the entry exists only in memory until something else
    /// calls Save.
    /// </summary>
    public bool TryRegisterNewUnlockedPowerUp(int powerUpId, bool persistent, int startCards)
    {
        if (IsPowerUpUnlocked(powerUpId))
            return false;
        owned.Add(new PowerUpSaveData(powerUpId, 0, startCards, PowerUpStartUsesCount));
        newPowerUps.Add(powerUpId);
        if (persistent)
            Save();
        Bus.Publish(new PowerUpUnlockEvent(powerUpId));
        return true;
    }

    public void UnlockAllPowerUps() =>
        GetPowerUpsData().ForEach(data => TryRegisterNewUnlockedPowerUp(data.Id, persistent: true, PowerUpStartCardsCount));

    /// <summary>The first cards of a power-up unlock it.</summary>
    public void AddPowerUpCards(int powerUpId, int cardsCount)
    {
        // On an unlock the cards become the starting count, hence the return: 5 cards for a locked
        // power-up must give 5, not 10.
        if (TryRegisterNewUnlockedPowerUp(powerUpId, persistent: true, cardsCount))
            return;
        GetPowerUpSaveData(powerUpId)!.AddCards(cardsCount);
        Save();
    }

    public bool TryBuyUse(int powerUpId, out CantBuyPowerUpUseInfo info)
    {
        var powerUp = GetPowerUpSaveData(powerUpId);
        // The payment happens while this expression is evaluated, and only for an unlocked
        // power-up. After None the gold is already gone, so the uses must be added.
        info = powerUp is null ? CantBuyPowerUpUseInfo.NotUnlockedPowerUp
            : goldManager.TryPayGold(GetPowerUpUseGoldCost(powerUpId)) ? CantBuyPowerUpUseInfo.None
            : CantBuyPowerUpUseInfo.NotEnoughGold;
        if (info != CantBuyPowerUpUseInfo.None)
            return false;
        powerUp!.AddUses(PowerUpUsesCountPerBuy);
        Save();
        return true;
    }

    public bool TryUpgradePowerUpLevelByCards(int powerUpId, out CantUpgradePowerUpInfo info)
    {
        info = CantUpgradePowerUpInfo.IsNotUnlocked;
        if (GetPowerUpSaveData(powerUpId) is not { } powerUp)
            return false;

        // Both are worked out from the old level and must be read before IncreaseLevel, or the
        // player would be charged for the next step.
        var (cards, price) = (GetCardsRequiredForLevelUp(powerUp.Level), GetUpgradeGoldCost(powerUp.Level));
        // The last argument is the gold left after paying: 900 gold against a price of 1000 gives
        // -100.
        info = CardUpgrades.Obstacle(powerUp.Level, HasNextLevel(powerUpId), powerUp.CardsCount, goldManager.Gold - price);
        if (info != CantUpgradePowerUpInfo.None)
            return false;

        goldManager.TryPayGold(price);
        powerUp.IncreaseLevel();
        // Only the required cards are taken and the rest stay: 7 cards with 5 required leaves 2.
        // The level has already risen when this publishes the change of cards.
        powerUp.DecreaseCards(cards);
        Bus.Publish(new PowerUpUpgradeEvent(powerUpId));
        Save();
        return true;
    }

    /// <summary>
    /// Takes all the uses or none: a request for 2 from a stock of 1 leaves the stock, the counters
    /// and the analytics untouched. A counter rises by one per call, whatever the number of uses
    /// taken.
    /// </summary>
    public void DecreasePowerUpUses(int powerUpId, int usesCount, bool isArcadeMode, bool isZombieMode)
    {
        if (GetPowerUpSaveData(powerUpId) is not { } powerUp || powerUp.UsesCount < usesCount)
            return;
        powerUp.DecreaseUses(usesCount);
        if (isArcadeMode)
        {
            UsedPowerUpsCountInArcade++;
            analytics.PowerUps.ArcadeModeUse();
        }

        if (isZombieMode)
        {
            UsedPowerUpsCountInZombie++;
            analytics.PowerUps.ZombieModeUse();
        }

        Bus.Publish(new PowerUpUseEvent(powerUpId, isArcadeMode, isZombieMode));
        Save();
    }
}
