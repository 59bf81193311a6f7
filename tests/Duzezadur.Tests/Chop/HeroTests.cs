/*
 * Drives one hero through a training game that is then marked as a match, and checks its health
 * drain, stuns, race, freezes and bombs. The constructor starts training first, because the hero
 * is read from the started player, and only then sets its identifier and the game mode. Tests act
 * through taps or through bus events that carry that identifier, then read the hero's state and
 * the objects on screen.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Tests.Chop;

public sealed class HeroTests : HubTest
{
    private readonly ChopPlayer player;
    private readonly Game.Chop.Duzezadur hero;
    private readonly Guid us = Guid.NewGuid();

    public HeroTests()
    {
        player = new ChopPlayer(game);
        player.StartTraining();
        hero = player.Hero;
        (hero.Multiplayer, hero.PlayerIdentifier) = (true, us);
        GamemodeSetup.CurrentGamemode = GameMode.HalfMinuteGame;
    }

    [Theory]
    [InlineData(19, 0.1f)]
    [InlineData(40, 0.1125f)]
    [InlineData(329, 0.1875f)]
    [InlineData(330, 0.18875f)]
    [InlineData(389, 0.18875f)]
    [InlineData(390, 0.19f)]
    public void TheDrainGrowsInLevels(int total, float drain)
    {
        var chops = 0;
        var health = new SimpleDuzezadurHealth(() => chops, () => true, () => { });
        health.ResetHealth();
        // The delegate reads chops after the increment, so it returns 1 during the first Chop.
        // Each chop adds 0.025 to the starting 0.5: 19 chops give 0.975, while 40 would give 1.5
        // and are capped at 1.
        while (chops++ < total)
            health.Chop();

        Assert.Equal(drain, health.CurrentDrain, 0.00001f);
        Assert.Equal(Math.Min(1, 0.5f + 0.025f * total), health.Health, 0.00001f);
    }

    [Fact]
    public void InAMatchABranchStunsOnRealTimeAndTheBarNeverDrains()
    {
        var stuns = Heard<OnlinePlayerStunEvent>();
        player.ChopIntoBranch();
        var chops = hero.Chops;
        player.Chop(Side.Left);
        Assert.Equal((chops, 1, DuzezadurState.Lose), (hero.Chops, hero.Mistakes, hero.CurrentState));
        Assert.Equal(new OnlinePlayerStunEvent(us, hero.CurrentSide, hero.RaceStunDuration), Assert.Single(stuns));
        Assert.True(game.Shows("Stars/Star"));

        // The stars vanish after the stun's duration although the clock is paused, so the stun
        // does not run on game time. Twelve more seconds at normal scale then leave the hero idle.
        DuzezadurTime.SetTimeScale(0, pause: true);
        game.Wait(hero.RaceStunDuration);
        Assert.False(game.Shows("Stars/Star"));
        DuzezadurTime.SetTimeScale(1, pause: false);
        game.Wait(12);
        Assert.Equal(DuzezadurState.Idle, hero.CurrentState);
    }

    [Fact]
    public void ARaceOffersBoostsAndEndsAtItsTarget()
    {
        var finishes = Heard<OnlinePlayerRaceFinishEvent>();
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.RaceGame, 50);
        player.ChopSafely(19);
        Assert.False(game.Shows("Boost"));
        player.ChopSafely(8);
        game.Click("Boost");
        game.Until(() => game.Shows("Doubled Frame"), "the boost's trail", timeout: 1);
        player.Chop(Side.Left);
        game.Wait(1);
        // The boost was clicked at 27 chops (19 + 8); together with the one tap it brings 5 more,
        // without a mistake.
        Assert.Equal((32, 0, false), (hero.Chops, hero.Mistakes, hero.Boosting));
        Assert.False(game.Shows("Doubled Frame"));

        player.ChopSafely(14);
        Assert.False(game.Shows("Boost"));
        // The count stands at 46, so six more would make 52, but it stops at the target of 50 and
        // the finish is announced once.
        player.ChopSafely(6);
        Assert.Equal((50, DuzezadurState.Win), (hero.Chops, hero.CurrentState));
        Assert.Single(finishes);
        Assert.All(hero.Tree.CurrentTrunkSides(), side => Assert.Equal(Side.Empty, side));

        Bus.Publish(new BombExplosionEvent(us, hero.CurrentSide, 2));
        Bus.Publish(new FreezePlayerEvent(us, 2));
        Assert.Equal((DuzezadurState.Win, false), (hero.CurrentState, hero.Effects.Frozen));
    }

    [Fact]
    public void TheLongerFreezeWinsAndTapsBreakItWithoutChopping()
    {
        Bus.Publish(new FreezePlayerEvent(us, 1));
        Bus.Publish(new FreezePlayerEvent(us, 2.9f));
        Bus.Publish(new FreezePlayerEvent(us, 2));
        // The 2.9 seconds outlast both the earlier 1 and the later 2. Fourteen taps leave the hero
        // frozen, the fifteenth frees it, and not even that one counts as a chop.
        for (var tap = 0; tap < 14; tap++)
            hero.ChopLeft();
        Assert.True(hero.Effects.Frozen);
        hero.ChopLeft();
        Assert.Equal((false, 0), (hero.Effects.Frozen, hero.Chops));
    }

    [Fact]
    public void ABombHitsOnlyItsSideAndFirstAidOrARefreshEndsIt()
    {
        var stunEnds = Heard<OnlinePlayerStunEndEvent>();
        Bus.Publish(new BombExplosionEvent(us, hero.CurrentSide.Opposite(), 3));
        Bus.Publish(new BombExplosionEvent(Guid.NewGuid(), hero.CurrentSide, 3));
        Assert.Equal(DuzezadurState.Idle, hero.CurrentState);

        foreach (var cure in new Action[] { () => Bus.Publish(new FirstAidKitClickedEvent(us)), hero.RefreshCharacter })
        {
            Bus.Publish(new FreezePlayerEvent(us, 3));
            // The bomb comes second and ends the freeze, so each cure meets a stunned hero that is
            // drained of colour but no longer frozen.
            Bus.Publish(new BombExplosionEvent(us, hero.CurrentSide, 3));
            game.Wait(1);
            Assert.Equal((DuzezadurState.Lose, false, 0), (hero.CurrentState, hero.Effects.Frozen, hero.Figure.Saturation));
            cure();
            Assert.Equal((DuzezadurState.Idle, default), (hero.CurrentState, hero.Figure.Renderer.Look));
            Assert.False(game.Shows("Stars/Star") || hero.StunDurationText.IsRunning);
        }

        Assert.Single(stunEnds);
    }

    private static List<T> Heard<T>()
        where T : class
    {
        var heard = new List<T>();
        Bus.Subscribe<T>(heard.Add);
        return heard;
    }
}
