using Duzezadur.Dev.Autoplay;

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
}
