/*
 * Covers what an island chest gives, how it is opened, how its reward is shown, and the resident
 * who stands on the island. The reward table is tested as plain data; the chest and the resident
 * come from an island shown with a given number of chests, and the reward view is built alone.
 * Callbacks raise a counter, which tells whether and how often an animation reported its end.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Island;
using static Duzezadur.Game.Hub.Island.IslandBuildingSlot;

namespace Duzezadur.Tests.Hub.Island;

public sealed class IslandChestTests : HubTest
{
    private IslandScene ShowIsland(int chests) => game.ShowIsland(0, [.. Enumerable.Repeat((States.AvailableToBuy, false), 5)], chests);

    [Fact]
    public void TheFirstChestsGiveTheirFixedRewardsAndThenThePoolsTakeTurns()
    {
        var coins = new ChestReward(ChestRewardTypes.Coins, 10);
        var shield = new ChestReward(ChestRewardTypes.Shield, 1);
        var energy = new ChestReward(ChestRewardTypes.Energy, 3);
        // Each pool holds a single reward, so whatever way a pool picks, the result is known.
        var chests = new IslandChestManagerData([coins, coins, coins], [new([shield]), new([energy])]);

        ChestReward[] given = [.. Enumerable.Range(0, 6).Select(chests.GetChestReward)];
        // Chests 0 to 2 take the fixed list. After it the pools alternate: chest 3 takes the
        // first, chest 4 the second and chest 5 the first again.
        Assert.Equal([coins, coins, coins, shield, energy, shield], given);
        // With neither fixed rewards nor pools there is nothing to give, and asking throws instead
        // of returning an empty reward.
        Assert.Throws<InvalidOperationException>(() => new IslandChestManagerData([], []).GetChestReward(0));
        Assert.True(energy.TypeIsCoinsOrEnergy && !shield.TypeIsCoinsOrEnergy);
        Assert.NotEmpty(IslandChestManagerData.Default.ChestRewardsGroups);
    }

    [Fact]
    public void AChestShowsOnlyWhileOneWaitsAndOpensOnATap()
    {
        Assert.False(ShowIsland(chests: 0).Chest.Object.ActiveSelf);
        // The first island is removed before the second is shown, so that the tap below finds one
        // chest only.
        game.Loop.Scenes.Active.Root.FindChild("Island Clover Isle")!.Destroy();

        var chest = ShowIsland(chests: 3).Chest;
        Assert.Equal((true, "x3"), (chest.Object.ActiveSelf, chest.WorldUI.CountText.Text));
        var opened = 0;
        // The click action is handed the tapped chest and decides what happens; the chest opens
        // only because this action plays the animation, whose callback then counts once.
        chest.SetOnClickAction(tapped => tapped.PlayOpenAnimation(() => opened++));
        game.Click("IslandChest/Tap");
        Assert.True(chest.BlinksParticleSystem.IsEmitting);
        Assert.Contains(game.SoundsPlayed, sound => sound is { Category: "Island", Name: "Open Chest" });
        game.Wait(1.5f);
        Assert.Equal(1, opened);
        Assert.Equal("chests/gold-open", chest.Animator.Get<SpriteRenderer>().Sprite?.Name);

        chest.OnAnimationEnd("Wobble");
        // Hiding accepts null for its callback, and the blinks stop at once.
        chest.PlayHideAnimation(null);
        Assert.False(chest.BlinksParticleSystem.IsEmitting);
        chest.BlockInput();
        game.Click("IslandChest/Tap");
        Assert.Equal(1, opened);
    }

    [Fact]
    public void CoinsRiseFlyAndCountTheGoldUpWhileEnergyAndShieldsNeverCallBack()
    {
        var reward = ChestRewardLayout.Build().Under(game.Loop.Scenes.Active.Root);
        var done = 0;
        foreach (var type in (ChestRewardTypes[])[ChestRewardTypes.Energy, ChestRewardTypes.Shield])
            reward.ShowAnimation(type, reward.GoldTextUI, 0, 10, () => done++);
        game.Wait(3);
        // Energy and shield play their sound but do not report an end, so a caller must not wait
        // for the callback with these types.
        Assert.Equal(0, done);
        Assert.Equal(2, game.SoundsPlayed.Count(sound => sound.Name == "ChestReward"));

        // With these timings the coins leave, and the picture starts to fade, at 1.1 s.
        reward.ShowAnimation(ChestRewardTypes.Coins, reward.GoldTextUI, 100, 350, () => done++);
        Assert.False(reward.Header.Object.ActiveSelf);
        game.Wait(1.05f);
        Assert.Equal(1f, reward.ItemCanvasGroup.Alpha);
        game.Wait(0.1f);
        Assert.True(reward.ItemCanvasGroup.Alpha < 1);
        game.Until(() => done == 1, "the coins", 5);
        // The callback comes once the gold has counted from 100 up to 350. The view is still
        // visible then, so hiding it is left to the caller.
        Assert.Equal("350", reward.GoldTextUI.Text.Text);
        Assert.True(reward.UIView.IsVisible);

        reward.ShowAnimation(ChestRewardTypes.Attack, reward.GoldTextUI, 0, 0, () => done++);
        Assert.True(reward.Header.Object.ActiveSelf);
        game.Wait(0.75f);
        // An attack shows the header, which coins do not, and its picture begins to fade between
        // 0.75 and 0.85 s, sooner than with coins. Unlike energy and shield, it does call back.
        Assert.Equal(1f, reward.ItemCanvasGroup.Alpha);
        game.Wait(0.1f);
        Assert.True(reward.ItemCanvasGroup.Alpha < 1);
        game.Until(() => done == 2, "the attack", 5);
    }

    [Fact]
    public void TheResidentStandsIdleOverItsShadowAndCheersOrCries()
    {
        var resident = ShowIsland(chests: 1).Resident;
        var sprites = resident.CharacterSpriteData;
        Assert.Equal(sprites.GetAnimSprites(Game.Chop.DuzezadurState.Idle)[0], resident.SpriteRenderer.Sprite);
        Assert.Equal(CharacterIslandData.Default.ShadowScale, resident.Shadow.Object.Scale);

        resident.PlayHappyAnimation();
        // The sprite changes within the call, with no step between. Any frame of the animation is
        // accepted, as the test does not fix which comes first.
        Assert.Contains(resident.SpriteRenderer.Sprite, sprites.GetAnimSprites(Game.Chop.DuzezadurState.Win));
        resident.PlayCryAnimation();
        Assert.Contains(resident.SpriteRenderer.Sprite, sprites.GetAnimSprites(Game.Chop.DuzezadurState.Lose));
        resident.HideInstant();
        Assert.False(resident.SpriteRenderer.Object.ActiveSelf || resident.Shadow.Object.ActiveSelf);
        resident.ShowInstant();
        resident.ShowTween();
        game.Wait(0.6f);
        Assert.Equal(Vector2.One, resident.Pivot.Object.Scale);
    }
}
