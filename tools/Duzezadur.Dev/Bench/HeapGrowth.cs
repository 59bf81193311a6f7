using Duzezadur.Dev.Autoplay;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// How much the managed heap grows while the autoplayer plays matches and waves from a new save, on the stepped clock and without a
/// window. The count starts after the first few rounds, once the screens that every round uses have been built, and each reading
/// follows a full collection, so that only what the game keeps is counted.
/// </summary>
public static class HeapGrowth
{
    private const int WarmUp = 10;

    /// <summary>A bound on the game's clock for a player who stops getting to play rounds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromHours(8);

    public static (double Megabytes, int Rounds) Measure(int rounds = 100)
    {
        using var player = new Autoplayer(seed: 1);
        long? before = null;
        var counted = 0;
        player.Play(() =>
        {
            if (before is null && player.Rounds >= WarmUp)
                (before, counted) = (Settled(), player.Rounds);
            return player.Rounds >= counted + rounds && before is not null || player.Played > Patience;
        });
        return ((Settled() - (before ?? Settled())) / 1048576.0, before is null ? 0 : player.Rounds - counted);
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
