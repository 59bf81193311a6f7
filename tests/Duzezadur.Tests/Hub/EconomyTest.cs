using Duzezadur.Game.Hub;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Tests.Hub;

/// <summary>A new player's game at the hub.</summary>
public abstract class EconomyTest : IDisposable
{
    protected GameDriver Game { get; } = GameDriver.AtHub();

    protected GoldManager Gold => Game.Get<GoldManager>();
    protected DiamondsManager Diamonds => Game.Get<DiamondsManager>();
    protected CupsManager Cups => Game.Get<CupsManager>();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BattleFinishedEvent Battle(GameType type, int place, int score = 100) =>
        new(true, true, type, 30, new PlayerGameSummaryData { IsOurPlayer = true, Place = place, Score = score }, 30);

    /// <summary>A list that grows with every such message from now until the game is restarted.</summary>
    protected List<T> Heard<T>()
        where T : class
    {
        List<T> heard = [];
        Game.Loop.Bus.Subscribe<T>(heard.Add, null);
        return heard;
    }
}
