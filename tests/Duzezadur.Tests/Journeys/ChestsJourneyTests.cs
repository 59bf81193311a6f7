/*
 * Covers a chest from its slot to its reward: waiting, unlocking, sped up, paid open, revealed tap
 * by tap and granted. Some tests go through the hub's slots and the ChestInfo popup, with
 * ChestsManager called directly to skip the hours of waiting. Others create the ChestReward popup
 * themselves and show it a hand-made ChestRewardData, so that the expected tiles and amounts are
 * known. The popup takes a tap only while AllowInput holds, so the reveal loops wait for it before
 * each tap. Tests that need another language start a driver of their own instead of using the
 * shared Game.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Journeys;

public sealed class ChestsJourneyTests : EconomyTest
{
    private ChestsManager Chests => Game.Get<ChestsManager>();

    private HeroesManager Heroes => Game.Get<HeroesManager>();

    private ChestRewardUIPopup Popup => Game.Find("ChestReward").Get<ChestRewardUIPopup>();

    // An unlocking chest steps aside for its price of opening now, and takes its whole place back once it is ready.
    [Fact]
    public void AnUnlockingChestStandsBesideItsPriceAndNotUnderIt()
    {
        Chests.AddChest(ChestTypes.Gold);
        Game.Wait(2);
        // The size is taken while the chest still waits, as the measure that the ready chest must
        // return to at the end.
        var whole = Game.Find("ChestSlot0/Chest").Rect.WorldBox.Size;
        Game.Click("ChestSlot0");
        Game.Click("ChestInfo/StartUnlock");
        Game.UntilGone("ChestInfo");
        Game.Wait(0.5f);
        var (chest, price) = (Game.Find("ChestSlot0/Chest").Rect.WorldBox, Game.Find("ChestSlot0/Unlocking/Price").Rect.WorldBox);
        Assert.False(chest.Overlaps(price), $"the chest {chest} lies under its price {price}");
        Assert.True(Game.Find("ChestSlot0").Rect.WorldBox.Contains(chest.Center), "the chest stands in its slot");

        // Marking the chest ready directly spares the test the four hours of a gold chest.
        Chests.SetChestAsReady(Chests.GetChestSaveData(0)!);
        Game.Wait(0.5f);
        Assert.Equal(whole, Game.Find("ChestSlot0/Chest").Rect.WorldBox.Size);
    }

    [Fact]
    public void AChestIsStartedSpedUpOpenedForDiamondsAndRevealedOneTapAtATime()
    {
        Chests.AddChest(ChestTypes.Gold);
        Game.Click("ChestSlot0");
        Assert.Contains("4h", Game.TextOf("ChestInfo/StartUnlock"));
        Game.Click("ChestInfo/StartUnlock");
        Game.UntilGone("ChestInfo");
        Assert.Equal(ChestState.WhileUnlocking, Chests.GetChestSaveData(0)!.State);

        Game.Click("ChestSlot0");
        // The leading ">" closes the markup before the number and the space ends it, so a longer
        // number such as 120 cannot match.
        Assert.Contains(">20 ", Game.TextOf("ChestInfo/OpenNow"), StringComparison.Ordinal);
        var (promisedCards, promisedWood) = (Range("ChestInfo/Cards"), Range("ChestInfo/Wood"));
        // While the chest unlocks, this same button takes an hour off instead of starting
        // anything. The price follows the time left: four hours cost 20 and three cost 15, so 5
        // for an hour.
        Game.Click("ChestInfo/StartUnlock");
        Game.Until(() => Game.TextOf("ChestInfo/OpenNow").Contains(">15 ", StringComparison.Ordinal), "the hour to be taken off", 10);

        // Balances are noted before the payment, so that the checks below see just the 15 diamonds
        // go and the rewards come.
        var (diamonds, gold, cards) = (Diamonds.Diamonds, Gold.Gold, Heroes.GetHeroCards(0));
        // The point is kept so that the second click lands on the same spot whatever the first one
        // changed. Two quick clicks must still cost 15 diamonds, not 30.
        var openNow = Game.Reach("ChestInfo/OpenNow");
        Game.Click(openNow);
        Game.Click(openNow);
        Game.Until("ChestReward/Tap");
        Assert.Equal((diamonds - 15, (ChestSaveData?)null), (Diamonds.Diamonds, Chests.GetChestSaveData(0)));

        var (popup, taps) = (Popup, 0);
        var reward = popup.RewardData!;
        // Three entries are counted beside the cards and parts. Cards are grouped by id, so five
        // cards of one hero are a single entry: two heroes, one power-up and no part give 3 + 2 +
        // 1 + 0 = 6 taps and 6 tiles.
        var entries = 3 + reward.HeroesCardsByHeroId.Count + reward.PowerUpsCardsByPowerUpId.Count + reward.CustomHeroParts.Count;
        // The details, the reveal's count and the reward speak of the same cards, and of wood as wood.
        var rolledCards = reward.HeroesCardsByHeroId.Values.Sum() + reward.PowerUpsCardsByPowerUpId.Values.Sum();
        Game.Until(() => popup.AllowInput, "the gold, which comes first");
        Assert.Equal($"{rolledCards}", popup.TotalCardsCountText.Text);
        Assert.InRange(rolledCards, promisedCards.Least, promisedCards.Most);
        // Wood is rolled in cards but promised as wood, so the cards are multiplied before the
        // comparison; 4 cards, for instance, are 40 wood.
        Assert.InRange(reward.WoodCards * ChestRewardData.WoodPerCard, promisedWood.Least, promisedWood.Most);
        while (!popup.SummaryShown)
        {
            Game.Until(() => popup.AllowInput, "the reveal to end");
            // Nothing is paid out while the reveal runs. Gold and hero cards must stand at their
            // old values until the summary is tapped away.
            Assert.Equal((gold, cards), (Gold.Gold, Heroes.GetHeroCards(0)));
            // The summary may have appeared during the wait, and a tap on it would close the popup
            // before its tiles are counted.
            if (!popup.SummaryShown)
            {
                Game.Click("ChestReward/Tap");
                // The second tap falls into the reveal that the first one started and must be
                // ignored, which is why the pair counts as one.
                Game.Click("ChestReward/Tap");
                taps++;
            }
        }

        Assert.Equal(entries, taps);
        Assert.Equal(entries, Game.FindAll("ChestReward/Tile").Count);
        Game.Click("ChestReward/Tap");
        Game.UntilGone("ChestReward");
        Assert.Equal(gold + reward.Gold, Gold.Gold);
        // The chest may hold no cards of hero 0, and the default then adds 0.
        Assert.Equal(cards + reward.HeroesCardsByHeroId.GetValueOrDefault(0), Heroes.GetHeroCards(0));
        // The chest's wood flies to the building site first, which it may finish, and then the hub comes back.
        Game.Until(() =>
        {
            // Which of these popups appear depends on how much wood came out, so each poll clicks
            // whichever button can be reached until the emptied slot shows.
            foreach (var button in new[] { "LocationDraw/Ok", "HeroDraw/Draw", "HeroDraw/Claim", "HeroUnlockedPopup/Ok" })
            {
                if (Game.CanReach(button))
                    Game.Click(button);
            }

            return Game.Shows("ChestSlot0/Empty");
        }, "the hub", timeout: 40);
    }

    private (int Least, int Most) Range(string name)
    {
        // Reads "3-5" as (3, 5). A text without a dash, such as "7", splits into one number that
        // serves as both ends and gives (7, 7).
        var ends = Game.TextOf(name).Split('-').Select(int.Parse).ToList();
        return (ends[0], ends[^1]);
    }

    /// <summary>
    /// With 0 taps the game closes as the reveal begins, with 2 in the middle of it. The whole
    /// reward must arrive either way, including entries not yet shown.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AChestThatIsOpenWhenTheGameClosesIsGrantedOnce(int taps)
    {
        Chests.AddChest(ChestTypes.Silver);
        Chests.TryInstantUnlockChest(0);
        // Noted after the instant unlock, so that whatever this step may cost stays out of the
        // sums below.
        var (gold, diamonds) = (Gold.Gold, Diamonds.Diamonds);
        Game.Click("ChestSlot0");
        var popup = Popup;
        // The reward is held in a local because the popup that carries it does not outlive the
        // restart.
        var reward = popup.RewardData!;
        for (var tap = 0; tap < taps; tap++)
        {
            Game.Until(() => popup.AllowInput, "the reveal to end");
            Game.Click("ChestReward/Tap");
        }

        Game.RestartToHub();
        Assert.Equal((gold + reward.Gold, diamonds + reward.Diamonds), (Gold.Gold, Diamonds.Diamonds));
        Assert.Null(Chests.GetChestSaveData(0));
        // A second restart would grant the chest again if its first grant had not been saved along
        // with the emptied slot.
        Game.RestartToHub();
        Assert.Equal(gold + reward.Gold, Gold.Gold);
    }

    [Fact]
    public void TheInfoPopupClosesWhenItsChestIsReadyOrTheShopIsAskedFor()
    {
        Chests.AddChest(ChestTypes.Bronze);
        Chests.AddChest(ChestTypes.Epic);
        Chests.SetChestAsWhileUnlocking(0);
        Game.Click("ChestSlot0");
        // The bronze chest is already within its last hour, where the popup offers no opening for
        // diamonds.
        Assert.False(Game.Find("ChestInfo").Get<ChestInfoUIPopup>().OpenNowButton.Object.ActiveSelf);
        // An absence of 1.1 hours outlasts the bronze chest's unlocking, and its open popup has to
        // notice that by itself.
        Game.Away(TimeSpan.FromHours(1.1));
        Game.UntilGone("ChestInfo");
        Assert.Equal(ChestState.ReadyToOpen, Chests.GetChestSaveData(0)!.State);

        var diamonds = Diamonds.Diamonds;
        // The epic chest has not been started. Asking to open it now leads to the shop here, and
        // neither the diamonds nor the chest's state may change on the way.
        Game.Click("ChestSlot1");
        Game.Click("ChestInfo/OpenNow");
        Game.Until("Shop/ShopList");
        Game.UntilGone("ChestInfo");
        Assert.Equal((diamonds, ChestState.Waiting), (Diamonds.Diamonds, Chests.GetChestSaveData(1)!.State));
    }

    [Fact]
    public void AChestWithNothingInItGoesStraightToItsSummaryAndClosesAtATap()
    {
        var popup = Game.Get<PopupLibrary>().Create("ChestReward")!.Get<ChestRewardUIPopup>();
        // Amounts of zero and empty collections leave no entry to reveal, so the summary comes
        // without a tap and without tiles.
        popup.Show(Chests.ChestTypeDataByType[ChestTypes.Bronze], new ChestRewardData(0, 0, 0, new Dictionary<int, int>(),
            new Dictionary<int, int>(), []), Game.Get<WoodsManager>());
        Game.Until(() => popup.SummaryShown, "the summary");
        Assert.Empty(Game.FindAll("ChestReward/Tile"));
        Game.Click("ChestReward/Tap");
        Game.UntilGone("ChestReward");
        // Closing marks the popup as claimed even though it had nothing to give.
        Assert.True(popup.Claimed);
    }

    [Fact]
    public void WoodIsShownAsTheWoodItGivesAndTheFirstRewardComesOnceTheChestHasOpened()
    {
        var woods = Game.Get<WoodsManager>();
        var before = woods.Woods;
        var popup = Game.Get<PopupLibrary>().Create("ChestReward")!.Get<ChestRewardUIPopup>();
        // Earlier sounds are dropped, so the first "ChestReward" heard below belongs to this
        // popup.
        Game.SoundsPlayed.Clear();
        var shown = Time.Now;
        popup.Show(Chests.ChestTypeDataByType[ChestTypes.Bronze], new ChestRewardData(0, 0, 4, new Dictionary<int, int>(),
            new Dictionary<int, int>(), []), woods);

        // It opens by itself at 0.7 s, its 0.8 s of opening end with the first reward, which starts to appear 0.2 s into its reveal.
        Game.Until(() => Game.SoundsPlayed.Any(sound => sound.Name == "ChestReward"), "the first reward");
        // The wait sees the sound only at the end of a frame, hence the tolerance of a thirtieth
        // of a second.
        Assert.Equal(0.7f + 0.8f, Time.Now - shown, 1 / 30f);
        Game.Until(() => Game.Shows("ChestReward/Wood"), "the wood");
        Assert.Equal(0.7f + 0.8f + 0.2f, Time.Now - shown, 1 / 30f);
        Game.Until(() => popup.AllowInput, "the reveal to end");
        // Four wood cards read as 40 wood. The label of the own stock already counts the gain in,
        // and only its first word, the number, is compared.
        Assert.Equal(("+40", $"{before + 40}"), (Game.TextOf("ChestReward/Wood/Gain"), Game.TextOf("ChestReward/Wood/Own").Split(' ')[0]));
        Game.Click("ChestReward/Tap");
        Game.Until(() => popup.SummaryShown, "the summary");
        Assert.Equal("+40", Assert.Single(Game.FindAll("ChestReward/Tile")).FindAllInChildren<Label>().First().Text);
        Game.Click("ChestReward/Tap");
        Game.UntilGone("ChestReward");
        Assert.Equal(before + 40, woods.Woods);
    }

    [Fact]
    public void APartOfTheCustomHeroIsRevealedAndShownInTheSummary()
    {
        var popup = Game.Get<PopupLibrary>().Create("ChestReward")!.Get<ChestRewardUIPopup>();
        popup.Show(Chests.ChestTypeDataByType[ChestTypes.Royal], new ChestRewardData(0, 0, 0, new Dictionary<int, int>(),
            new Dictionary<int, int>(), [(CustomHeroParts.Hat, 1)]), Game.Get<WoodsManager>());
        // The loop does not rely on the number of taps: it goes on until the summary, checking
        // again after each wait so as not to tap the summary away.
        while (!popup.SummaryShown)
        {
            Game.Until(() => popup.AllowInput, "the reveal to end");
            if (!popup.SummaryShown)
                Game.Click("ChestReward/Tap");
        }

        // The tile is recognised by its sprite, which must be the icon of the very part that was
        // granted, hat 1.
        var part = Game.Get<CustomHeroPartsManager>().GetPartData(CustomHeroParts.Hat, 1);
        Assert.Contains(Game.FindAll("ChestReward/Tile/Part"), tile => tile.Get<CustomHeroPartUIElement>().ItemImage.Sprite == part.Icon);
    }

    [Fact]
    public void AVideoInTheLastHourOpensTheChest()
    {
        Chests.AddChest(ChestTypes.Bronze);
        Chests.SetChestAsWhileUnlocking(0);
        Game.Click("ChestSlot0");
        // A bronze chest that has just been started has no more than the last hour left, so the
        // button that otherwise takes an hour off offers to open it.
        Assert.Equal("Open now", Game.TextOf("ChestInfo/StartUnlock"));
        Game.Click("ChestInfo/StartUnlock");
        Game.Until("ChestReward/Tap", timeout: 10);
        Assert.Null(Chests.GetChestSaveData(0));
        Game.UntilGone("ChestInfo");
    }

    /// <summary>The word on a ready slot's ribbon keeps off the ribbon's round ends in the languages whose word is the longest.</summary>
    [Theory]
    [InlineData("de")]
    [InlineData("ja")]
    public void AReadySlotsWordStandsClearOfItsRibbonsRoundEnds(string language)
    {
        // This driver is separate from the shared Game, so everything below must go through the
        // lower-case game.
        using var game = HubWithAChest(language, ChestTypes.Silver, chests => chests.SetChestAsReady(chests.GetChestSaveData(0)!));

        var ribbon = game.Find("ChestSlot0/Ready/Ribbon");
        var word = ribbon.FindInChildren<Label>()!;
        // Each round end is half the ribbon's height wide, so both together take one height: a
        // ribbon of 100 by 20 leaves 80 for the word. The lower bound of 1 rejects an empty label.
        Assert.InRange(word.Layout.Size.X, 1, ribbon.Rect.Size.X - ribbon.Rect.Size.Y);
    }

    /// <summary>
    /// An unlocking slot shows its chest in full, the price its popup asks on a tag inside the slot, and its time whole, at a size a
    /// player reads, between the clock in one round end of its ribbon and the other end, touching neither.
    /// </summary>
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void AnUnlockingSlotShowsItsChestItsPriceAndItsTime(string language)
    {
        using var game = HubWithAChest(language, ChestTypes.Gold, chests => chests.SetChestAsWhileUnlocking(0));

        var chest = game.Find("ChestSlot0/Chest");
        Assert.True(chest.ActiveInHierarchy);
        Assert.Equal(1, UIGroup.Of(chest.Get<Image>()).Alpha);
        var (slot, tag) = (game.Find("ChestSlot0").Rect.WorldBox, game.Find("ChestSlot0/Unlocking/Price").Rect.WorldBox);
        Assert.True(slot.Contains(tag.Min) && slot.Contains(tag.Max), $"the price tag {tag} stands out of its slot {slot}");
        var ribbon = game.Find("ChestSlot0/Unlocking/Ribbon");
        var timer = ribbon.FindInChildren<Label>()!;
        var (band, words, clock) = (ribbon.Rect.WorldBox, timer.Object.Rect.WorldBox, game.Find("ChestSlot0/Unlocking/Ribbon/Icon").Rect.WorldBox);
        // Half a second has passed since the start, so the time left is just under four hours and
        // shows as 3 hours, 59 minutes and 59 seconds.
        Assert.Equal(Duzezadur.Game.Services.Shown.Duration(TimeSpan.FromHours(4) - TimeSpan.FromSeconds(1)), timer.Text);
        Assert.True(!timer.Layout.Overflows && timer.Layout.FontSize >= TextSize.Smallest, $"\"{timer.Text}\" at {timer.Layout.FontSize}");
        Assert.False(words.Overlaps(clock), "the time runs into its clock");
        // The text must begin after the left round end, half the ribbon's height wide, with one
        // unit of slack. On a ribbon from 0 to 100 that is 20 high, the words may span 9 to 91.
        Assert.InRange(words.Min.X, band.Min.X + band.Size.Y / 2 - 1, words.Max.X);
        Assert.InRange(words.Max.X, words.Min.X, band.Max.X - band.Size.Y / 2 + 1);

        var price = game.TextOf("ChestSlot0/Unlocking/Price/UnlockNow");
        game.Click("ChestSlot0");
        // The text is cut at its first markup tag, so that the numbers are compared and not the
        // tags around them, which may differ between slot and popup.
        Assert.Contains(price.Split('<')[0], game.TextOf("ChestInfo/OpenNow"), StringComparison.Ordinal);
    }

    // The hub in a language with one chest in its first slot, put in a state, and a moment for the slot to show it.
    private static GameDriver HubWithAChest(string language, ChestTypes type, Action<ChestsManager> putInState)
    {
        // The caller owns the returned driver and has to dispose it.
        var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var chests = game.Get<ChestsManager>();
        chests.AddChest(type);
        putInState(chests);
        game.Wait(0.5f);
        return game;
    }

    /// <summary>Right to left, a revealed hero's cards bar fills from the right, and the card that marks its start stands there.</summary>
    [Fact]
    public void FromRightToLeftARevealedCardsBarStartsAtTheRightWithItsCard()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = "ar" });
        var popup = game.Get<PopupLibrary>().Create("ChestReward")!.Get<ChestRewardUIPopup>();
        // Four cards of hero 0 are the only entry, so the first reveal to end is the hero's.
        popup.Show(game.Get<ChestsManager>().ChestTypeDataByType[ChestTypes.Bronze], new ChestRewardData(0, 0, 0,
            new Dictionary<int, int> { [0] = 4 }, new Dictionary<int, int>(), []), game.Get<WoodsManager>());
        game.Until(() => popup.AllowInput, "the hero's reveal");

        var bar = game.Find("ChestReward/Hero/Progress/Bar");
        Assert.True(bar.Get<ProgressBar>().FillsFromRight);
        Assert.True(GameDriver.CenterOf(game.Find("ChestReward/Hero/Progress/Icon")).X > GameDriver.CenterOf(bar).X);
    }
}
