/*
 * Hands out player ids and guest names by taking numbers from a shared counter document. Both go
 * through TakeNumber, whose transaction reads a number and stores the next one, so that two
 * clients do not receive the same number. Store failures are retried a few times before they reach
 * the caller.
 */
using System.Globalization;

namespace Duzezadur.Game.Cloud;

public sealed partial class DuzezadurFirestore
{
    /// <summary>
    /// Counts the first try too, so there are at most three waits: 0.5, 1 and 1.5 seconds.
    /// </summary>
    private const int CounterTries = 4;
    private const float CounterRetrySeconds = 0.5f;

    /// <summary>A player id that nobody else is given.</summary>
    public Task<string> GetNextID() => TakeNumber(nameof(IdentityCounters.LastID), counters => counters.LastID);

    public async Task<string> GetNextGuestName() =>
        "Guest_" + await TakeNumber(nameof(IdentityCounters.LastNickName), counters => counters.LastNickName);

    private async Task<string> TakeNumber(string field, Func<IdentityCounters, long> read)
    {
        var path = FirestorePaths.PlayerIDCounterPath();
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await store.RunTransaction(transaction =>
                {
                    // A missing counter document raises the same exception as a store failure, so
                    // it is retried too and then reaches the caller.
                    var number = read(transaction.Get<IdentityCounters>(path) ?? throw new DocumentStoreException($"{path} is missing"));
                    // The counter holds the number to give out next: at 7, the caller gets "7" and
                    // 8 is stored.
                    transaction.Update(path, (field, number + 1));
                    return number.ToString(CultureInfo.InvariantCulture);
                });
            }
            catch (DocumentStoreException) when (tries < CounterTries)
            {
                Log.Info("Firebase transaction failed, retrying...");
                await Routine.Delay(Wait.RealSeconds(CounterRetrySeconds * tries));
            }
        }
    }
}
