/*
 * Makes up the players that fill the leaderboard. RandomData draws distinct names through
 * RandomNames, rolls the other values independently of one another and returns the records sorted,
 * so that a record's position in the list is its place; LeaderboardDisplay numbers the rows from
 * that order.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>
/// The names become part of the tabs' translation keys, and Local, being zero, is the domain
/// selected at the start.
/// </summary>
public enum LeaderboardsDomain { Local, Global }

/// <summary>One made-up player of the leaderboard screen.</summary>
public sealed record LeaderboardPlayerData(
    string PlayerName, int LastPlayedCharacter, long TotalChops, int PlayedGames, int WonGames, int BestTime, int BestScore,
    int OwnedHeroes, int PlayerLevel, int LeaderboardPoints)
{
    /// <summary>Distinct nicknames in random order; there must be as many in the list.</summary>
    public static List<string> RandomNames(int count) =>
        [.. Resources.Load<string[]>("nicknames#Names").Select(name => name.Trim()).RandomizeOrder().Take(count)];

    /// <summary>Sorted by points, highest first.</summary>
    public static List<LeaderboardPlayerData> RandomData(int amount, CharacterFinder characterFinder)
    {
        var names = RandomNames(amount);
        var ids = characterFinder.GetAllCharactersIds(exceptCustom: true);
        var records = new List<LeaderboardPlayerData>();
        for (var i = 0; i < amount; i++)
        {
            // Between about 215 million and 1.07 billion, so the roll fits an int although the
            // record holds a long.
            var chops = Rng.Range(int.MaxValue / 10, int.MaxValue / 2);
            Log.Info($"{names[i]} chops: {chops}");
            // Drawn anew for each player, so unlike names, characters may repeat.
            var character = ids.RandomObject();
            records.Add(new LeaderboardPlayerData(
                PlayerName: names[i],
                LastPlayedCharacter: character,
                TotalChops: chops,
                PlayedGames: Rng.Range(200, 500),
                WonGames: Rng.Range(10, 50),
                BestTime: Rng.Range(30, 60),
                BestScore: Rng.Range(60, 300),
                OwnedHeroes: Rng.Range(3, ids.Length),
                PlayerLevel: Rng.Range(3, 340),
                LeaderboardPoints: Rng.Range(300, 10000)));
        }

        return [.. records.OrderByDescending(record => record.LeaderboardPoints)];
    }
}
