using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The odds of the candidates of one draw, by their position.</summary>
public sealed class HeroDrawChances(IEnumerable<Rarity> rarities)
{
    private const float BidUpShare = 0.1f;

    private readonly float[] weights = [.. rarities.Select(rarity => rarity switch { Rarity.Common => 60f, Rarity.Rare => 30f, _ => 10f })];
    private int? lastBidUp;

    /// <summary>Whole percentages. The last candidate takes what rounding leaves, so they add up to 100.</summary>
    public int[] GetChances()
    {
        int[] others = [.. weights[..^1].Select(weight => Maths.RoundToInt(100 * weight / weights.Sum()))];
        return [.. others, Math.Max(0, 100 - others.Sum())];
    }

    public void BidUpChance(int candidate)
    {
        weights[candidate] += BidUpShare * weights.Sum();
        lastBidUp = candidate;
    }

    /// <param name="rigged">The last bid wins if it made its candidate the favourite.</param>
    public int DrawHero(bool rigged)
    {
        var chances = GetChances();
        if (rigged && lastBidUp is { } backed && chances[backed] == chances.Max())
            return backed;
        var ticket = EnumerableExtensions.Random.Next(chances.Sum());
        return Array.FindIndex(chances, chance => (ticket -= chance) < 0);
    }
}
