/*
 * Checks the premium shop: free offers, the daily reset, purchases and the refilling of its
 * shelves. The tests publish the click events that the shop listens to, press the real confirm
 * buttons where a popup asks, and then compare balances and shelves. Free offers and confirmations
 * take game time to play out, so the tests wait for their result before they read it.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class PremiumShopTests : EconomyTest
{
    private const string Confirm = "PremiumShopConfirmBuySimplePopup";

    private PremiumShopManager Shop => Game.Get<PremiumShopManager>();

    [Fact]
    public void FreeThingsAreGivenOnceAndTheShelvesStayUntilMidnight()
    {
        var (gold, diamonds, shelves) = (Gold.Gold, Diamonds.Diamonds, Shelves());
        // Each is paid for by a video; a click while it plays, or after, changes nothing.
        for (var click = 0; click < 2; click++)
            Bus.Publish(new PremiumShopFreeGoldOfferClicked(Shop.FreeGoldOffer));
        Game.Until(() => Shop.ClaimedFreeGold, "the video to end", 10);
        Game.Wait(3);
        for (var click = 0; click < 2; click++)
            Bus.Publish(new PremiumShopFreeDiamondsOfferClicked(Shop.FreeDiamondsOffer));
        Game.Until(() => Shop.ClaimedFreeDiamonds, "the video to end", 10);
        // A click after the gold was claimed; the wait that follows leaves time for a second
        // payment to show up, if there were one.
        Bus.Publish(new PremiumShopFreeGoldOfferClicked(Shop.FreeGoldOffer));
        Game.Wait(5);

        // Takes the clock to 23:54 of the same day whatever time it is now: from 10:00, for
        // example, it moves on 13.9 hours. The 0.1 hours further down are the six minutes left
        // until midnight.
        Game.RestartToHub(TimeSpan.FromHours(23.9) - Game.Clock.Now.TimeOfDay);
        Assert.Equal((gold + Shop.FreeGoldOffer.Value, diamonds + Shop.FreeDiamondsOffer.Value), (Gold.Gold, Diamonds.Diamonds));
        Assert.Equal((true, shelves), (Shop.ClaimedFreeGold, Shelves()));

        var resets = Heard<PremiumShopResetEvent>();
        Game.Away(TimeSpan.FromHours(0.1));
        Game.Wait(2);
        Assert.Single(resets);
        Assert.False(Shop.ClaimedFreeGold || Shop.ClaimedFreeDiamonds);
        Assert.Equal((2, 3, 6), (Shop.SkinPacksIds.Count, Shop.CustomHeroParts.Count, Shop.HeroesIds.Count));

        // Joins the three shelves into one text, so a single comparison catches a change in
        // content or in order.
        string Shelves() => string.Join(' ', [.. Shop.SkinPacksIds, .. Shop.CustomHeroParts.Cast<object>(), .. Shop.HeroesIds]);
    }

    [Fact]
    public void APurchaseIsChargedOnceHoweverFastItIsConfirmedAndNotAtAllWithoutTheDiamonds()
    {
        var (gold, diamonds, scrolls) = (Gold.Gold, Diamonds.Diamonds, Heard<PremiumShopScrollToResourcesWithBumpRequestEvent>());
        Bus.Publish(new PremiumShopGoldOfferClicked(Shop.GoldOffers[0]));
        // The button is looked up once and clicked twice, so the second click goes to the same
        // object even if the first has begun to close the popup.
        var buy = Game.Reach(Confirm + "/Buy");
        Game.Click(buy);
        Game.Click(buy);
        Game.UntilGone(Confirm);

        // The last gold offer costs more than the diamonds left. Confirming it changes no balance
        // and asks the shop to scroll to its resources instead.
        Bus.Publish(new PremiumShopGoldOfferClicked(Shop.GoldOffers[^1]));
        Game.Click(Confirm + "/Buy");
        Assert.Equal((gold + 500, diamonds - 20), (Gold.Gold, Diamonds.Diamonds));
        Assert.Single(scrolls);
    }

    [Fact]
    public void WhatIsBoughtLeavesTheShelfAndIsReplacedWhileThereIsMore()
    {
        // Enough diamonds that no purchase below is refused for its price.
        Diamonds.AddDiamonds(1000, true);
        var (part, pack, customHero) = (Shop.CustomHeroParts[1], Shop.AllSkinPacks[0], Game.Get<CustomHeroManager>());
        var partClick = new PremiumShopCustomHeroPartOfferClickedEvent(part.PartType, part.PartId);
        foreach (var click in new object[] { partClick, new PremiumShopSkinPackOfferClicked(pack) })
        {
            Bus.Publish(click);
            Game.Click(Confirm + "/Buy");
            Game.UntilGone(Confirm);
        }

        Assert.True(customHero.IsPartUnlocked(part.PartType, part.PartId));
        Assert.All(pack.PartIdByType, bought => Assert.True(customHero.IsPartUnlocked(bought.Key, bought.Value)));
        Assert.Equal([1], Shop.SkinPacksIds);
        // Three parts remain after leaving out the bought one, so another has taken its place. The
        // skin packs have no such replacement, and their shelf shrinks to one.
        Assert.Equal(3, Shop.CustomHeroParts.Except([part]).Count());

        var heroes = Game.Get<HeroesManager>();
        // Unlocks all the epic heroes still locked but one, so when the sixth offer is bought no
        // hero is left to fill its place and the shelf drops to five.
        foreach (var epic in Shop.GetNotUnlockedHeroes(Rarity.Epic).Skip(1))
            heroes.RegisterUnlockedHero(epic, -1);
        var (last, diamonds) = (Shop.HeroesIds[5], Diamonds.Diamonds);
        Bus.Publish(new PremiumShopHeroOfferClickedEvent(last));
        Game.Click("HeroInfo/Buy");
        Assert.Equal((true, diamonds - 250, 5), (heroes.IsHeroUnlocked(last), Diamonds.Diamonds, Shop.HeroesIds.Count));
    }
}
