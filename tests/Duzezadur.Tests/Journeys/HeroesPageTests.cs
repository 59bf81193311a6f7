/*
 * Plays the Character page with its tabs for heroes, defenders, power-ups and the custom hero, and
 * checks what is owned, paid, worn and drawn. Most tests first set cards, gold or heroes on the
 * managers, then open the page through OpenPage and act by clicks and drags. Layout tests read the
 * world boxes of labels and cards, in which X grows to the right and Y upwards. The two tests
 * named for Arabic start a second game in that language, which shares no state with the usual one.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Content;

namespace Duzezadur.Tests.Journeys;

public sealed class HeroesPageTests : HubTest
{
    /// <summary>
    /// The power-up's id for the managers; on the screen its card is found by the name "Zap".
    /// </summary>
    private const int Zap = 0;

    private HeroesManager Heroes => game.Get<HeroesManager>();

    private GoldManager Gold => game.Get<GoldManager>();

    private TurretSlotsManager Board => game.Get<TurretSlotsManager>();

    [Fact]
    public void AHeroIsSelectedAndUpgradedOnceByADoubleClick()
    {
        // Hero 3 starts at level 0 with no cards, so the first click on Upgrade can only report
        // the missing ones.
        Heroes.RegisterUnlockedHero(3, 0);
        SetGold(1000);
        OpenPage();
        game.Click("Hero3");
        game.Click("HeroInfo/Select");
        Assert.Equal(3, game.Get<CharacterManager>().SelectedCharacterId);
        Assert.Equal("3.4 s -0.1 s", Untagged(game.TextOf("Stats/stun/Value")));
        // The gain is tinted by a colour tag inside the text, so the raw text is searched here and
        // not the untagged one.
        Assert.Contains(Palette.Leaf.ToHex(), game.TextOf("Stats/stun/Value"), StringComparison.Ordinal);
        Assert.Equal("42% +4%", Untagged(game.TextOf("Stats/wealth/Value")));

        game.Click("Upgrade");
        game.Wait(0.4f);
        Assert.EndsWith("7", game.TextOf("MissingCards"));
        Heroes.AddCardsToHero(3, 100);
        game.Click("Upgrade");
        game.Click("Upgrade");
        // One upgrade takes 7 of the 100 cards and 100 of the 1000 gold. The 93 cards left would
        // cover the 30 of the next level, so the cards are not what stops the second click.
        Assert.Equal((1, 900, "93/30"), (Heroes.GetHeroLevel(3), Gold.Gold, game.TextOf("HeroInfo/Cards")));

        game.Press(Key.Escape);
        game.UntilGone("HeroInfo");
        // Levels are stored from zero and shown from one, so stored level 1 reads "Level 2".
        Assert.Contains("Cowboy Level 2", game.TextOf("SelectedHero"));
        Assert.True(game.Shows("Hero3/Selected") && !game.Shows("Hero0/Selected"));
    }

    /// <summary>
    /// A figure, its unit and its gain are drawn in the order that the language reads, as its letters lie on the card: from the
    /// left in English, the unit after the figure and after the gain; from the right in Arabic, the seconds' letter once, after
    /// the figure, and the gain a sign before its digits as on every other row. Each row is written from the left to the right
    /// as it is drawn, a gap between letters as a blank.
    /// </summary>
    [Theory]
    [InlineData("en", "3.4 s -0.1 s", "42% +4%", "17 +5")]
    [InlineData("ar", "-0.1 ث 3.4", "+4% 42%", "+5 17")]
    public void AHerosFigureItsUnitAndItsGainAreDrawnInTheOrderOfItsLanguage(string language, string stun, string wealth, string damage)
    {
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.Code == language));
        game.Wait(0.1f);
        Heroes.RegisterUnlockedHero(3, 0);
        OpenPage();
        game.Click("Hero3");
        game.Wait(0.7f);

        var drawn = new[] { "stun", "wealth", "sword" }.Select(row => DrawnFromTheLeft(game.Find($"Stats/{row}/Value").Get<Label>()));
        Assert.Equal([stun, wealth, damage], drawn);
    }

    /// <summary>
    /// Rebuilds a label's text from where its letters were laid out, not from the order in the
    /// string, which differ in a language read from the right. Letters are paired with their boxes,
    /// sorted by X and joined, with a blank wherever the boxes stand apart.
    /// </summary>
    private static string DrawnFromTheLeft(Label label)
    {
        var plain = System.Text.RegularExpressions.Regex.Replace(label.Text, "<[^>]*>", "").Where(letter => !char.IsWhiteSpace(letter)).ToArray();
        // The layout keeps one box for each letter that is not white space. Zip would quietly cut
        // off the longer side and pair wrong letters, so the counts are compared first.
        Assert.Equal(plain.Length, label.Layout.CharacterBounds.Count);
        var letters = plain.Zip(label.Layout.CharacterBounds)
            .Where(letter => char.GetUnicodeCategory(letter.First) != System.Globalization.UnicodeCategory.Format)
            .OrderBy(letter => letter.Second.Center.X).ToList();
        var text = new System.Text.StringBuilder();
        for (var i = 0; i < letters.Count; i++)
        {
            // A gap wider than 15 percent of the font size counts as a blank: at size 40, anything
            // over 6. Narrower gaps are the normal space between letters.
            if (i > 0 && letters[i].Second.Min.X - letters[i - 1].Second.Max.X > label.Layout.FontSize * 0.15f)
                text.Append(' ');
            text.Append(letters[i].First);
        }

        return text.ToString();
    }

    [Fact]
    public void AnUpgradeWithoutTheGoldAsksForTheShop()
    {
        // The cards are supplied so that gold is the only thing missing.
        Heroes.AddCardsToHero(0, 10);
        SetGold(99);
        var requests = 0;
        // The subscription ends with the test, as it is disposed when the method returns.
        using var listening = Bus.Subscribe<PremiumShopShowRequestEvent>(_ => requests++);
        OpenPage();
        game.Click("SelectedHero/Info");
        game.Click("Upgrade");

        game.UntilGone("HeroInfo");
        // The shop is asked for once, and the refused upgrade leaves both the level and the 99
        // gold as they were.
        Assert.Equal((1, 0, 99), (requests, Heroes.GetHeroLevel(0), Gold.Gold));
    }

    [Fact]
    public void AnOfferedHeroIsConfirmedOnceAndAPriceBeyondTheDiamondsGreysItsButton()
    {
        var diamonds = game.Get<DiamondsManager>();
        diamonds.TryPayDiamonds(diamonds.Diamonds, "TEST");
        // One diamond less than the price of 120 passed to the popup.
        diamonds.AddDiamonds(119, false);
        var confirmed = 0;
        game.Get<PopupSpawner>().ShowHeroInfoWithBuyConfirmPopup(57, () => confirmed++, 120);
        var buy = game.Reach("HeroInfo/Buy");
        Assert.False(game.Shows("HeroInfo/Select"));
        var price = game.Find("HeroInfo/Buy").Get<PriceButton>();
        Assert.True(price.Get<ButtonFeel>().Dimmed);
        // Only the button is dimmed; the amount on it keeps its full white.
        Assert.Equal(Color.White, price.Amount.Color);

        // The greyed button still answers a click: it calls back to whoever opened the popup, and
        // the second click must not do so again.
        game.Click(buy);
        game.Click(buy);

        Assert.Equal(1, confirmed);
    }

    [Fact]
    public void HeroesAreDraggedOnAndOffTheBoardAndAFifthPlaceIsBought()
    {
        // The second argument is the hero's location: the city lists hero 5 at location 0 and hero
        // 2 at any, but not hero 6 at location 1.
        Heroes.RegisterUnlockedHero(5, 0);
        Heroes.RegisterUnlockedHero(6, 1);
        Heroes.RegisterUnlockedHero(2, HeroSaveData.AnyLocation);
        SetGold(5000);
        OpenPage("DefendersTab");
        Assert.Equal([0, 2, 5], game.Find("CityHeroes").FindAllInChildren<HeroCardsUIElement>().Select(card => card.HeroId));

        // The fifth place, index 4, has not been bought yet, so the drop must be refused.
        game.Drag("Hero5/Figure", "CityTab/HeroSlot#4");
        Assert.False(Board.IsHeroOnBoard(5));
        game.Drag("Hero5/Figure", "CityTab/HeroSlot#2");
        Assert.True(game.Shows("Hero5/Shield"));
        game.Drag("Hero2/Figure", "CityTab/HeroSlot#1");
        // Both drags start at the first slot and end on the list's heading, which takes the hero
        // off the board. Afterwards hero 2 alone may be left.
        game.Drag("CityTab/HeroSlot#0/Figure", "Defenders");
        game.Drag("CityTab/HeroSlot#0/Figure", "Defenders");
        Assert.Equal((1, true), (Board.HeroesCountOnSlots(), Board.IsHeroOnBoard(2)));

        var buy = game.Reach("BuySlot");
        game.Click(buy);
        game.Click(buy);
        // The double click buys one place for 1000 of the 5000 gold, and the counter's limit rises
        // to five.
        Assert.Equal(("Defenders 1/5", 4000), (game.TextOf("Defenders"), Gold.Gold));
        game.Click("Hero5");
        // The same hero now goes on the board by the popup's button instead of a drag.
        game.Click("Defend");
        Assert.True(Board.IsHeroOnBoard(5));
    }

    [Fact]
    public void APowerUpIsEquippedUpgradedStockedAndRemoved()
    {
        var (powerUps, slots) = (game.Get<PowerUpsManager>(), game.Get<PowerUpsSlotsManager>());
        powerUps.AddPowerUpCards(Zap, 10);
        // Only slot 0 is unlocked, so the drop on slot 1 below has to be refused.
        slots.TryUnlockPowerUpSlot(0);
        SetGold(1500);
        OpenPage();
        Assert.True(game.Shows("PowerUpsTab/Badge"));
        Open("PowerUpsTab");
        // Opening the tab clears its badge, while the card keeps its own mark as new and the hand
        // still shows how to equip it.
        Assert.True(game.Shows("Hand") && game.Shows("Zap/New") && !game.Shows("PowerUpsTab/Badge"));

        game.Drag("Zap/Picture", "PowerUpSlot#1");
        Assert.False(slots.IsAnyPowerUpOnAnySlot());
        game.Drag("Zap/Picture", "PowerUpSlot#0");
        Assert.Equal(Zap, slots.GetPowerUpSlotSaveData(0)!.PowerUpId);
        game.UntilGone("Hand");

        game.Click("Zap");
        Open("PowerUpInfo/Upgrade");
        game.Click("PowerUpInfo/Buy");
        game.Click("PowerUpInfo/Buy");
        // The upgrade and the two clicks on Buy together take 1100 of the 1500 gold.
        Assert.Equal((1, "x8", 400), (powerUps.GetPowerUpSaveData(Zap)!.Level, game.TextOf("PowerUpInfo/Uses"), Gold.Gold));
        game.Click("PowerUpInfo/Close");
        // Dropping the equipped power-up on another's card in the list takes it out of its slot.
        game.Drag("PowerUpSlot#0", "Bomb");
        Assert.False(slots.IsAnyPowerUpOnAnySlot());
        game.Click("PowerUpSlot#2");
        Assert.Contains("15", game.TextOf("InfoPopup"));

        // The notice stands just under the locked slot it speaks of, not low on the screen.
        game.Wait(0.5f);
        var slot = game.Find("PowerUpSlot#2").Rect.WorldBox;
        // The notice's box is the parent of its only label with text.
        var toast = game.Find("InfoPopup").FindAllInChildren<Label>().Single(label => label.Text.Length > 0).Object.Parent!.Rect.WorldBox;
        Assert.InRange(slot.Min.Y - toast.Max.Y, 0, InfoUIPopup.Gap + 1);
        // The notice may be shifted sideways, but the middle of the slot must lie within its
        // width.
        Assert.True(toast.Min.X <= slot.Center.X && toast.Max.X >= slot.Center.X, $"the notice from {toast.Min.X:0} to {toast.Max.X:0}");
    }

    [Fact]
    public void TheCustomHeroIsDressedInWhatIsOwnedAndChopsInIt()
    {
        var customHero = game.Get<CustomHeroManager>();
        OpenPage("CustomHeroTab");
        // Until there are enough cups the tab shows only a teaser, without slots to dress.
        Assert.True(game.Shows("Teaser") && !game.Shows("HatSlot"));
        game.Get<CupsManager>().SetCups(100, true);
        customHero.UnlockPart(CustomHeroParts.Hat, 9);
        // The tab is left and opened again so that it shows what the new cups and the hat have
        // unlocked.
        Open("HeroesTab");
        Open("CustomHeroTab");

        Open("HatSlot");
        // Hat 1 is not owned. It is clicked as a point on the screen, and the hat worn must stay
        // 0.
        game.Click(GameDriver.CenterOf(game.Find("Hat1")));
        Assert.Equal(0, customHero.GetSelectedPartId(CustomHeroParts.Hat));
        game.Click("Hat9");
        game.UntilGone("CustomHeroPartSelect");

        Assert.Equal("custom/icons/Hat/9", game.Find("HatSlot").Get<CustomHeroPartUIElement>().ItemImage.Sprite!.Name);
        // The figure is animated, so its current picture need only be one of those made for the
        // dressed hero.
        Assert.Contains(
            game.Find("Mannequin").Get<CharacterFigure>().Animator.Image!.Sprite,
            customHero.GetCurrentCustomHeroStateSprites(DuzezadurState.Idle));

        // Turned to its victory pose, it keeps it when the tab is left and opened again.
        game.Click("Mannequin");
        game.Click("Mannequin");
        Open("HeroesTab");
        Open("CustomHeroTab");
        Assert.Equal(DuzezadurState.Win, game.Find("Mannequin").Get<SimpleCustomHeroImage>().State);
        Assert.Contains(
            game.Find("Mannequin").Get<CharacterFigure>().Animator.Image!.Sprite,
            customHero.GetCurrentCustomHeroStateSprites(DuzezadurState.Win));

        Open("HeroesTab");
        // The custom hero has a card among the others, under id 1000, and must be selected there
        // before the chopping game uses it.
        game.Click("Hero1000");
        game.Click("HeroInfo/Select");
        game.Click("HeroInfo/Close");
        game.Click("NavigationBar/Island");
        var player = new ChopPlayer(game);
        player.StartTraining();
        game.Press(Key.Left);
        var chopping = player.Hero.FindInChildren<HeroFigure>()!.Animator.Anim;
        // Comparing the whole chop animation proves that the clothes are carried into the game and
        // not only onto the page.
        Assert.Equal(customHero.GetCurrentCustomHeroStateSprites(DuzezadurState.Chop), chopping);
    }

    [Fact]
    public void ALockedHerosCardTellsWhereItIsFoundInASmallerFirstLine()
    {
        OpenPage();
        // Looks for an active card, because only one that is shown gets a layout to measure.
        var locked = game.Loop.Scenes.FindAll<HeroCardsUIElement>().First(card => !Heroes.IsHeroUnlocked(card.HeroId) && card.Object.ActiveInHierarchy);
        var lines = locked.UnlockOnText.Text.Split("<br>");
        Assert.StartsWith("<size=60%>", lines[0]);
        // A frame has to pass so that the layout read below is up to date. Its font size is that
        // of the full text, hence the factor 0.6 for the first line's 60 percent.
        game.Step();

        // Small, the first line is still of a size that reads, and both lines fit.
        Assert.InRange(locked.UnlockOnText.Layout.FontSize * 0.6f, 29.5f, float.MaxValue);
        Assert.False(locked.UnlockOnText.Layout.Overflows);
    }

    /// <summary>
    /// Right to left, every figure of a hero's popup reads first, at the right, and its gain after it, to its left: on the rows
    /// that a unit's letters turn and on those of digits alone.
    /// </summary>
    [Fact]
    public void InArabicEachHeroFigureStandsRightOfItsGain()
    {
        // A new game knows nothing of what this class's usual one has unlocked, so the hero is
        // registered and the bar shown again here.
        using var arabic = GameDriver.AtHub(new DriverOptions { Language = "ar" });
        arabic.Get<HeroesManager>().RegisterUnlockedHero(3, 0);
        arabic.Get<BotNavigationBarUIView>().Show();
        arabic.Click("NavigationBar/Character");
        arabic.Wait(0.7f);
        arabic.Click("Hero3");
        arabic.Wait(0.7f);

        // Two blanks part a figure from its gain, so this keeps just the rows that have a gain.
        var rows = arabic.Find("Stats").FindAllInChildren<Label>().Where(label => label.Object.Name == "Value" && label.Text.Contains("  ")).ToList();
        // Without this count, a filter that matched nothing would let the loop below pass unrun.
        Assert.Equal(5, rows.Count);
        foreach (var row in rows)
        {
            var plain = System.Text.RegularExpressions.Regex.Replace(row.Text, "<[^>]*>", "");
            var letters = plain.Where(letter => !char.IsWhiteSpace(letter)).ToArray();
            // The number of letters before the two blanks tells whose a box is: in "42%  +4%" it
            // is 3, so boxes 0 to 2 belong to the figure and 3 to 5 to the gain.
            var figure = plain.Split("  ")[0].Count(letter => !char.IsWhiteSpace(letter));
            Assert.Equal(letters.Length, row.Layout.CharacterBounds.Count);
            // Each box takes its index before the direction marks are dropped, so the remaining
            // indices still match the letters.
            var drawn = row.Layout.CharacterBounds.Select((box, index) => (box, index)).Where(item => letters[item.index] is not ('\u200E' or '\u200F')).ToList();
            var (own, gain) = (drawn.Where(item => item.index < figure).ToList(), drawn.Where(item => item.index >= figure).ToList());
            // The leftmost edge of the figure must lie to the right of the gain's rightmost edge,
            // so the two can't even touch.
            Assert.True(own.Min(item => item.box.Min.X) > gain.Max(item => item.box.Max.X), row.Text);
        }
    }

    /// <summary>Right to left, a power-up card reads its level first, at the right, and its count of uses after it, as its bar fills.</summary>
    [Fact]
    public void InArabicAPowerUpsLevelStandsRightOfItsUses()
    {
        using var arabic = GameDriver.AtHub(new DriverOptions { Language = "ar" });
        arabic.Get<PowerUpsManager>().AddPowerUpCards(Zap, 10);
        arabic.Get<BotNavigationBarUIView>().Show();
        arabic.Click("NavigationBar/Character");
        arabic.Wait(0.7f);
        arabic.Click("PowerUpsTab");
        arabic.Wait(0.7f);

        // The card's own centre stands between the two, so the level must lie in its right half
        // and the uses in its left.
        var x = new[] { "Zap/Level", "Zap", "Zap/Uses" }.Select(name => GameDriver.CenterOf(arabic.Find(name)).X).ToArray();
        Assert.True(x[0] > x[1] && x[1] > x[2], string.Join(", ", x));
    }

    /// <summary>
    /// The bottom bar's raised tab and its badge stand over the foot of the list: resting at its top, no title or caption of the
    /// list lies under them, and at its end the last row scrolls clear of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void TheHeroesListRestsAndEndsClearOfTheBarsRaisedTab(int owned)
    {
        // One hero is owned from the start. For 1 the range is empty; for 8 it gives ids 2 to 8,
        // seven more.
        foreach (var id in Enumerable.Range(2, owned - 1))
            Heroes.RegisterUnlockedHero(id, 0);
        OpenPage();
        // The cards make an upgrade possible, which brings up the tab's badge; only then does its
        // box cover anything.
        Heroes.AddCardsToHero(0, 20);
        game.Wait(1.5f);
        var bar = game.Get<BotNavigationBarUIView>();
        var character = bar.Elements.Single(element => element.NavigationElement == NavigationElements.Character);
        // The three parts that reach up over the list: the tab's backing, its icon and its badge.
        Box[] raised = [bar.SelectedElementFade.WorldBox, character.IconImage.Object.Rect.WorldBox, character.Notification.Rect.WorldBox];
        Assert.True(character.Notification.ActiveInHierarchy);
        var list = game.Find("HeroCards").Get<ScrollView>();
        var view = list.Object.Rect.WorldBox;
        // Labels scrolled out of the list's view are skipped, as they are not drawn where the tab
        // stands.
        list.Object.FindAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text != "" && label.Object.Rect.WorldBox.Overlaps(view))
            .Where(label => raised.Any(label.Object.Rect.WorldBox.Overlaps))
            .Select(label => label.Text).AssertNone("Under the raised tab");

        // Turns the wheel two steps further than the list is long, so it surely ends at its limit
        // whatever the division leaves over.
        game.Wheel(GameDriver.CenterOf(list.Object), -(list.MaxScroll / ScrollView.WheelStep + 2));
        game.Wait(1);
        Assert.Equal(list.MaxScroll, list.Scroll, 1);
        // The lowest bottom edge among the active cards, which is that of the last row once the
        // list is at its end.
        var last = list.Object.FindAllInChildren<HeroCardsUIElement>().Where(card => card.Object.ActiveInHierarchy)
            .Min(card => card.Object.Rect.WorldBox.Min.Y);
        Assert.InRange(last, raised.Max(box => box.Max.Y), float.MaxValue);
    }

    /// <summary>
    /// Removes the markup and narrows the two blanks between a figure and its gain to one, so
    /// expected texts can be written plainly.
    /// </summary>
    private static string Untagged(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "").Replace("  ", " ");

    /// <summary>
    /// Pays away whatever is there before adding, so the purse holds exactly the given sum whatever
    /// the game starts with.
    /// </summary>
    private void SetGold(int gold)
    {
        Gold.TryPayGold(Gold.Gold);
        Gold.AddGold(gold, true);
    }

    private void OpenPage(string tab = "HeroesTab")
    {
        // The bar must be on the screen before its Character button can be clicked.
        game.Get<BotNavigationBarUIView>().Show();
        game.Click("NavigationBar/Character");
        Open(tab);
    }

    /// <summary>
    /// The wait lets the opening animation finish, so callers can read or click the new content at
    /// once.
    /// </summary>
    private void Open(string name)
    {
        game.Click(name);
        game.Wait(0.7f);
    }
}
