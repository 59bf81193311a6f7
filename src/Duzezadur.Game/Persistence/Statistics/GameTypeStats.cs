/*
 * Counts games played, won, lost, accepted and refused for each game type name, with the current
 * streaks. Each public call fetches the type's record through Of and changes it in memory, and the
 * totals sum over those records. Nothing here saves: counters read from a saved value must be set
 * back to last.
 */
namespace Duzezadur.Game.Persistence;

/// <summary>Counters for each type of game that was ever counted.</summary>
public sealed class GameTypeStats
{
    public Dictionary<string, LevelStats> Stats { get; init; } = [];

    public void Play(string gameType) => Of(gameType).PlayGame();

    public void Win(string gameType) => Of(gameType).WinGame();

    public void Lose(string gameType) => Of(gameType).LoseGame();

    public void Accept(string gameType) => Of(gameType).AcceptGame();

    public void Refuse(string gameType) => Of(gameType).RefuseGame();

    /// <summary>
    /// Counted by Play alone, not worked out from wins and losses; 0 while there are no types.
    /// </summary>
    public int TotalGamesPlayed() => Stats.Values.Sum(stats => stats.PlayedGames);

    public int TotalGamesWon() => Stats.Values.Sum(stats => stats.WonGames);

    public int TotalGamesLost() => Stats.Values.Sum(stats => stats.LostGames);

    /// <summary>
    /// The record is stored as it is made, so a refusal alone already adds a type with 0 played
    /// games.
    /// </summary>
    private LevelStats Of(string gameType) => Stats.TryGetValue(gameType, out var stats) ? stats : Stats[gameType] = new LevelStats();

    public sealed record LevelStats
    {
        public int PlayedGames { get; set; }
        public int WonGames { get; set; }
        public int LostGames { get; set; }
        public int WinStreak { get; set; }
        public int LoseStreak { get; set; }
        public int AcceptStreak { get; set; }
        public int RefuseStreak { get; set; }
        public int AcceptedGames { get; set; }
        public int RefusedGames { get; set; }

        public void PlayGame() => PlayedGames++;

        /// <summary>
        /// A win ends the losing streak: after two losses, WinStreak goes 0 to 1 and LoseStreak 2
        /// to 0.
        /// </summary>
        public void WinGame() => (WonGames, WinStreak, LoseStreak) = (WonGames + 1, WinStreak + 1, 0);

        public void LoseGame() => (LostGames, LoseStreak, WinStreak) = (LostGames + 1, LoseStreak + 1, 0);

        public void AcceptGame() => (AcceptedGames, AcceptStreak, RefuseStreak) = (AcceptedGames + 1, AcceptStreak + 1, 0);

        public void RefuseGame() => (RefusedGames, RefuseStreak, AcceptStreak) = (RefusedGames + 1, RefuseStreak + 1, 0);
    }
}
