namespace Duzezadur.Game.Zombie.Progression;

/// <summary>An emblem's shape changes with every level, its colour with every third, its stars and wings with every 18th.</summary>
public static class LevelEmblemManager
{
    private const int Variants = 6;
    private const int LevelsPerColour = 3;
    private const int LevelsPerTier = Variants * LevelsPerColour;
    private const int LastChangingLevel = Variants * LevelsPerTier;

    /// <summary>Levels start at 1. The first tier has neither stars nor wings.</summary>
    public static (Sprite Background, Sprite? Stars, Sprite? Wings) GetEmblemSprites(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var steps = Math.Min(level, LastChangingLevel) - 1;
        var background = Art.Get($"ranks/shape{steps % Variants}-{steps / LevelsPerColour % Variants}");
        var tier = steps / LevelsPerTier;
        return tier == 0 ? (background, null, null) : (background, Art.Get($"ranks/stars{tier}"), Art.Get($"ranks/wings{tier}"));
    }
}
