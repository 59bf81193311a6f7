namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Why a hero or a power-up could not be levelled up.</summary>
public enum CantUpgradePowerUpInfo { None, IsNotUnlocked, DontHasNextLevel, NotEnoughGold, NotEnoughCards }

/// <summary>The rules of levelling up with cards and gold, which heroes and power-ups share.</summary>
internal static class CardUpgrades
{
    public static int CardsToLeave(int level) => level switch
    {
        < 0 => 0,
        0 => 10,
        1 => 30,
        2 => 60,
        _ => 50 * level - 50,
    };

    /// <summary>The price of leaving a level, as a multiple of the first level's.</summary>
    public static int PriceFactor(int level) => level < 2 ? level + 1 : 2 * level;

    public static CantUpgradePowerUpInfo Obstacle(int level, bool hasNextLevel, int cards, int spareGold) =>
        !hasNextLevel ? CantUpgradePowerUpInfo.DontHasNextLevel
        : cards < CardsToLeave(level) ? CantUpgradePowerUpInfo.NotEnoughCards
        : spareGold < 0 ? CantUpgradePowerUpInfo.NotEnoughGold
        : CantUpgradePowerUpInfo.None;
}
