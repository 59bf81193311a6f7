/*
 * Plays the chop game's training from the hub and checks its input, scoring, payment, time limit,
 * revive offer and locations. ChopPlayer starts a round and chops for the tests, either safely or
 * into a branch, which ends the round. The driver advances the game, so a test can look at a
 * single frame or let the time run out. Payment is judged by comparing balances with those noted
 * before the round.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

public sealed class TrainingTests : HubTest
{
    private readonly ChopPlayer player;

    public TrainingTests() => player = new ChopPlayer(game);

    [Fact]
    public void APressChopsInTheFrameInWhichItArrives()
    {
        player.StartTraining();
        // The three points cover both sides at different heights. The expected side depends on x
        // alone, with 540 as the dividing line.
        Vector2[] presses = [new(800, 900), new(200, 1700), new(1500, 900)];
        foreach (var (index, point) in presses.Index())
        {
            // Held before the press, because the chop takes this trunk out of the tree and another
            // becomes the lowest.
            var lowest = player.Hero.Tree.TrunksOnTree[0];
            game.SoundsPlayed.Clear();
            game.Loop.Input.ReportPointerButton(point, down: true);
            // One frame is stepped, so side, score, flying trunk, flash and sound must all come
            // from the frame of the press.
            game.Step();

            Assert.Equal(point.X < 540 ? Side.Left : Side.Right, player.Hero.CurrentSide);
            Assert.Equal($"{index + 1}", game.TextOf("Training/Score"));
            Assert.True(lowest.Simulated);
            Assert.True(player.Hero.Health.HealthBarFlash.Enabled);
            Assert.Contains(game.SoundsPlayed, sound => sound.Category == "Chop");

            game.Loop.Input.ReportPointerButton(point, down: false);
            game.Wait(0.1f);
            // The tree has dropped by one: its new lowest trunk rests at the height of place 0,
            // while the chopped one has flown off to the side opposite the hero.
            Assert.Equal(player.Hero.Tree.Spawner.TrunkY(0), player.Hero.Tree.TrunksOnTree[0].Object.LocalPosition.Y);
            Assert.Equal(point.X < 540, lowest.Object.LocalPosition.X > 0);
        }

        game.UntilGone(GameplayPopups.TapTap, timeout: 1);
        Assert.False(game.Shows("TopBar"));
    }

    [Fact]
    public void AThousandChopsEndAtABranchAndArePaidOnce()
    {
        var gold = game.Get<GoldManager>().Gold;
        var woods = game.Get<WoodsManager>().Woods;
        player.StartTraining();
        player.ChopSafely(1000);
        // However many chops were made, the number of trunk objects stays near the height of the
        // tree, with up to 8 more. Without this bound they could pile up.
        Assert.InRange(game.Loop.Scenes.FindAll<Trunk>().Count, TreeLayout.Height, TreeLayout.Height + 8);
        player.ChopIntoBranch();
        game.Until("Puff/Cloud", timeout: 1);
        // A chop after the end of the round. It must neither count nor pay.
        player.Chop(Side.Left);
        game.Until("GameOver/NewRecord");
        game.Wait(6);

        var score = player.Hero.Chops;
        // The cast drops the fraction: a wealth of 1.5 and 1001 chops would earn 1501.
        var earned = (int)(game.Get<SelectedHero>().Wealth * score);
        Assert.InRange(score, 1001, 1030);
        string[] figures = ["Score", "Best", "Gold", "Wood"];
        // N0 groups the thousands, so 1001 reads "1,001". The gold is expected without grouping.
        var chops = FormattableString.Invariant($"{score:N0}");
        Assert.Equal([chops, chops, $"+{earned}", $"+{chops}"], figures.Select(name => game.TextOf("GameOver/" + name)));
        Assert.Equal(woods + score, game.Get<WoodsManager>().Woods);

        game.Click("Home");
        game.Until(() => GameplayTypeManager.IsZombieGameplay);
        game.RestartToHub();
        // Compared after a restart, so the gold must have been both saved and paid a single time.
        Assert.Equal(gold + earned, game.Get<GoldManager>().Gold);
        Assert.Equal(score, game.Get<StatsManager>().TrainingGlobalBestScore);
    }

    [Fact]
    public void WaitingRunsTheTimeOutButBeingMinimisedDoesNot()
    {
        player.StartTraining();
        game.Wait(7);
        player.ChopSafely(1);
        // Five minutes away would far exceed the time limit. The hero must still be idle after a
        // further 4.5 of play, and then run out of time within 1 more.
        game.Away(TimeSpan.FromMinutes(5));
        game.Wait(4.5f);
        Assert.Equal(DuzezadurState.Idle, player.Hero.CurrentState);

        game.Until(GameplayPopups.TimeOut, timeout: 1);
        game.Click("Retry");
        // Retry starts over with no chops and a half full bar.
        Assert.Equal((0, 0.5f), (player.Hero.Chops, player.Hero.Health.HPBar.Value));
        player.ChopSafely(5);
        Assert.Equal("5", game.TextOf("Training/Score"));
    }

    [Fact]
    public void TheSixthTrainingOffersOneReviveThatKeepsTheScore()
    {
        // The first five trainings must go to the game over screen without an offer: GoHome waits
        // for its button just briefly.
        for (var training = 1; training <= 5; training++)
        {
            PlayAndDie();
            GoHome();
        }

        PlayAndDie();
        var score = player.Hero.Chops;
        game.Click("ReviveOffer/Revive");
        game.Until(() => player.Hero.CurrentState == DuzezadurState.Idle);
        // The revive fills the bar almost to the top, well above the half that a new round starts
        // with.
        Assert.InRange(player.Hero.Health.HPBar.Value, 0.9f, 1);
        game.Wait(0.5f);
        player.ChopSafely(3);
        Assert.Equal(score + 3, player.Hero.Chops);
        // The second end of the same round must lead to the game over screen directly, as one
        // revive is the limit.
        player.ChopIntoBranch();
        GoHome();

        // This time the offer is left unanswered, and it must give way to the game over screen by
        // itself.
        PlayAndDie();
        game.Until("ReviveOffer");
        game.Until("GameOver/Retry", timeout: 7);

        void PlayAndDie()
        {
            player.StartTraining();
            player.ChopSafely(10);
            player.ChopIntoBranch();
        }

        void GoHome()
        {
            game.Until("GameOver/Home", timeout: 2);
            game.Click("GameOver/Home");
            game.Until(() => GameplayTypeManager.IsZombieGameplay);
        }
    }

    [Fact]
    public void AnUnlockedLocationCanBeChosen()
    {
        var locations = game.Get<LocationsManager>();
        locations.GetLocationsForTraining(out _, out var locked);
        // Takes a location that is locked at this point, so that its choice depends on the unlock
        // made here.
        locations.AddUnlockedLocation(locked[0]);
        var name = game.Get<LocationFinder>().GetLocationName(locked[0]);

        game.Click("Hub/Training");
        game.Wait(1);
        game.Click("TrainingLocation/" + name);
        game.Until(GameplayPopups.TapTap);

        Assert.Equal(locked[0], GameplayManager.LastLocationId);
        Assert.Contains(name, game.Get<LocationSpritesSwap>().BackgroundImage.Sprite!.Name);
        // The choice must reach the scenery too: the background and the trunks wear sprites named
        // after the location.
        Assert.All(player.Hero.Tree.TrunksOnTree, trunk => Assert.Contains(name, trunk.Renderer.Sprite!.Name));
    }
}
