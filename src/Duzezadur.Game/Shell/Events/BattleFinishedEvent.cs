using Duzezadur.Game.Match;

namespace Duzezadur.Game.Shell;

/// <param name="GameDuration">The length of the match in seconds.</param>
/// <param name="OurDuration">The seconds of it that we played.</param>
public sealed record BattleFinishedEvent(
    bool NotifyUI, bool NotifyStats, GameType GameType, int GameDuration, PlayerGameSummaryData OurPlayerGameData, double OurDuration)
    : GameEventBase(NotifyUI, NotifyStats)
{
    public PlayerGameSummaryData OurPlayerGameData { get; } = Checked(OurPlayerGameData);

    /// <summary>Not finite for a battle without a chop.</summary>
    public double ChopDelaySeconds => OurDuration / OurPlayerGameData.Score;

    private static PlayerGameSummaryData Checked(PlayerGameSummaryData? row)
    {
        if (row is null)
            Log.Error("OurPlayerGameData is null!");
        return row!;
    }
}
