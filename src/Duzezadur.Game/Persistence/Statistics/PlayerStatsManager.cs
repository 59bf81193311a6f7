/*
 * Listens for round reports and keeps two saved lists, chops and seconds per chop, each cut to the
 * newest AverageGamesCount figures. The window size is read from the main table before the
 * listener is added, since Latest depends on it. The two updates run apart, so one that throws is
 * logged and does not stop the other.
 */
using static Duzezadur.Game.Persistence.MainDataTable_KEYS;

namespace Duzezadur.Game.Persistence;

/// <summary>Keeps the figures of the player's latest rounds, by which bots are tuned.</summary>
[Service]
public sealed class PlayerStatsManager : Component
{
    private const int DefaultGamesCount = 10;

    [Inject] private readonly MainDataTable mainDataTable = null!;

    public int AverageGamesCount { get; private set; }

    protected override void OnEnable()
    {
        // At least 1: a window of 0 would empty the list, and Average throws on an empty list.
        AverageGamesCount = Math.Max(1, mainDataTable.Get(
            GameplaySettings.TableName, GameplaySettings.Bots.EntryName, GameplaySettings.Bots._AvareageLastGames, DefaultGamesCount));
        Listen<PlayerGamePerformanceReport>(report =>
        {
            Attempt("Average Chops Error: ", () => AddChops(report.Chops));
            Attempt("Average Chop Duration Error: ", () => AddChopDuration(report.ChopDuration));
        });
    }

    private static void Attempt(string failure, Action update)
    {
        try
        {
            update();
        }
        catch (Exception exception)
        {
            Log.Error(failure + exception);
        }
    }

    private void AddChops(int chops)
    {
        var before = PlayerData.AveragePlayerChops.Get();
        var after = Latest(before, chops);
        // The list is empty before the first round, so its average is then shown as 0.
        Log.Info(FormattableString.Invariant($"Player average chops was {before.DefaultIfEmpty().Average()} now is {after.Average()}"));
        PlayerData.AveragePlayerChops.Set(after);
    }

    private void AddChopDuration(float duration)
    {
        // A round without chops gives infinity or NaN, which would spoil every average it entered.
        if (float.IsFinite(duration))
            PlayerData.AverageGameDuration.Set(Latest(PlayerData.AverageGameDuration.Get(), duration));
    }

    /// <summary>
    /// With a window of 3, [4, 6, 5] and a newest 8 give [6, 5, 8].
    /// </summary>
    private List<T> Latest<T>(List<T> earlier, T newest) => [.. earlier.Append(newest).TakeLast(AverageGamesCount)];
}
