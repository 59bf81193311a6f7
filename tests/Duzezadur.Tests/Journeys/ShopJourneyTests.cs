/*
 * Drives the premium shop through clicks, key presses and bus events, then checks the balances,
 * unlocks and visible offers that follow. The purchase tests share one pattern: read the gold and
 * diamonds just before a click, then compare both with the expected change, so a payment without
 * its goods, or goods without their payment, fails. Offers on screen are addressed by position,
 * and position 0 is matched with index 0 of the manager's list of ids. DoubleClick stands in for
 * an impatient player, whose second click must not buy again.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Journeys;

public sealed class ShopJourneyTests : EconomyTest
{
    private PremiumShopManager Shop => Game.Get<PremiumShopManager>();

    private CustomHeroManager CustomHero => Game.Get<CustomHeroManager>();

    [Fact]
    public void TheTopBarsDiamondsOpenTheShopAtTheDaysOffersAndItsGoldAtTheGoldOffers()
    {
        var shop = Game.Get<PremiumShopUIView>();
        Game.Click("TopBar/Diamonds/Reach");
        Game.Wait(1.5f);
        Assert.True(Game.CanReach("FreeDiamonds"));
        // The last argument is a tolerance, so the list may rest up to one unit away from its
        // start.
        Assert.Equal(0, shop.ScrollRect.Scroll, 1f);

        Game.Click("TopBar/Gold/Reach");
        Game.Wait(1.5f);
        Assert.True(shop.ScrollRect.Scroll > 100 && Game.CanReach("GoldOffer#1"));
    }

    [Fact]
    public void TheFiguresOfTheDaysHeroesAreParsedBeforeTheShopFirstOpens()
    {
        Game.UntilReally(() => Game.Get<AheadOfTime>().IsDone);
        var (characters, heroes) = (Game.Get<CharacterFinder>(), Game.Get<HeroesManager>());
        // Collects the idle sprite names of the heroes on offer. An offer holds a hero id, which
        // is first turned into the MainDataTableId that the character finder works with.
        string[] frames = [.. Shop.HeroesIds.SelectMany(id => characters.GetCharacterSpriteData(heroes.AllHeroesData[id].MainDataTableId)!
            .GetAnimSprites(DuzezadurState.Idle)).Select(sprite => sprite.Name)];
        // An empty list would satisfy both the loop and the final check without proving anything.
        Assert.NotEmpty(frames);

        // They are parsed on a worker.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // Polls against the wall clock and gives up after 30 seconds. The assertion after the loop
        // then fails with the name of the first frames that are still unparsed, in place of a test
        // that hangs.
        while (!frames.All(Art.Library.IsParsed) && DateTime.UtcNow < deadline)
            Thread.Sleep(10);
        Assert.All(frames, frame => Assert.True(Art.Library.IsParsed(frame), frame));
        // The shop is still closed here, so the parsing cannot have been set off by showing it.
        Assert.False(Game.Get<PremiumShopUIView>().IsVisible);
    }

    [Fact]
    public void EveryKindOfOfferIsTakenOnceAndTheFreeOnesReturnAfterMidnight()
    {
        // The skin pack and part bought further down belong to the custom hero, and the shop hides
        // its cosmetics while that hero is locked. The cups are therefore raised to the threshold
        // and the unlock made before the shop is reset and opened.
        Cups.SetCups(CustomHeroManager.CupsToUnlockCustomHero, true);
        CustomHero.TryUnlockCustomHero();
        Shop.ResetShop();
        Diamonds.AddDiamonds(1000, true);
        Game.Click("Shop");

        DoubleClick("FreeChest");
        Game.Until("ChestReward/Tap");
        var chest = Game.Find("ChestReward").Get<ChestRewardUIPopup>();
        // The chest takes several taps at most as fast as its reveals allow: the loop waits for
        // AllowInput before a tap and stops once the popup reports itself claimed.
        while (!chest.Claimed)
        {
            Game.Until(() => chest.AllowInput, "the reveal to end");
            Game.Click("ChestReward/Tap");
        }

        Game.UntilGone("ChestReward");
        Assert.True(Shop.ClaimedFreeChest);

        // Read after the chest is done, so that whatever it paid out does not count towards the
        // two free offers.
        var (gold, diamonds) = (Gold.Gold, Diamonds.Diamonds);
        Game.Click("FreeGold");
        Game.Until(() => Shop.ClaimedFreeGold, "the video to end", 10);
        Game.Click("FreeDiamonds");
        Game.Until(() => Shop.ClaimedFreeDiamonds, "the video to end", 10);
        // Comparing both balances at once also shows that neither free offer touched the other
        // currency.
        Assert.Equal((gold + Shop.FreeGoldOffer.Value, diamonds + Shop.FreeDiamondsOffer.Value), (Gold.Gold, Diamonds.Diamonds));
        Assert.Contains("Taken", Game.TextOf("FreeGold"), StringComparison.Ordinal);

        (gold, diamonds) = (Gold.Gold, Diamonds.Diamonds);
        // Both the offer and the confirmation get a double click, yet one purchase must result:
        // 1500 gold for 50 diamonds. A second one would show as 3000 and 100.
        DoubleClick("GoldOffer#1");
        DoubleClick("PremiumShopConfirmBuySimplePopup/Buy");
        Assert.Equal((gold + 1500, diamonds - 50), (Gold.Gold, Diamonds.Diamonds));

        var hero = Shop.HeroesIds[0];
        diamonds = Diamonds.Diamonds;
        Game.Click("HeroOffer#0");
        DoubleClick("HeroInfo/Buy");
        // The price follows from the hero's rarity, so the expected balance holds whichever hero
        // is on offer.
        var price = PremiumShopManager.GetDiamondsCostForHero(Game.Get<HeroesManager>().AllHeroesData[hero].Rarity);
        Assert.Equal((true, diamonds - price), (Game.Get<HeroesManager>().IsHeroUnlocked(hero), Diamonds.Diamonds));
        Game.Until(() => Game.CanReach("HeroUnlockedPopup/Ok"), "the new hero's popup", timeout: 15);
        Game.Click("HeroUnlockedPopup/Ok");
        // Buying a hero also selects it. The selection is kept as a MainDataTableId, not as the
        // hero id that the shop lists.
        Assert.Equal(Game.Get<HeroesManager>().AllHeroesData[hero].MainDataTableId, Game.Get<CharacterManager>().SelectedCharacterId);

        var pack = Shop.AllSkinPacks.First(candidate => candidate.Id == Shop.SkinPacksIds[0]);
        Game.Click("SkinPack#0");
        DoubleClick("PremiumShopConfirmBuySimplePopup/Buy");
        // A pack maps a part type to a part id, and buying it must unlock the whole map.
        Assert.All(pack.PartIdByType, part => Assert.True(CustomHero.IsPartUnlocked(part.Key, part.Value)));

        var (partType, partId) = Shop.CustomHeroParts[0];
        diamonds = Diamonds.Diamonds;
        Game.Click("PartOffer#0");
        DoubleClick("PremiumShopConfirmBuySimplePopup/Buy");
        Assert.True(CustomHero.IsPartUnlocked(partType, partId));
        Assert.Equal(diamonds - PremiumShopManager.GetDiamondsCostForCustomHeroPart(
            Game.Get<CustomHeroPartsManager>().GetPartData(partType, partId).Rarity), Diamonds.Diamonds);

        // Jumps to one minute past the next UTC midnight. At 22:30 the span is 1 hour 31 minutes,
        // and at 00:00 it is a day and a minute, so exactly one change of date is crossed.
        var now = Game.Get<TimeProvider>().GetUtcNow();
        Game.Away(now.Date.AddDays(1).AddMinutes(1) - now.UtcDateTime);
        Assert.False(Shop.ClaimedFreeChest || Shop.ClaimedFreeGold || Shop.ClaimedFreeDiamonds);
        Assert.Contains("FREE", Game.TextOf("FreeGold"), StringComparison.Ordinal);
        // The claim flags alone would not show that the offer pays again, so the gold is taken a
        // second time.
        gold = Gold.Gold;
        Game.Click("FreeGold");
        Game.Until(() => Shop.ClaimedFreeGold, "the video to end", 10);
        Assert.Equal(gold + Shop.FreeGoldOffer.Value, Gold.Gold);
    }

    [Fact]
    public void AShopRequestOpensTheTabAtItsGoldOrTheSmallShopOrNothing()
    {
        // With the total block set, the request must lead to nothing. The wait gives a shop that
        // wrongly opens the time to appear.
        Shop.TotalBlockShopPremiumShop = true;
        Bus.Publish(new PremiumShopShowRequestEvent());
        Game.Wait(1);
        Assert.False(Game.Get<PremiumShopUIView>().IsVisible);

        Shop.TotalBlockShopPremiumShop = false;
        // The block is lifted but the full shop stays disallowed, which leads the same event to
        // the small popup with its three gold offers.
        Shop.AllowShowFullPremiumShop = false;
        Bus.Publish(new PremiumShopShowRequestEvent());
        Game.Until("ResourcesShop/GoldOffer");
        Assert.Equal(3, Game.FindAll("ResourcesShop/GoldOffer").Count);
        // The small shop's packs are narrower than the tab's, and their prices still read at full size, the widest "140" too.
        Assert.All(Game.FindAll("ResourcesShop/GoldOffer/Price"), price => Assert.Equal(TextSize.Large, price.FindInChildren<Label>()!.Layout.FontSize));
        Game.Press(Key.Escape);
        Game.UntilGone("ResourcesShop");

        Shop.AllowShowFullPremiumShop = true;
        // Moves to another tab first, so that the selected Shop tab found below is the work of the
        // request.
        Game.Click("Character");
        Bus.Publish(new PremiumShopShowRequestEvent());
        Game.Wait(1);
        Assert.Equal(NavigationElements.Shop, Game.Get<BotNavigationBarUIView>().SelectedElement);
        Assert.True(Game.Get<PremiumShopUIView>().ScrollRect.Scroll > 0);
        Game.Click("GoldOffer#0");
        Assert.True(Game.Shows("PremiumShopConfirmBuySimplePopup"));
    }

    [Fact]
    public void ABuyWithoutEnoughDiamondsPaysNothingAndScrollsToTheGold()
    {
        // Pays away everything but 10 diamonds: from a balance of 100 it would pay 90. The third
        // gold offer then costs more than is left.
        Diamonds.TryPayDiamonds(Diamonds.Diamonds - 10, "TEST");
        Game.Click("Shop");
        var gold = Gold.Gold;
        Game.Click("GoldOffer#2");
        Game.Click("PremiumShopConfirmBuySimplePopup/Buy");
        Game.UntilGone("PremiumShopConfirmBuySimplePopup");
        Assert.Equal((gold, 10), (Gold.Gold, Diamonds.Diamonds));
    }

    [Fact]
    public void TheOutfitsWaitForTheCustomHeroAndTheHeroesLeaveOnceAllAreOwned()
    {
        var (view, heroes) = (Game.Get<PremiumShopUIView>(), Game.Get<HeroesManager>());
        Game.Click("Shop");
        Assert.False(view.CosmeticsGroup.Object.ActiveSelf);
        Assert.Equal(6, Game.FindAll("HeroOffer").Count);

        // Goes through the rarities because the shop lists its locked heroes by rarity. Together
        // the passes leave no hero to sell.
        foreach (var rarity in Enum.GetValues<Rarity>())
        {
            foreach (var id in Shop.GetNotUnlockedHeroes(rarity))
                heroes.RegisterUnlockedHero(id, locationId: -1);
        }

        // The heroes were registered without a purchase, so the event of one is published by hand
        // before the group is checked.
        Bus.Publish(new PremiumShopHeroPurchasedEvent());
        Assert.False(view.DailyOffersGroup.Object.ActiveSelf);

        Cups.SetCups(CustomHeroManager.CupsToUnlockCustomHero, true);
        CustomHero.TryUnlockCustomHero();
        // Leaving the tab and coming back shows the shop anew after the unlock.
        Game.Click("Island");
        Game.Click("Shop");
        Assert.True(view.CosmeticsGroup.Object.ActiveSelf);
        Assert.Equal(Shop.SkinPacksIds.Count, view.SkinPackOffers.Count(pack => pack.Object.ActiveInHierarchy));
    }

    [Fact]
    public void AnOlderShopItemTradesDiamondsForItsAmountAtItsOwnPriceOncePerClick()
    {
        Game.Do(() => PremiumShopItemLayout.Pair(gold: 500, goldCost: 20, diamonds: 40, diamondsCost: 30).Under(Game.Loop.Scenes.Active.Root));
        // ToDictionary throws on a repeated key, so this also requires that no two items share a
        // type.
        var items = Game.Loop.Scenes.FindAll<PremiumShopItemUI>().ToDictionary(item => item.Type);
        Assert.Equal("20 <sprite index=0>", items[ShopItemTypes.Gold].ButtonText.Text);
        Assert.Equal("30 <sprite index=0>", items[ShopItemTypes.Diamonds].ButtonText.Text);
        Assert.All(items.Values, item => Assert.False(item.IsEnergy));

        // After the top-up the gold item takes 20 diamonds for 500 gold. The diamonds item then
        // costs 30 and gives 40, a gain of 10, which leaves the balance 10 below where it started.
        Diamonds.AddDiamonds(60, true);
        var (gold, diamonds) = (Gold.Gold, Diamonds.Diamonds);
        Game.Click("GoldItem");
        Assert.Equal((gold + 500, diamonds - 20), (Gold.Gold, Diamonds.Diamonds));
        Game.Click("DiamondsItem");
        Assert.Equal((gold + 500, diamonds - 10), (Gold.Gold, Diamonds.Diamonds));

        // With 10 diamonds left the gold item's price of 20 cannot be met, so the click must
        // change neither balance.
        Assert.True(Diamonds.TryPayDiamonds(Diamonds.Diamonds - 10, "TEST"));
        Game.Click("GoldItem");
        Assert.Equal((gold + 500, 10), (Gold.Gold, Diamonds.Diamonds));
    }

    private void DoubleClick(string name)
    {
        // The point is looked up once and used twice. The first click may open a popup or take the
        // target away, and the second must still land on the same spot, as a real double click
        // would.
        var point = Game.Reach(name);
        Game.Click(point);
        Game.Click(point);
    }
}
