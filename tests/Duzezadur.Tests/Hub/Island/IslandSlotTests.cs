/*
 * Drives island building sites in a running game and checks their prices, markers, timing and
 * visual state. Most tests start from Clover, which shows island 0 with the given sites first and
 * blocks the rest of its five, then look at slot 0 or tap it through the game's input. A tap
 * starts work that goes on over game time, so the tests step or wait before they check the result.
 * The game comes from the base class, and xUnit makes a new instance for each test case, so gold
 * and buildings don't carry over.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Island;
using static Duzezadur.Game.Hub.Island.IslandBuildingSlot;

namespace Duzezadur.Tests.Hub.Island;

public sealed class IslandSlotTests : HubTest
{
    // The first island's first building costs 100, 300, 700 and 1500 for its four levels.
    private IslandScene Clover(params (States State, bool Burning)[] sites) =>
        game.ShowIsland(0, [.. sites, .. Enumerable.Repeat((States.Blocked, false), 5 - sites.Length)]);

    /// <summary>
    /// A repair costs half the price of the level already reached: 300 / 2 = 150 at level 2, 700 /
    /// 2 = 350 at level 3, 1500 / 2 = 750 at level 4. The burning row has progress 1 rather than 2
    /// and its marker shows the repair price, though its upgrade price is still the 700 of level 3.
    /// </summary>
    public static TheoryData<States, bool, int, int, int, bool, string?, string?> Sites => new()
    {
        // state, burning: progress, upgrade price, repair price, can be upgraded, price marker, level marker
        { States.Blocked, false, 0, 0, 0, false, null, null },
        { States.AvailableToBuy, false, 0, 100, 0, true, "100", null },
        { States.BuildingLevel2, true, 1, 700, 150, true, "150", "2/4" },
        { States.BuildingLevel3, false, 3, 1500, 350, true, "1500", "3/4" },
        { States.BuildingLevel4, false, 4, 0, 750, false, null, "MAX" },
    };

    [Theory]
    [MemberData(nameof(Sites))]
    public void ASiteAnswersForItsStateAndShowsItsPriceAndLevel(
        States state, bool burning, int progress, int upgradePrice, int repairPrice, bool canUpgrade, string? price, string? level)
    {
        var slot = Clover((state, burning)).Slots[0];
        var markers = slot.WorldUI;

        Assert.Equal((progress, repairPrice, canUpgrade), (slot.GetUpgradeProgress(), slot.GetRepairPrice(), slot.CanBeUpgraded()));
        // At the top level there is no next price to ask for, so the 0 in that row is not
        // compared.
        if (canUpgrade || state == States.Blocked)
            Assert.Equal(upgradePrice, slot.GetUpgradePrice());
        Assert.Equal(state == States.BuildingLevel4, slot.IsMaxLeveled());
        Assert.Equal(price is not null, markers.UpgradeGroup.Object.ActiveInHierarchy);
        // The space closes the number: without it an expected "150" would also accept a marker
        // that reads "1500".
        if (price is not null)
            Assert.StartsWith(price + " ", markers.UpgradePriceText.Text);
        Assert.Equal(level is not null, markers.LevelGroup.Object.ActiveInHierarchy);
        // The level-up icon belongs to the n/4 texts only; at "MAX" it must be switched off.
        if (level is not null)
            Assert.Equal((level, level != "MAX"), (markers.CurrentLevelText.Text, markers.LevelUpIcon.Object.ActiveSelf));
        Assert.Equal(state == States.AvailableToBuy, markers.BuildHammer.Object.ActiveInHierarchy);
    }

    [Fact]
    public void ARepairCostsHalfTheLevelRoundedDownAndABuildingWithoutLevelsCannotBeBuilt()
    {
        // An odd price shows the rounding: 25 / 2 = 12.5 becomes 12.
        var level = new BuildingUpgradeLevelData { Sprite = null!, Price = 25, BurningData = null! };
        Assert.Equal(12, level.GetRepairPrice());

        // The building data has no levels here, so the site must refuse an upgrade even though its
        // state says that it can be bought.
        var empty = IslandBuildingSlotLayout.Build(9, new BuildingData()).Under(game.Loop.Scenes.Active.Root);
        empty.Initialize(new IslandBuildingSlotRuntimeData(States.AvailableToBuy));
        Assert.False(empty.CanBeUpgraded());
    }

    [Fact]
    public void ATapOnAFreeSiteBuildsItBehindDustAndTheNextTapUpgradesIt()
    {
        var slot = Clover((States.AvailableToBuy, false)).Slots[0];
        var gold = game.Get<GoldManager>();
        // The extra 1000 covers both taps, 100 for level 1 and 300 for level 2. The balance is
        // read after it, so later differences are what the site charged.
        gold.AddGold(1000, notifyUI: false);
        var before = gold.Gold;

        game.Click("IslandSlot0/Tap");
        Assert.True(slot.IsWhileChangeState);
        // The price is taken at the tap, while the state change is still running, and not when the
        // building is finished.
        Assert.Equal(before - 100, gold.Gold);
        game.Wait(1);
        Assert.NotNull(slot.Object.FindChild("Dust"));
        game.Until(() => !slot.IsWhileChangeState, "the building");

        Assert.Null(slot.Object.FindChild("Dust"));
        Assert.Contains(game.SoundsPlayed, sound => sound is { Category: "Island", Name: "BuildingUpgradeComplete" });
        // Picture names count levels from 0, so the first level is buildings/0/0 while the marker
        // says 1/4.
        Assert.Equal("buildings/0/0", slot.BuildingState.SpriteRenderer.Sprite?.Name);
        Assert.Equal("1/4", slot.WorldUI.CurrentLevelText.Text);

        game.Click("IslandSlot0/Tap");
        game.Until(() => !slot.IsWhileChangeState, "the upgrade");
        // Both levels are paid for by now: 100 + 300 = 400.
        Assert.Equal((States.BuildingLevel2, before - 400), (slot.GetRuntimeData()!.State, gold.Gold));
        Assert.Equal("buildings/0/1", slot.BuildingState.SpriteRenderer.Sprite?.Name);
    }

    [Fact]
    public void ATapWithoutTheGoldShakesThePriceAndChangesNothing()
    {
        var slot = Clover((States.BuildingLevel3, false)).Slots[0];
        var gold = game.Get<GoldManager>();
        // Emptying the purse leaves nothing towards the 1500 that level 4 costs.
        gold.TryPayGold(gold.Gold);

        game.Click("IslandSlot0/Tap");
        game.Step();
        Assert.Equal(States.BuildingLevel3, slot.GetRuntimeData()!.State);
        Assert.False(slot.IsWhileChangeState);
        // One step into the shake the price group is already off its normal size; 0.4 s later it
        // must be back, or refused taps would leave the marker distorted.
        Assert.NotEqual(Vector2.One, slot.WorldUI.UpgradeGroup.Object.Scale);
        game.Wait(0.4f);
        Assert.Equal(1, slot.WorldUI.UpgradeGroup.Object.Scale.X, 1e-4f);
    }

    [Fact]
    public void LightningSetsABuildingOnFireAndMendingPutsItOut()
    {
        var island = Clover((States.BuildingLevel2, false));
        var slot = island.Slots[0];
        var flashed = 0;
        // The last callback stands for the sky's flash; counting its calls shows that one bolt
        // sets it off once.
        slot.StartLightingAndBurningAnimation(island.Camera, () => LightingAnimator.Build(40), () => flashed++);
        var bolt = slot.BuildingState.SpriteRenderer.FindInChildren<LightingAnimator>()!;
        Assert.Contains(game.SoundsPlayed, sound => sound is { Category: "Attack", Name: "Hit" });
        Assert.False(bolt.FlashRenderer.Enabled);
        Assert.False(slot.WorldUI.LevelGroup.Object.ActiveSelf);

        // The bolt's four frames take 0.29 s; the sky flashes from their half.
        game.Wait(0.17f);
        Assert.Equal(1, flashed);
        Assert.True(bolt.FlashRenderer.Enabled);
        // The soot, smoke and fires are kept to compare by reference after burning is switched off
        // and on again.
        var (soot, smoke, fires) = (slot.BuildingState.Soot, slot.BuildingState.Smoke, slot.BuildingState.Fires);
        Assert.Equal(2, fires!.Length);
        game.Wait(0.5f);
        Assert.False(bolt.FlashRenderer.Enabled);
        Assert.False(bolt.SpriteRenderer.Enabled);

        // The burning flag in the runtime data is set here by the test. With it the progress of a
        // level 2 building falls from 2 to 1.
        slot.GetRuntimeData()!.IsBurning = true;
        // Going out of the burning look and back must reuse the same objects; building new ones
        // each time would pile up effects on the site.
        slot.SetAsBurningInstant(false);
        slot.SetAsBurningInstant(true);
        Assert.Same(soot, slot.BuildingState.Soot);
        Assert.Same(smoke, slot.BuildingState.Smoke);
        Assert.Same(fires, slot.BuildingState.Fires);
        Assert.Equal(1, slot.GetUpgradeProgress());

        game.Get<GoldManager>().AddGold(1000, notifyUI: false);
        game.Click("IslandSlot0/Tap");
        game.Until(() => !slot.IsWhileChangeState, "the repair");
        // The tap on a burning building mends it and does not upgrade it as well: the state is
        // still level 2.
        Assert.Equal((States.BuildingLevel2, false), (slot.GetRuntimeData()!.State, slot.IsBurning()));
        Assert.All(fires, fire => Assert.False(fire.Object.ActiveSelf));
        Assert.Equal(default, slot.BuildingState.SpriteRenderer.Look);
    }

    [Fact]
    public void AWrongLevelIsLoggedAndLeavesThePicture()
    {
        var slot = Clover((States.BuildingLevel1, false)).Slots[0];
        // Each call breaks one argument: first a negative level with a real building, then a valid
        // level with no building. Both must log an error and return before touching the sprite.
        slot.BuildingState.SetUpgradeLevel(-1, slot.Building);
        slot.BuildingState.SetUpgradeLevel(0, null);

        Assert.Contains("Invalid parameter upgradeLevel", game.Logger.Errors);
        Assert.Contains("Missing reference building", game.Logger.Errors);
        Assert.Equal("buildings/0/0", slot.BuildingState.SpriteRenderer.Sprite?.Name);
    }

    [Fact]
    public void ASecondButtonActionReplacesTheFirst()
    {
        var markers = Clover((States.AvailableToBuy, false)).Slots[0].WorldUI;
        var (first, second) = (0, 0);
        // The button holds a single action, so a tap after two registrations must run only the
        // later one.
        markers.SetButtonAction(() => first++);
        markers.SetButtonAction(() => second++);
        game.Click("IslandSlot0/Tap");

        Assert.Equal((0, 1), (first, second));
    }

    [Fact]
    public void TheReticleBreathesAroundTheCornersItRecordedFirst()
    {
        var markers = Clover((States.BuildingLevel1, false)).Slots[0].WorldUI;
        markers.ShowGunpointSequence();
        game.Wait(0.3f);
        var reticle = markers.GunpointUI;
        // The resting corner positions are recorded at the first showing, and the breathing moves
        // the corners away from them.
        var resting = reticle.OthersStartPositions!;
        Assert.NotEqual(resting[0], reticle.Others[0].Object.Rect.AnchoredPosition);

        // Hiding in mid-breath can leave the corners displaced. If the next showing recorded them
        // again, the reticle would drift, so the same array must still be in use.
        reticle.HideInstant();
        game.Step();
        markers.ShowGunpointSequence();
        game.Step();
        Assert.Same(resting, reticle.OthersStartPositions);
        markers.HideGunpointSequence();
        game.Wait(0.4f);
        // Hiding fades the group to alpha 0 and leaves the object active.
        Assert.True(reticle.Object.ActiveSelf);
        Assert.Equal(0, reticle.CanvasGroup.Alpha);
    }
}
