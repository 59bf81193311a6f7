namespace Duzezadur.Tests.Shell;

public sealed class DriverTests
{
    /// <summary>
    /// Two games in one process: the engine's statics meet the one made current; looking at the other's loop changes nothing.
    /// </summary>
    [Fact]
    public void OnlyMakeCurrentAndTheDriversOwnCallsSwitchTheGame()
    {
        using var first = new GameDriver();
        using var second = new GameDriver();
        var secondLoop = second.Loop;
        var firstLoop = first.Loop;
        Assert.Same(secondLoop, GameLoop.Current);

        first.MakeCurrent();
        Assert.Same(firstLoop, GameLoop.Current);

        second.Step();
        Assert.Same(secondLoop, GameLoop.Current);
    }
}
