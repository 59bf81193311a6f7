using Duzezadur.Dev.Autoplay;
using Duzezadur.Dev.Bench;
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.Battle;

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
        Assert.Contains(player.Timeline.Lines, line => line.Contains("won battle 1"));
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

    [Fact]
    public void TheWayBackMergesTheTwinsThatTheFirstLessonAsksForOnceAMovedTurretHasHiddenItsHand()
    {
        using var monkey = new Monkey(seed: 1);
        var (game, turrets, slots) = (monkey.Game, monkey.Game.Get<TurretsManager>(), monkey.Game.Get<TurretSlotsManager>());
        game.ReachHub();
        var player = new MatchPlayer(game);
        player.Play("Hub/Battle");
        player.Sell();
        player.UntilTheMergeLesson();
        game.Drag(BattleSetup.Cell(slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[0].ID)), BattleSetup.Cell(44));
        game.Wait(1);
        Assert.Equal((2, false), (turrets.Turrets.Count, game.Shows("Hand")));

        Assert.True(monkey.FindWayBack());
        Assert.Equal(2, turrets.Turrets.Count);
        Assert.Contains(turrets.TurretsSaveData, turret => turret.Level == 2);
    }
}
