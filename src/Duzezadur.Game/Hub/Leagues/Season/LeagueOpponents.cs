/*
 * Builds the made-up rivals for one season's table. The leader is placed where we would finish at
 * the expected scoring rate, less a small margin; the middle group falls between us and the
 * leader, and one or two start just behind. Each amount is drawn independently, so ties can occur
 * and the groups are not sorted inside.
 */
namespace Duzezadur.Game.Hub.Leagues;

/// <summary>Opponents never play: their cups are drawn once, around ours, and we climb past them by winning.</summary>
public static class LeagueOpponents
{
    // Every range excludes its maximum.
    private const int MinWorstThanOurPlayerPlayersCount = 1;
    private const int MaxWorstThanOurPlayerPlayersCount = 3;
    private const int MinBestPlayerCupsDistanceToMaxLeagueScore = 1;
    private const int MaxBestPlayerCupsDistanceToMaxLeagueScore = 5;
    private const int MinWorstThanOurPlayerPlayersCupsDistanceToOurPlayer = 1;
    private const int MaxWorstThanOurPlayerPlayersCupsDistanceToOurPlayer = 5;

    /// <summary>The leader, then those ahead of us, then the one or two behind us.</summary>
    public static List<LeaguePlayer> GetDummyPlayersForLeague(
        LeagueData league, int leagueLevel, int leagueTry, int ourPlayerCups, IReadOnlyList<(string Name, int CharacterId)> names)
    {
        // The excluded maximum of 3 makes this 1 or 2, and the margin below 1 to 4.
        var behind = Rng.Range(MinWorstThanOurPlayerPlayersCount, MaxWorstThanOurPlayerPlayersCount);
        var margin = Rng.Range(MinBestPlayerCupsDistanceToMaxLeagueScore, MaxBestPlayerCupsDistanceToMaxLeagueScore);
        var expected = league.GetAverageExpectedPointsRate(leagueLevel, leagueTry) * league.GamesCount * CupsManager.GetMaxCupsFromGame();
        var best = (int)MathF.Round(ourPlayerCups + expected - margin);

        // One leader, PlayersCount - behind - 2 in the middle and those behind make PlayersCount -
        // 1 rows, leaving one for us. With 10 cups of ours, those behind get 5 to 8.
        int[] cups =
        [
            best,
            .. Draw(league.PlayersCount - behind - 2, ourPlayerCups + 1, best),
            .. Draw(
                behind,
                ourPlayerCups - MaxWorstThanOurPlayerPlayersCupsDistanceToOurPlayer,
                ourPlayerCups - MinWorstThanOurPlayerPlayersCupsDistanceToOurPlayer),
        ];
        // Names are taken by position, so the list needs at least PlayersCount - 1 entries. Near
        // zero cups the draw behind us can go negative, hence the floor.
        return [.. cups.Select((amount, i) =>
            new LeaguePlayer(names[i].Name, names[i].CharacterId, Math.Max(0, amount), i % LeaguePlayer.BackgroundCount))];
    }

    private static IEnumerable<int> Draw(int count, int min, int max) => Enumerable.Range(0, count).Select(_ => Rng.Range(min, max));
}
