using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Draws the contents of a chest from its rules and from what the player has unlocked.</summary>
public sealed class ChestRewardRoller(
    HeroesManager heroes, PowerUpsManager powerUps, CustomHeroManager customHero, CustomHeroPartsManager parts)
{
    private const int MostHeroes = 3;
    private const int MostPowerUps = 2;

    /// <summary>Power-up cards go to owned power-ups and to the one that the cups allow; without either a chest has none.</summary>
    public bool DealsPowerUpCards => powerUps.UnlockedPowerUpsIds.Count > 0 || powerUps.TryGetPowerUpWhichHasEnoughCupsToUnlockButStillIsLocked(out _);

    public ChestRewardData Roll(ChestTypeData chest)
    {
        int? newPowerUp = powerUps.TryGetPowerUpWhichHasEnoughCupsToUnlockButStillIsLocked(out var id) ? id : null;
        var (gold, diamonds, heroCards) = (chest.GetGoldValue(), chest.GetDiamondsValue(), chest.GetHeroesCardsValue());
        var (woodCards, powerUpCards) = (chest.GetWoodCardsValue(), chest.GetPowerUpsCardsValue());
        var hasPart = customHero.IsCustomHeroUnlocked() && chest.GetCustomHeroPartsCount() > 0;
        return new ChestRewardData(
            gold, diamonds, woodCards, DealHeroCards(heroCards), DealPowerUpCards(powerUpCards, newPowerUp),
            hasPart ? DrawPart(chest) : []);
    }

    private static OrderedDictionary<int, int> OneEach(IEnumerable<int> ids) => new(ids.Select(id => KeyValuePair.Create(id, 1)));

    private static OrderedDictionary<int, int> Scatter(OrderedDictionary<int, int> piles, int cards)
    {
        for (; cards > 0 && piles.Count > 0; cards--)
            piles[piles.GetAt(Rng.Range(0, piles.Count)).Key]++;
        return piles;
    }

    private OrderedDictionary<int, int> DealHeroCards(int cards)
    {
        var piles = OneEach(heroes.UnlockedHeroesIds.RandomObjects(MostHeroes));
        return Scatter(piles, cards - piles.Count);
    }

    private OrderedDictionary<int, int> DealPowerUpCards(int cards, int? newPowerUp)
    {
        var owned = powerUps.UnlockedPowerUpsIds.RandomObjects(MostPowerUps);
        if (newPowerUp is not { } id)
            return Scatter(OneEach(owned), cards - owned.Length);

        // The new power-up takes the place of one that is owned, and comes first. Its start cards are part of the chest's cards, so
        // that the chest gives as many as it drew.
        var piles = OneEach(owned.SkipLast(1));
        var owners = piles.Count;
        piles.Insert(0, id, PowerUpsManager.PowerUpStartCardsCount);
        return Scatter(piles, cards - owners - PowerUpsManager.PowerUpStartCardsCount);
    }

    private List<(CustomHeroParts PartType, int PartId)> DrawPart(ChestTypeData chest)
    {
        var locked = customHero.GetNotUnlockedParts().ToLookup(part => parts.GetPartData(part.PartType, part.PartId).Rarity);
        var rarities = chest.GetCustomHeroPartRaritiesSequence().Where(locked.Contains);
        return [.. rarities.Take(1).Select(rarity => locked[rarity].RandomObject())];
    }
}
