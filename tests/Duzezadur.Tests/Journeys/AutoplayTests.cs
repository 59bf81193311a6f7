using System.Globalization;
using System.Text.RegularExpressions;
using Duzezadur.Dev.Autoplay;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

/// <summary>Short runs of the two players that <c>./dev autoplay</c> runs for long: each fails on any fault, stuck screen or debt.</summary>
public sealed class AutoplayTests
{
    private static readonly TimeSpan Minutes = TimeSpan.FromMinutes(3);

    [Fact]
    public void APlayerBattlesBuildsFightsAndSpendsWithoutAFault()
    {
        using var player = new Autoplayer(seed: 2);
        player.Play(Minutes);
        // Without a slip, the player's pace fills the round of a match against bots; a slip's stun costs some chops.
        var battle = Regex.Match(Assert.Single(player.Timeline.Lines, line => line.Contains("won battle 1 (", StringComparison.Ordinal)), @"(\d+) chops to .* with (\d+) slips");
        var (chops, slips) = (int.Parse(battle.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(battle.Groups[2].Value, CultureInfo.InvariantCulture));
        var full = (int)MathF.Round(MultiplayerManager.QuickMatchDuration * Autoplayer.ChopsPerSecond);
        if (slips == 0)
            Assert.Equal(full, chops);
        else
            Assert.InRange(chops, 1, full - 1);
        Assert.Contains(player.Timeline.Lines, line => line.Contains("wave 1 won"));
        Assert.Contains(player.Timeline.Lines, line => line.Contains("house built"));
        Assert.Contains(player.Timeline.Lines, line => line.Contains("turret 1 bought"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void AMonkeyFindsNoFault(int seed)
    {
        using var monkey = new Monkey(seed);
        monkey.Play(Minutes);
    }

    /// <summary>A save kept from a long plain run: the third city, rank 35, leagues won, all power-up slots open, many heroes.</summary>
    [Fact]
    public void AMonkeyFindsNoFaultFromAnAdvancedSave()
    {
        using var save = new StartingSave(Path.Combine(AppContext.BaseDirectory, "Journeys", "Saves", "Advanced"));
        using var monkey = new Monkey(seed: 5, dataFolder: save.Folder, start: save.Start);
        monkey.Play(Minutes);
        Assert.Equal(2, monkey.Game.Get<ZombieLocationManager>().LocationId);
        Assert.True(monkey.Game.Clock.Now > save.Start);
    }

    /// <summary>
    /// The top bar still opens the shop, and the city's gold bag its popup, over the turrets that the lesson's hand points at; and a
    /// turret moved to another cell takes the hand away, leaving the lesson's words alone to say what to do.
    /// </summary>
    [Theory]
    [InlineData("shop")]
    [InlineData("bag")]
    [InlineData("move")]
    public void TheWayBackIsFoundFromTheFirstLessonWhenItsHandIsCoveredOrGone(string hinder)
    {
        using var session = new Returner();
        var (game, player) = (session.Game, new MatchPlayer(session.Game));
        game.ReachHub();
        player.Play("Hub/Battle");
        player.Sell();
        player.UntilTheMergeLesson();

        var (slots, turrets) = (game.Get<TurretSlotsManager>(), game.Get<TurretsManager>());
        switch (hinder)
        {
            case "shop":
                game.Click("TopBar/Gold/Reach");
                game.Until("Shop/Close", timeout: 5);
                break;
            case "bag":
                game.Click(Camera.ScreenPointOf(game.City().GoldBag) + new Vector2(0, 50));
                game.Until("GoldBagInfo/Close", timeout: 5);
                break;
            default:
                var (from, free) = (slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[0].ID), slots.Slots.First(slot => slot.IsFree()).Id);
                game.Drag(Dev.Bench.BattleSetup.Cell(from), Dev.Bench.BattleSetup.Cell(free));
                game.Wait(1);
                Assert.False(game.Shows("Hand"));
                Assert.Equal(2, turrets.Turrets.Count);
                break;
        }

        // Closed, the screen gives the lessons back: the turrets are merged and another is bought on the way to the hub.
        Assert.True(session.Back());
        Assert.Equal(2, turrets.Turrets.Count);
    }

    [Fact]
    public void TheWayBackFromARaceIsToWinIt()
    {
        using var session = new Returner();
        var game = session.Game;
        game.ReachHub();
        game.Play(LanGames.HostScript);
        game.Click("LanLobby/Mode/Previous");
        Assert.Equal(GameMode.RaceGame, GamemodeSetup.CurrentGamemode);
        game.Click("LanLobby/StartGame");
        game.Until(() => game.Get<Game.Chop.Duzezadur>().Playing, "the race", timeout: 20);

        // Won, the race leaves by its results and the new place that it draws, which takes a while to spin: a second look finds the hub.
        Assert.True(session.Back() || session.Back());
    }

    /// <summary>A player that only looks for the way back when asked.</summary>
    private sealed class Returner() : PlaySession(seed: 3, output: null, dataFolder: null)
    {
        public bool Back() => FindWayBack();

        protected override void Turn()
        {
        }
    }
}
