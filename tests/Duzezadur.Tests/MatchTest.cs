namespace Duzezadur.Tests;

/// <summary>A test class whose tests play matches from the hub as a player would.</summary>
public abstract class MatchTest : HubTest
{
    protected readonly MatchPlayer player;

    protected MatchTest() => player = new MatchPlayer(game);
}
