/*
 * Checks the bounds of the random ranges and that a seed repeats its sequence, drawing from the
 * static Rng, which follows the current game loop.
 */
using Autofac;

namespace Duzezadur.Tests.Engine;

public sealed class RngTests : EngineTest
{
    private const int Draws = 20_000;

    [Fact]
    public void AnIntegerRangeLeavesOutItsTopAndAFloatRangeReachesBothEnds()
    {
        var integers = Enumerable.Range(0, Draws).Select(_ => Rng.Range(2, 5)).ToHashSet();
        Assert.Equal([2, 3, 4], integers.Order());
        Assert.Equal((7, 7f), (Rng.Range(7, 7), Rng.Range(7f, 7f)));

        var floats = Enumerable.Range(0, Draws).Select(_ => Rng.Range(-1f, 1f)).ToList();
        Assert.All(floats, value => Assert.InRange(value, -1f, 1f));
        // A thousandth off an end is 1/2000 of the range, so 20,000 draws land there about ten
        // times.
        Assert.True(floats.Min() < -0.999f && floats.Max() > 0.999f);
    }

    [Fact]
    public void TheSameSeedGivesTheSameGame()
    {
        var first = Enumerable.Range(0, 50).Select(_ => Rng.Range(0, 1000)).ToList();
        // Building a loop restarts Rng from its seed, so the draws match only if the fixture's
        // loop was seeded with 1 too.
        using var twin = new GameLoop(new ContainerBuilder().Build(), Logger, seed: 1);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => Rng.Range(0, 1000)));
        Loop.MakeCurrent();
    }
}
