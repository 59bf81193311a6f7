/*
 * Pins the city's price and odds formulas with worked rows, calling the rules directly without
 * starting a game.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using static Duzezadur.Game.Zombie.Progression.Rarity;

namespace Duzezadur.Tests.Zombie;

public sealed class CityRulesTests
{
    /// <summary>
    /// The cost is a base for the row times two to the power of the level: row 0 at level 3 is 200
    /// * 8 = 1600, and row 5 has the base 200 again.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1600)]
    [InlineData(1, 0, 300)]
    [InlineData(2, 1, 800)]
    [InlineData(3, 2, 2000)]
    [InlineData(5, 2, 800)]
    public void AnUpgradeCostsByRowAndDoublesWithEachLevel(int row, int level, int gold) =>
        Assert.Equal(gold, BuildingsSlotsManager.GetBuildingUpgradeCost(row, level));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(101, 3)]
    public void FinishingCostsADiamondForEveryStartedFiftyWood(int wood, int diamonds) =>
        Assert.Equal(diamonds, BuildingsSlotsManager.GetDiamondsPriceForRepairSlot(wood));

    /// <summary>
    /// The shares fit weights of 6, 3 and 1, with the last card taking what rounding leaves, so the
    /// sum stays 100. One bid lifts the last weight to 2 of 11, hence 55, 27 and 18.
    /// </summary>
    [Theory]
    [InlineData(new[] { Common, Rare, Epic }, 0, new[] { 60, 30, 10 })]
    [InlineData(new[] { Common, Rare, Epic }, 1, new[] { 55, 27, 18 })]
    [InlineData(new[] { Rare, Rare, Epic }, 0, new[] { 43, 43, 14 })]
    [InlineData(new[] { Common, Common, Common }, 0, new[] { 33, 33, 34 })]
    [InlineData(new[] { Common, Epic, Epic }, 0, new[] { 75, 12, 13 })]
    public void TheOddsFollowRarityAndBids(Rarity[] rarities, int bidsOnTheLast, int[] percentages)
    {
        var chances = new HeroDrawChances(rarities);
        for (var bid = 0; bid < bidsOnTheLast; bid++)
            chances.BidUpChance(2);
        Assert.Equal(percentages, chances.GetChances());
    }
}
