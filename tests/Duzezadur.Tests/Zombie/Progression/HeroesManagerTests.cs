/*
 * Checks how heroes are unlocked, tied to a city, upgraded and saved, and that their data table is
 * well formed. The tests drive HeroesManager and GoldManager directly in a game at the hub. Each
 * upgrade goes through the Upgrade helper, which also checks that the success flag and the refusal
 * reason agree. Levels are counted from 0, so a hero upgraded once is at level 1.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Zombie.Progression.CantUpgradePowerUpInfo;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class HeroesManagerTests : HubTest
{
    private HeroesManager Heroes => game.Get<HeroesManager>();

    private GoldManager Gold => game.Get<GoldManager>();

    [Fact]
    public void AnUpgradeAsksForCardsThenGoldAndSurvivesARestart()
    {
        // Empties the purse, so the gold added below is all there is and the price can be met to
        // the coin.
        Gold.TryPayGold(Gold.Gold);
        Assert.Equal(IsNotUnlocked, Upgrade(5));
        Heroes.RegisterUnlockedHero(5, locationId: 2);
        Assert.Equal(NotEnoughCards, Upgrade(5));
        // The unlock itself brings 3 cards, too few for the 10 asked. With these 9 there are 12,
        // and the upgrade leaves the 2 checked after the restart.
        Heroes.AddCardsToHero(5, 9);
        Gold.AddGold(299, false);
        Assert.Equal(NotEnoughGold, Upgrade(5));
        Gold.AddGold(1, false);
        Assert.Equal(None, Upgrade(5));

        game.RestartToHub();

        Assert.Equal((1, 2, 2, 0), (Heroes.GetHeroLevel(5), Heroes.GetHeroCards(5), Heroes.GetHeroUnlockLocationId(5), Gold.Gold));
    }

    [Fact]
    public void AHeroClimbsThePriceLadderAndIsNotOfferedAgainAtItsTop()
    {
        // The whole ladder takes 800 cards and 4,300 gold, so neither runs out and only the top
        // level can end the loop.
        Heroes.AddCardsToHero(0, 5000);
        Gold.AddGold(50_000, false);
        var paid = new List<(int Cards, int Gold)>();
        while (Heroes.GetHeroesWhichBeUpgradeNow().Contains(0))
        {
            var before = (Cards: Heroes.GetHeroCards(0), Gold.Gold);
            Assert.Equal(None, Upgrade(0));
            paid.Add((before.Cards - Heroes.GetHeroCards(0), before.Gold - Gold.Gold));
        }

        Assert.Equal([(10, 100), (30, 200), (60, 400), (100, 600), (150, 800), (200, 1000), (250, 1200)], paid);
        Assert.Equal(DontHasNextLevel, Upgrade(0));
    }

    [Fact]
    public void AHeroStaysInItsCityUntilItIsBought()
    {
        Heroes.RegisterUnlockedHero(5, locationId: 1);
        Heroes.AddCardsToHero(5, 4);
        // A second unlock for another city neither moves the hero nor brings cards again: 3 from
        // the first unlock and the 4 added make the 7 checked below.
        Heroes.RegisterUnlockedHero(5, locationId: 2);
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(city => Heroes.CanHeroBePlaceOnZombieLocation(5, city)));

        Heroes.RegisterUnlockedHero(5, HeroSaveData.AnyLocation);
        // No hero has this id, so the call must leave the list of unlocked heroes as it is.
        Heroes.RegisterUnlockedHero(777, 0);

        Assert.True(Heroes.CanHeroBePlaceOnZombieLocation(5, 2));
        Assert.Equal(7, Heroes.GetHeroCards(5));
        Assert.Equal([0, 5], Heroes.UnlockedHeroesIds);
    }

    [Fact]
    public void EveryHeroHasItsOwnBuildingAndGrowsWithEveryLevel()
    {
        var all = Heroes.AllHeroesData.Values.ToList();
        Assert.Equal(Enumerable.Range(0, 60), all.Select(hero => hero.BuildingDataId));
        Assert.All(all, hero =>
        {
            Assert.InRange(hero.Levels.Count, 6, 10);
            // Pairs each level with the one after it. Health, damage and wealth must rise strictly
            // and the stun must shorten strictly, so two equal neighbours fail as well.
            Assert.All(hero.Levels.Zip(hero.Levels.Skip(1)), step => Assert.True(
                step.Second.Health > step.First.Health && step.Second.AttackDamage > step.First.AttackDamage
                && step.Second.StunDuration < step.First.StunDuration && step.Second.Wealth > step.First.Wealth));
        });

        // A new player's hero recovers sooner than the rest of its role, and reaches the shortest stun only at its last level.
        Assert.Equal((2.7f, 2f, 3.4f), (Heroes.GetHeroStunDuration(0, 0), Heroes.GetHeroStunDuration(0, 7), Heroes.GetHeroStunDuration(31, 0)));
    }

    private CantUpgradePowerUpInfo Upgrade(int heroId)
    {
        // Success must go with None and refusal with another reason; a mismatch fails the calling
        // test before its own check.
        Assert.Equal(Heroes.TryUpgradeHeroLevelByCards(heroId, out var answer), answer == None);
        return answer;
    }
}
