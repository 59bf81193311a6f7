namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    public const int FetchRetries = 5;

    private const string PlayerQueryFailure = "Exception while getting match stats: ";

    /// <summary>Runs the queries in turn until <paramref name="result"/> holds <paramref name="limit"/> players.</summary>
    /// <returns>False if the fetch gave up, so that a short list proves nothing.</returns>
    public Task<bool> FetchPlayerData(
        List<PlayerData> result, int limit, int retries, bool uniquePlayers, bool includeSelf, params Query<PlayerData>[] queries) =>
        Fetch(result, limit, retries, queries, PlayerQueryFailure, player =>
            includeSelf || (player.Id != OurId && !(uniquePlayers && result.Exists(known => known.Id == player.Id))));

    /// <summary>Runs the queries in turn until <paramref name="result"/> holds <paramref name="limit"/> clans.</summary>
    /// <returns>False if the fetch gave up, so that a short list proves nothing.</returns>
    public Task<bool> FetchClansData(
        List<ClanFirestoreData> result, int limit, int retries, bool uniqueClans, params Query<ClanFirestoreData>[] queries) =>
        Fetch(result, limit, retries, queries, "Exception while getting clan data: ", clan =>
            !(uniqueClans && result.Exists(known => known.ID == clan.ID)));

    // Only a failure of the last query starts the list again, at the price of a retry.
    private async Task<bool> Fetch<T>(
        List<T> result, int limit, int retries, Query<T>[] queries, string failureText, Func<T, bool> isWanted)
        where T : struct
    {
        if (OurPlayer is null)
            return Refuse("Player Data is null");

        for (; retries >= 0; retries--)
        {
            foreach (var (index, query) in queries.Index())
            {
                if (result.Count >= limit)
                    return true;
                try
                {
                    foreach (var document in (await store.Get(query.Limit(limit - result.Count))).Where(isWanted))
                        result.Add(document);
                    if (index == queries.Length - 1)
                        return true;
                }
                catch (DocumentStoreException failure)
                {
                    Log.Error(failureText + failure.Message);
                }
            }
        }

        Log.Warning("Reached retry limit");
        return false;
    }
}
