/*
 * Finds players for bots to be dressed as, either made up by the FirebaseTester or drawn from the
 * database. For a draw, RandomEnemyID picks a starting Index, and FetchPlayerData reads downward
 * from it and then upward until the limit is reached. The pick is bounded by maxPlayerID, or by a
 * guess until FetchMaxPlayerID has set it.
 */
namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    private const int KnownPlayerIds = 800;
    private const int GuessedPlayerIds = 1000;

    [Inject] private readonly FirebaseTester playerGenerator = null!;

    private int? maxPlayerID;

    /// <summary>Players to dress bots as. Made-up ones are handed over before this returns; real ones later, and maybe too few.</summary>
    public void GetRandomPlayers(
        Action<List<PlayerData>>? onComplete,
        int count,
        bool localRandomData,
        Vector2Int? minMaxCharacterID = null,
        Vector2Int? minMaxLeaguePoints = null)
    {
        if (localRandomData)
            onComplete?.Invoke(playerGenerator.RandomPlayers(count, null, minMaxCharacterID, minMaxLeaguePoints));
        else
            FromDatabase().Forget();

        async Task FromDatabase()
        {
            List<PlayerData> players = [];
            // The result is not tested: even when the fetch gave up, the players found so far are
            // handed over.
            await FetchRandomPlayers(players, count, FetchRetries, uniquePlayers: true, includeSelf: false);
            onComplete?.Invoke(players);
        }
    }

    public Task<bool> FetchRandomPlayers(List<PlayerData> result, int limit, int retries, bool uniquePlayers, bool includeSelf)
    {
        const string Index = nameof(PlayerData.Index);
        var id = RandomEnemyID();
        Log.Info($"Random ID: {id}");
        // With id 2 and a limit of 3, this gives indexes 2 and 1, and the query above adds 3. The
        // two ranges do not overlap.
        var below = Players.Where(Index, Comparison.AtMost, id).OrderBy(Index, descending: true);
        var above = Players.Where(Index, Comparison.GreaterThan, id).OrderBy(Index);
        return FetchPlayerData(result, limit, retries, uniquePlayers, includeSelf, below, above);
    }

    public long RandomEnemyID() => Rng.Range(1, maxPlayerID ?? GuessedPlayerIds);

    public void FetchMaxPlayerID() => maxPlayerID = KnownPlayerIds;
}
