/*
 * Follows the city from the wood of a match to a finished town and the voyage to the next one.
 * Wood flies from the pile into a building slot, a full slot starts a draw for a landmark or a
 * hero, and the raised building can then be upgraded for gold. These chains run over many frames,
 * so tests wait for a popup, a slot's state or the release of input before the next step.
 * ReturnFromMatch starts such a chain and FinishCity takes a city to its last building. Restarts
 * check what was saved, and the last tests compare the hub's buttons with the town drawn beneath
 * them, in both reading directions.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Zombie;

namespace Duzezadur.Tests.Journeys;

public sealed class CityTests : CityTest
{
    /// <summary>
    /// The world is looked up at each read, so the value also holds after a restart or a change of
    /// city.
    /// </summary>
    private float CameraHeight => Game.Get<ZombieWorld>().Camera.Object.Position.Y;

    [Fact]
    public void WoodBuildsALandmarkAndThenTheHouseOfTheHeroThatWasBidOn()
    {
        var (diamonds, locations) = (Diamonds.Diamonds, Game.Get<LocationsManager>());
        ReturnFromMatch(275);
        UntilDrawn("LocationDraw");
        // The respin replaces the drawn landmark, so the draw has to finish a second time before
        // it can be accepted.
        Game.Click("RespinDiamonds");
        UntilDrawn("LocationDraw");
        Game.Click("LocationDraw/Ok");
        Assert.Equal(locations.GetLocationBuildingId(locations.ForcedLocationId), Game.Slot(0).BuildingId);

        Game.Until("HeroDraw");
        Assert.False(Game.Shows("Hub"));
        // The order of the candidates is not fixed, so the card is found by the name of hero 2.
        // Single throws if no card or more than one shows it.
        Game.Click($"BidUp{Enumerable.Range(0, 3).Single(card => Game.TextOf($"Candidate{card}").Contains(Heroes.AllHeroesData[2].Name))}");
        DrawAndClaimHero();
        Game.Until("Hub");
        // The respin and the raised bid together cost 3 diamonds.
        Assert.Equal(diamonds - 3, Diamonds.Diamonds);

        Game.RestartToHub();
        // The 275 wood is used up by the landmark, the house and the next slot, which still asks
        // for 175. Reading this after a restart shows that the spent wood was saved too.
        Assert.Equal((2, 0, 175), (Game.Slot(1).BuildingId, Woods.Woods, Game.Slot(2).RemainWoodToRepair));
        Assert.Equal([0, 2], Heroes.Heroes.Select(hero => hero.HeroId).Order());
    }

    /// <summary>
    /// The switch starts on. Left alone, it makes the new hero the played character; flipped in the
    /// popup, it keeps the earlier one and stays off.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheHeroWhoMovesInIsCelebratedAndPlayedAsWhileTheSwitchStaysOn(bool flip, bool playedAs)
    {
        var characters = Game.Get<CharacterManager>();
        var before = characters.SelectedCharacterId;
        Heroes.AutoSelectNewUnlockedHero = true;
        // Slot 0 is raised beforehand, which makes slot 1, a hero's house, the one that takes the
        // wood.
        Game.BuildSlots(1);
        Game.DeliverWood(Game.Slot(1).RemainWoodToRepair!.Value);
        Game.Until("HeroDraw");
        Game.Click("HeroDraw/Draw");
        UntilDrawn("HeroDraw");
        Game.Click("HeroDraw/Claim");

        Game.Until(() => Game.CanReach("HeroUnlockedPopup/Ok"), "the new hero's popup", timeout: 15);
        // The draw decides which hero comes, so the expected one is derived from the building that
        // now stands in the slot.
        var hero = Heroes.AllHeroesData.Values.Single(candidate => candidate.BuildingDataId == Game.Slot(1).BuildingId);
        Assert.Same(hero, Game.Find("HeroUnlockedPopup").Get<HeroUnlockedUIPopup>().HeroData);
        // The building work counts as running until the popup is closed, so the selection is read
        // only after input is released.
        Assert.True(Slots.WhileUpgrading);
        if (flip)
            Game.Click("HeroUnlockedPopup/AutoSelectSwitch");
        Game.Click("HeroUnlockedPopup/Ok");
        UntilReleased();

        Assert.Equal((playedAs ? hero.MainDataTableId : before, !flip), (characters.SelectedCharacterId, Heroes.AutoSelectNewUnlockedHero));
    }

    [Fact]
    public void AfterAMatchTheLogsFlyIntoThePitAndBothDrawsRaiseABuilding()
    {
        // What earlier games left on the pile, so that this match's wood finishes the landmark and the first house.
        Woods.AddWoods(260);
        var player = new MatchPlayer(Game);
        player.Play("Hub/Battle");
        // Read before the return to the hub, where the pile is spent on buildings.
        var earned = Woods.Woods - 260;
        player.Sell();
        // Cleared before the return, so that the wood's sound below can only come from the flight
        // into the pit.
        Game.SoundsPlayed.Clear();
        player.BackToHub();

        Assert.True(earned > 0);
        Assert.Contains(new SoundRef("Zombie", "WoodPop"), Game.SoundsPlayed);
        Assert.True(Game.Slot(0).IsRepaired && Game.Slot(1).IsRepaired);
        // The match's earnings vary and may raise more than one house. Each brings one hero, on
        // top of the one owned from the start.
        var houses = Game.City().BuildingSlotsArrangement.BuildingSlots.Count(slot => slot.IsRepaired && slot.BuildingSlotData.Type == BuildingSlotTypes.Hero);
        Assert.Equal(1 + houses, Heroes.Heroes.Count);
    }

    /// <summary>
    /// Slot 0 raises a landmark and slot 1 a hero's house. The last value is how many seconds into
    /// the building work the game closes, from almost at once to 4 s later.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.2f)]
    [InlineData(0, false, 4)]
    [InlineData(1, true, 2)]
    [InlineData(1, false, 2)]
    public void ClosingTheGameDuringADrawKeepsWhatWasPaid(int slot, bool byDiamonds, float after)
    {
        Game.BuildSlots(slot);
        var wood = Game.Slot(slot).RemainWoodToRepair!.Value;
        if (byDiamonds)
        {
            // These 40 wood lie on the pile while diamonds pay for the building, so both ways of
            // paying must end with 40 wood over.
            Woods.AddWoods(40);
            Game.Click($"BuildingSlot{slot}/Tap");
            Game.Click("FinishNow");
        }
        else
        {
            Game.DeliverWood(wood + 40);
        }

        Game.Until(() => Slots.WhileUpgrading, "the building work");
        Game.Wait(after);
        // Read after the payment: the restart may neither give the diamonds back nor take them
        // again.
        var diamonds = Diamonds.Diamonds;
        Game.RestartToHub();
        // Level 0 is a building that stands but has no upgrade yet. The number of heroes is slot +
        // 1, as the landmark adds none to the starting hero and the house adds one.
        Assert.Equal((0, 40, diamonds), (Game.Slot(slot).Level, Woods.Woods, Diamonds.Diamonds));
        Assert.Equal(slot + 1, Heroes.GetUnlockedHeroesNumber());
    }

    [Fact]
    public void AHouseIsMendedAndUpgradedForGoldAndGivesItsHeroCards()
    {
        Game.BuildSlots(2);
        var (house, cards) = (Game.Slot(1), Heroes.GetHeroCards(2));
        Slots.SetSlotDamaged(house, true, updateVisual: true);
        // Mending costs 50 and the two upgrades 200 and 400, so 1449 falls to 1399, 1199 and 799.
        // The fourth tap finds 799 too little for the next level and changes nothing.
        SetGold(50 + 200 + 400 + 799);
        foreach (var (level, gold) in new[] { (0, 1399), (1, 1199), (2, 799), (2, 799) })
        {
            Game.Click("BuildingSlot1/Tap");
            // Each tap starts an animation that holds the input, and the next tap would be lost
            // without this wait.
            UntilReleased();
            Assert.Equal((level, gold, true), (house.Level, Gold.Gold, house.IsNotDamaged));
        }

        // The two upgrades bring 30 cards between them.
        Assert.Equal(cards + 10 + 20, Heroes.GetHeroCards(2));
        Assert.Contains("3/4", Game.TextOf("BuildingSlot1"));

        // The last tap could not pay and shook the price; another one cuts that shake short, and the price keeps its size.
        Game.Click("BuildingSlot1/Tap");
        Game.Wait(0.5f);
        Assert.Equal(Vector2.One, house.WorldUI.UpgradeGroup.Object.Scale);
    }

    /// <summary>
    /// The gold is rounded before it is doubled: 312.6 becomes 313 and then 626, where doubling
    /// first would give 625. A bag of 120 is paid through the video without doubling. At 299.4 a
    /// plain claim pays nothing, the popup stays open and the bag keeps its 299.
    /// </summary>
    [Theory]
    [InlineData(312.6f, "Claim", 313)]
    [InlineData(312.6f, "ClaimWithAd", 626)]
    [InlineData(120, "ClaimWithAd", 120)]
    [InlineData(299.4f, "Claim", 0)]
    public void TheBagPays(float held, string button, int paid)
    {
        var gold = Gold.Gold;
        Bag.AddGoldToBag(held, withAnim: false);
        Game.Click(Camera.ScreenPointOf(Game.City().GoldBag) + new Vector2(0, 50));
        Game.Wait(0.4f);
        Game.Click(GameDriver.CenterOf(Game.Find($"GoldBagInfo/{button}")));
        Game.Wait(6);
        Assert.Equal((gold + paid, paid == 0), (Gold.Gold, Game.Shows("GoldBagInfo")));
        Assert.Equal(paid == 0 ? 299 : 0, Bag.BagGoldAmount);
    }

    [Fact]
    public void TheCameraFollowsADragFromABuildingWithoutClickingItAndStopsAtTheCitysEnds()
    {
        // A shake that a move cuts short leaves the camera off to one side, until the next pan.
        var (cameras, camera) = (Game.Get<ZombieCameraManager>(), Game.Get<ZombieWorld>().Camera.Object);
        cameras.DoScreenShake(1, 0.5f, 20);
        Game.Wait(0.1f);
        cameras.MoveCameraToDefaultPosition();
        Game.Wait(0.6f);
        // Makes sure that the shake really left the camera off its line; otherwise the sideways
        // check after the drag would prove nothing.
        Assert.NotEqual(Game.City().Data.CameraScrollMax.X, camera.LocalPosition.X);

        var site = Game.Reach("BuildingSlot0/Tap");
        // The drag begins on a building's tap area, so it must count as a pan and not as a click
        // that opens the building's popup.
        Game.Drag(site, site - new Vector2(0, 400));
        Game.Wait(0.6f);
        Assert.Equal(4, CameraHeight, 0.01f);
        Assert.Equal(Game.City().Data.CameraScrollMax.X, camera.LocalPosition.X);
        Assert.False(Game.Shows("BuildingInfo"));
        // Thirty notches are more than the city is high in either direction, so the camera has to
        // stop at the limits.
        foreach (var (notches, limit) in new[] { (30, Game.City().Data.CameraScrollMax), (-30, Game.City().Data.CameraScrollMin) })
        {
            Game.Wheel(Screen.Size / 2, notches);
            Game.Wait(1);
            Assert.Equal(limit.Y, CameraHeight, 0.01f);
        }
    }

    [Fact]
    public void TheWheelPansAsFarAndAsFastAtAnyFrameRate()
    {
        var start = CameraHeight;
        // Each rate starts from the same height and gets the same two notches. The clock and the
        // loop are stepped by hand, since the length of a frame is what varies here.
        var heights = new[] { 20, 60, 144 }.Select(rate =>
        {
            Game.Get<ZombieWorld>().Camera.Object.Position = Game.Get<ZombieWorld>().Camera.Object.Position with { Y = start };
            Game.Hover(Screen.Size / 2);
            Game.Loop.Input.ReportWheel(2);
            var (soon, seconds) = (0f, 0f);
            for (var frame = 1; seconds < 1; frame++)
            {
                Game.Clock.Now += TimeSpan.FromSeconds(1.0 / rate);
                Game.Loop.Step(1f / rate);
                seconds = frame / (float)rate;
                // Whole-number division picks the frame nearest below a tenth of a second: frame 2
                // at 20 a second, 6 at 60 and 14 at 144.
                if (frame == rate / 10)
                    soon = CameraHeight;
            }

            return (Soon: soon, Late: CameraHeight);
        }).ToList();

        // Two notches carry the camera 2.8 in the end at each rate, 1.4 a notch. On the way there
        // the rates may differ by up to 0.3. The list above is built once, because going through
        // the query again would scroll again.
        Assert.All(heights, height => Assert.Equal(start + 2.8f, height.Late, 0.01f));
        Assert.InRange(heights.Max(height => height.Soon) - heights.Min(height => height.Soon), 0, 0.3f);
    }

    [Fact]
    public void ACompleteCityIsLeftForAFreshOne()
    {
        // Listening starts before the city is finished, so that the event is caught and can be
        // counted.
        var completed = Heard<ZombieLocationCompletedEvent>();
        // The capacity is raised in this city and must read 4 in the next one.
        Game.Get<ZombieLocationManager>().IncreaseLocationHeroesCapacity();
        FinishCity();
        Game.Until("CityCompleted");
        // Escape must not dismiss this popup, since its Stay button is clicked right after.
        Game.Press(Key.Escape);
        Game.Click("CityCompleted/Stay");
        Game.Wait(1);
        // Completion is announced just once, for city 0, and staying lets wood move again.
        Assert.Equal((0, false), (Assert.Single(completed).LocationId, Woods.PauseWoodMove));
        Assert.All(Game.City().MainBuilding.Parts, part => Assert.True(part.IsRepaired));

        Game.Click("Hub/NextCity");
        Game.Click("GoAhead");
        // The city being left shows no tags while the ship sails from it, where the window's foot would cut its lowest row's in half.
        Game.Wait(1);
        Assert.Empty(Game.FindAll("Labels").Concat(Game.FindAll("Amount")));
        Game.Until("Map");
        // The pointer stays disabled during the voyage, so its return marks the arrival.
        Game.Until(() => Game.Loop.Pointer.Enabled, "the arrival");
        Assert.NotEmpty(Game.FindAll("Labels"));
        // The welcome names the new city as one word, so that no line of the banner ends inside its name.
        var name = Game.City().Data.Name;
        Assert.Contains(' ', name);
        Assert.Contains(name.Replace(' ', '\u00A0'), Game.TextOf("Message"), StringComparison.Ordinal);
        AssertFreshSecondCity();

        Game.Click("Hub/Map");
        Game.Until(() => Game.Shows("MapView") && Game.Loop.Pointer.Enabled, "the map");
        // The map is scrolled back to the first island. A tap on the city left behind only shows
        // information: after Escape the player is still in the second one.
        Game.Wheel(Screen.Size / 2, -10);
        Game.Click("Island0/Tap");
        Assert.True(Game.Shows("InfoPopup"));
        Game.Press(Key.Escape);
        Game.Until("Hub");
        Assert.Equal((0, true), (CameraHeight, Game.City().IsRunning));
        Game.RestartToHub();
        AssertFreshSecondCity();

        // Checked on arrival and again after the restart, so that a state which was reset in
        // memory but not saved would be caught.
        void AssertFreshSecondCity()
        {
            Assert.Equal((1, 0, 0, 0), (Game.City().Id, Woods.Woods, Bag.BagGoldAmount, Slots.GetRepairedBuildingSlotsCount()));
            Assert.Equal(4, Game.Get<ZombieLocationManager>().LocationHeroesCapacity);
            // The new city comes with an epic chest in the first slot, while wood, bag, buildings
            // and extra heroes start over.
            Assert.Equal(ChestTypes.Epic, Game.Get<ChestsManager>().GetChestSaveData(0)?.Type);
            Assert.Equal(0, Assert.Single(Heroes.Heroes).HeroId);
            Assert.DoesNotContain(Game.City().MainBuilding.Parts, part => part.IsRepaired);
            Assert.Same(Game.Slot(0), Slots.CollectingWoodBuildingSlot);
        }
    }

    [Fact]
    public void TheWaitAfterALostWaveIsSkippedForDiamonds()
    {
        var (revive, diamonds) = (Game.Get<ReviveHeroesManager>(), Diamonds.Diamonds);
        revive.AlwaysUseLongTime = true;
        revive.SetIsWhileReviving(true, 3);
        Game.RestartToHub();
        Game.Until(() => Game.City().Ambulance.State == Ambulance.States.Visible, "the ambulance");
        // Three minutes less the moments that the restart took, its last second counted whole.
        Assert.Matches("^(03:00|02:5[0-9])$", Game.TextOf("Ambulance"));
        Game.Click("Hub/ReviveByDiamonds");
        Game.Until(() => Game.City().Ambulance.State == Ambulance.States.Hidden, "the ambulance to leave");
        // The manager is fetched again because the one held in the local belongs to the game
        // before the restart.
        Assert.Equal((false, diamonds - 3), (Game.Get<ReviveHeroesManager>().IsWhileReviving, Diamonds.Diamonds));
    }

    [Fact]
    public void TheLastCityEndsLikeAnyRow()
    {
        // Two skips lead to the third city, after which there is none to move to. Finishing it
        // must bring back the plain hub, with wood moving and upgrades still for sale.
        Game.SkipToNextCity();
        Game.SkipToNextCity();
        FinishCity();
        Game.Until("Hub");
        Assert.False(Game.Shows("CityCompleted") || Game.Get<CityCompletionFlow>().CanMoveToNextLocation() || Woods.PauseWoodMove);
        SetGold(200);
        Game.Click("BuildingSlot0/Tap");
        Assert.Equal(1, Game.Slot(0).Level);
    }

    [Fact]
    public void WithNothingLeftToDrawBuildingsStillRise()
    {
        // With all locations known and heroes 2 and 4 owned beside the first, hero 7 is the only
        // one left, so neither building has anything to draw.
        Game.Get<LocationsManager>().UnlockAllLocations();
        Heroes.RegisterUnlockedHero(2, 0);
        Heroes.RegisterUnlockedHero(4, 0);
        // This wood is enough for the landmark and the first house together.
        Game.DeliverWood(250);
        Game.Until(() => Game.Slot(1).IsRepaired, "both buildings");
        Assert.True(Heroes.IsHeroUnlocked(7));

        // The only hero left is given without a draw, and celebrated all the same.
        Assert.False(Game.Shows("HeroDraw"));
        Game.Until(() => Game.CanReach("HeroUnlockedPopup/Ok"), "the new hero's popup", timeout: 15);
        Assert.Same(Heroes.AllHeroesData[7], Game.Find("HeroUnlockedPopup").Get<HeroUnlockedUIPopup>().HeroData);
        // The landmark's slot still receives a building, with an id in the landmarks' range,
        // although no draw chose it.
        Assert.InRange(Game.Slot(0).BuildingId!.Value, 100, 199);
    }

    /// <summary>
    /// Does what the end of a match does for the city, without playing one. It returns while the
    /// wood is still flying, so callers have to wait for the draw or the popup they expect.
    /// </summary>
    private void ReturnFromMatch(int wood)
    {
        Game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: false);
        // The wood has to lie on the pile before the city is entered and the flight is allowed.
        Woods.AddWoods(wood);
        Game.Get<HubReturn>().EnterCity();
        Game.Get<HubReturn>().AllowWoodMoveThenWaitForEndThenShowMainHubUI();
    }

    [Fact]
    public void TheNextCityButtonBobsOnTheRoadClearOfTheGoldBagAndTheBoard()
    {
        FinishCity();
        Game.Until("CityCompleted");
        Game.Click("CityCompleted/Stay");
        Game.Wait(1);
        // The screen's y grows upwards: the button stays below the bag's tag and above the board's first row.
        var camera = Game.Get<ZombieWorld>().Camera;
        // The tag hangs in the town and the button on the screen, so the tag's box goes through
        // its world matrix and the camera before the two are compared.
        var tag = Game.Find("GoldBag/Tag");
        var tagBottom = camera.WorldToScreen(tag.Rect.Box.Transformed(tag.WorldMatrix).Min).Y;
        // The middle of the first cell plus half a cell gives the upper edge of the board's first
        // row.
        var board = Game.Get<TurretSlotsManager>().Slots[0].Object.Position + BoardLayout.CellMiddle;
        var boardTop = camera.WorldToScreen(board + new Vector2(0, BoardLayout.CellSize / 2)).Y;
        // The button moves up and down, so a hundred frames are checked instead of one resting
        // position.
        for (var frame = 0; frame < 100; frame++)
        {
            var button = Game.Find("Hub/NextCity").Rect.WorldBox;
            Assert.InRange(button.Max.Y, boardTop, tagBottom);
            Assert.InRange(button.Min.Y, boardTop, tagBottom);
            Game.Step();
        }
    }

    [Fact]
    public void RightToLeftTheHubsMenuStandsClearOfTheWoodshedAndItsTag()
    {
        // The town is not mirrored, so the mirrored corner is the woodshed's: the menu and the buttons beside the board must keep
        // off it from the resting view to the highest the town is drawn.
        LocalizationManager.SetSelectedLocaleIndex(StringTables.Locales.ToList().FindIndex(locale => locale.RightToLeft));
        Game.Wait(0.1f);
        var (camera, shed) = (Game.Get<ZombieWorld>().Camera, Game.City().WoodStack.Object);
        var (rest, lowest) = (Game.City().Data.DefaultPosition.Y, Game.City().Data.CameraScrollMin.Y);
        // A lower camera draws the town higher on the screen, so going down from rest to the
        // scroll's lower end lifts the shed towards the buttons.
        for (var height = rest; height >= lowest; height -= 0.25f)
        {
            Game.LookAt(height);
            Game.Step();
            var tag = Game.Find("WoodPile/Amount/Tag");
            foreach (var art in new[] { shed.Get<SpriteRenderer>().Bounds, tag.Rect.Box.Transformed(tag.WorldMatrix) })
            {
                // Both corners are projected and a box is drawn between them, because the buttons'
                // boxes are in screen units.
                var onScreen = Box.Between(camera.WorldToScreen(art.Min), camera.WorldToScreen(art.Max));
                foreach (var button in new[] { "Hub/Menu", "Hub/Tasks" })
                    Assert.False(Game.Find(button).Rect.WorldBox.Overlaps(onScreen), $"{button} covers the woodshed with the camera at {height}");
            }
        }

        // Proves that the layout was mirrored at all; an unmirrored menu would pass the loop
        // without being tested.
        Assert.True(GameDriver.CenterOf(Game.Find("Hub/Menu")).X < Screen.Width / 2);
    }

    // The town is not mirrored while the hub's buttons are. Wherever the town scrolls under an English button of the column beside the
    // board without meeting it, from a step of scroll below to a step above, the Arabic button that takes its place in the column's
    // order hides nothing either: no plot, building, tag, arrow or hammer of a slot, nor the woodshed with its logs and tag, nor the gold
    // bag and its tag, nor the city's sign. The Arabic menu heads its column as the tasks button heads the English one; the English
    // menu keeps the top corner, over the town's far end, which in Arabic is the woodshed's.
    [Fact]
    public void RightToLeftTheHubsButtonsHideNothingOfTheTownWhereTheEnglishOnesHideNothing()
    {
        const float Step = 0.25f;
        var locales = StringTables.Locales.ToList();
        var (english, arabic) = (locales.FindIndex(locale => locale.Code == "en"), locales.FindIndex(locale => locale.RightToLeft));
        // Pairs each English button with the Arabic one that takes its place. The tasks button
        // serves twice, as the model for the menu and for itself.
        var places = new[] { ("Hub/Tasks", "Hub/Menu"), ("Hub/Tasks", "Hub/Tasks"), ("Hub/Map", "Hub/Map") };
        using var drawn = new DrawnArt();
        var badges = 0;
        for (var city = 0; city < 3; city++)
        {
            if (city > 0)
            {
                // Come back to the hub in the new city, where the map's button shows.
                Game.SkipToNextCity();
                Game.RestartToHub();
            }

            var data = Game.City().Data;
            // The scroll range is cut into steps of a quarter, both ends included: a range of 5
            // gives 20 steps and 21 heights.
            var steps = (int)MathF.Round((data.CameraScrollMax.Y - data.CameraScrollMin.Y) / Step);
            var heights = Enumerable.Range(0, steps + 1).Select(step => data.CameraScrollMin.Y + step * Step).ToList();

            LocalizationManager.SetSelectedLocaleIndex(english);
            Game.Wait(0.1f);
            // For each English button, a list parallel to heights tells where it covers nothing.
            // Distinct is needed because a repeated key would make the dictionary throw.
            var clear = places.Select(place => place.Item1).Distinct()
                .ToDictionary(name => name, name => heights.Select(height => Covered(height, name) is []).ToList());
            // The resting height has to be exactly one of the sampled heights. Otherwise IndexOf
            // gives -1 and the next line throws.
            var (rest, held) = (heights.IndexOf(data.DefaultPosition.Y), 0);
            Assert.True(clear["Hub/Tasks"][rest], $"city {city}'s tasks button covers the town at rest in English");

            LocalizationManager.SetSelectedLocaleIndex(arabic);
            Game.Wait(0.1f);
            // The first city shows no map button. A hidden button covers nothing, so this check
            // keeps the later cities from passing just because the button is missing.
            Assert.True(Game.Shows("Hub/Tasks") && Game.Shows("Hub/Map") == city > 0, $"city {city} shows its tasks button and, past the first city, the map's");

            // At the screen's edge, the button's dot crosses to its inner corner rather than be cut.
            foreach (var badge in Game.FindAll("Hub/Tasks/Badge"))
            {
                var box = badge.Rect.WorldBox;
                Assert.True(box.Min.X >= 0 && box.Max.X <= Screen.Width, $"city {city}: the tasks button's dot stands from {box.Min.X:0} to {box.Max.X:0}");
                badges++;
            }
            foreach (var (index, height) in heights.Index())
            {
                // The range takes the height with its neighbours and is cut at the ends: index 5
                // looks at 4 to 6, index 0 at 0 and 1. An Arabic button is held to the rule only
                // where the English one was clear at each of them.
                foreach (var (place, button) in places.Where(place => clear[place.Item1][Math.Max(index - 1, 0)..Math.Min(index + 2, heights.Count)].All(it => it)))
                {
                    Assert.True(Covered(height, button) is [], $"city {city} with the camera at {height:0.00}: {string.Join(", ", Covered(height, button))}");
                    held++;
                }
            }

            // If the English buttons were almost never clear, the loop above would check next to
            // nothing and still pass, so a least number of comparisons is required.
            Assert.True(held >= 20, $"city {city}: the English buttons hold at only {held} heights");
            Assert.True(GameDriver.CenterOf(Game.Find("Hub/Menu")).X < Screen.Width / 2, $"city {city}'s menu is not in the mirrored corner");
        }

        // The dot's position is checked only when a dot is found, so at least one must have been
        // seen in the three cities.
        Assert.True(badges > 0, "the tasks button never showed its dot");

        // Moves the camera to the height and leaves it there, then names each piece of the town
        // under the button. An empty list means that nothing is covered or that the button is not
        // shown.
        List<string> Covered(float height, string name)
        {
            Game.LookAt(height);
            Game.Step();
            if (!Game.Shows(name))
                return [];
            var (camera, button) = (Game.Get<ZombieWorld>().Camera, Game.Find(name).Rect.WorldBox);
            // The button is carried into the town's coordinates, where all the art is measured.
            var inTown = Box.Between(camera.ScreenToWorld(button.Min), camera.ScreenToWorld(button.Max));
            return [.. TownArt().Where(art => art.Covers(inTown)).Select(art => $"{name} covers {art.Name}")];
        }

        // The drawn pixels of the slots' plots and buildings, the woodshed, the gold bag and the city's sign, and the tags, arrows and
        // hammers over them.
        IEnumerable<(string Name, Func<Box, bool> Covers)> TownArt()
        {
            var city = Game.City();
            foreach (var slot in city.BuildingSlotsArrangement.BuildingSlots)
            {
                var ui = slot.WorldUI;
                foreach (var art in slot.FindAllInChildren<SpriteRenderer>().Where(art => art.Sprite is not null))
                    yield return ($"{slot.Object.Name}'s {art.Object.Name}", box => drawn.Under(art, box, columns: 12, rows: 12));
                // Tags are compared by their boxes, unlike the sprites, and only while active,
                // since a hidden tag cannot be covered.
                foreach (var tag in new[] { ui.UpgradeGroup, ui.LevelGroup, ui.LevelUpIcon, ui.RepairHammer, ui.CardsFill }.Where(tag => tag.Object.ActiveInHierarchy))
                    yield return ($"{slot.Object.Name}'s {tag.Object.Name}", tag.Object.Rect.WorldBox.Overlaps);
            }

            // The label lies two levels below the object that carries the sign's sprite.
            var sign = city.CityLabel.Object.Parent!.Parent!.Get<SpriteRenderer>();
            foreach (var art in city.WoodStack.FindAllInChildren<SpriteRenderer>().Append(city.GoldBag.SpriteRenderer).Append(sign))
                yield return ($"the {art.Object.Name}", box => drawn.Under(art, box, columns: 12, rows: 12));
            foreach (var tag in new[] { Game.Find("WoodPile/Amount/Tag"), Game.Find("GoldBag/Amount/Tag") })
                yield return ($"the {tag.Parent!.Parent!.Name}'s tag", tag.Rect.WorldBox.Overlaps);
        }
    }

    /// <summary>
    /// Takes the current city to its last building and leaves the completion under way. Callers
    /// wait for what follows: the completion popup, or the plain hub in the last city.
    /// </summary>
    private void FinishCity()
    {
        Game.BuildSlots(17);
        // Slots 0 to 16 stand by now. The last one gets all its wood but 20, so the 100 brought
        // back from the match finishes it, and the completion runs through the same flight and
        // hero draw as in play.
        Slots.AddWoodToBuildingSlot(Game.Slot(17), Game.Slot(17).RemainWoodToRepair!.Value - 20);
        ReturnFromMatch(100);
        DrawAndClaimHero();
    }
}
