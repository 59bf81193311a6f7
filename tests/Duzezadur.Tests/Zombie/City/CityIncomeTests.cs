/*
 * Checks how a city earns wood, gold and hero cards from matches, time away and built houses. Each
 * test drives the running game with events, waits and restarts, then reads the balances through
 * the managers that CityTest exposes. The gold rate depends on what is built, so the tests raise
 * slots before they read it.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Zombie;

public sealed class CityIncomeTests : CityTest
{
    [Fact]
    public void MatchesAndTrainingPayWoodThatStaysDeliveredAfterARestart()
    {
        var row = new PlayerGameSummaryData { IsOurPlayer = true, Place = 1, Score = 30, WoodsFromScore = 3, StolenWoods = 2 };
        Game.Do(() => Bus.Publish(new BattleFinishedEvent(true, true, GameType.QuickMatch, 30, row, 30)));
        Game.Do(() => Bus.Publish(new TrainingFinishedEvent(true, true, 37, 0)));
        Assert.Equal(87, Woods.Woods);

        Woods.SetAllowWoodMove(true, 0);
        Game.Wait(2);
        Assert.Equal(9, Game.SoundsPlayed.Count(sound => sound.Name == "WoodPop"));
        // The restart proves the delivery was saved: all 87 wood has left the balance and slot 0
        // still lacks 13, which fits a need of 100.
        Game.RestartToHub();
        Assert.Equal((0, 13), (Woods.Woods, Game.Slot(0).RemainWoodToRepair));
    }

    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(2.9, 2)]
    [InlineData(30, 5)]
    public void TimeAwayPaysWoodAndGoldOnce(double hours, int paidHours)
    {
        Game.BuildSlots(2);
        var (woodPerHour, goldPerMinute) = (Woods.GetWoodIncomePerHour(), Bag.GetGoldProduceAmountPerMinute());
        Assert.True(woodPerHour > 0);
        // Wood pays for whole hours and stops at five: 2.9 hours pay 2, and 30 pay 5. Gold grows
        // with the square root of the hours, so 30 hours pay about 54.8 minutes' worth.
        var paid = ((int)(paidHours * woodPerHour), (int)Math.Round(Math.Sqrt(hours) * 10 * goldPerMinute));

        Game.RestartToHub(TimeSpan.FromHours(hours));
        Assert.Equal(paid, (Woods.Woods, Bag.BagGoldAmount));
        var paidUntil = Game.Get<StatsManager>().Get<StatsManagerDatabaseLinking>().LastCloseAppDateTime;
        Assert.Equal(Game.Clock.GetUtcNow().UtcDateTime, paidUntil, TimeSpan.FromMinutes(1));
        // A second restart straight after must not pay the same absence again; the gold may differ
        // by at most 2.
        Game.RestartToHub();
        Assert.Equal(paid.Item1, Woods.Woods);
        Assert.InRange(Bag.BagGoldAmount - paid.Item2, 0, 2);
    }

    [Fact]
    public void OnlySoundHousesFillTheBag()
    {
        Game.BuildSlots(1);
        Assert.Equal(0, Bag.GetGoldProduceAmountPerMinute());
        Game.BuildSlots(3);
        Slots.IncreaseSlotLevel(Game.Slot(1));
        Slots.SetSlotDamaged(Game.Slot(2), true, updateVisual: true);
        Assert.Equal(4 + 2 + 1, Bag.GetGoldProduceAmountPerMinute());
        Game.Wait(61);
        Assert.Equal(7, Bag.BagGoldAmount);
        // The bag holds 7 and is offered 1000, yet stops at 500 instead of 1007.
        Bag.AddGoldToBag(1000, withAnim: false);
        Assert.Equal(500, Bag.BagGoldAmount);
    }

    [Fact]
    public void AHouseProducesCardsOnlyIfItsTimerIsAdvanced()
    {
        Game.BuildSlots(2);
        var cards = Heroes.GetHeroCards(2);
        Game.Wait(2);
        Assert.Equal(cards, Heroes.GetHeroCards(2));
        // The wait above added no cards, while these ticks, 61 seconds together, bring two.
        foreach (var seconds in new[] { 1, 59, 1 })
            Game.Slot(1).Tick(seconds);
        Assert.Equal(cards + 2, Heroes.GetHeroCards(2));
    }
}
