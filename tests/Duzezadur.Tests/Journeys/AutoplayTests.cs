using Duzezadur.Dev.Autoplay;

namespace Duzezadur.Tests.Journeys;

/// <summary>Short runs of the two players that <c>./dev autoplay</c> runs for long: each fails on any fault, stuck screen or debt.</summary>
public sealed class AutoplayTests
{
    private static readonly TimeSpan Minutes = TimeSpan.FromMinutes(3);

    [Fact]
    public void APlayerTrainsBuildsAndSpendsWithoutAFault()
    {
        // Quick matches do not begin yet, so this player earns its wood by training.
        using var player = new Autoplayer(seed: 2, battles: false);
        player.Play(Minutes);
        Assert.Contains(player.Timeline.Lines, line => line.Contains("training 1 ended"));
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
