/*
 * Maps the statistics to their save keys. Scores, delays and dates have fixed keys, while counters
 * share GetCount and SetCount, which build the key from the enum member. Nothing is cached here:
 * StatsManager holds the values in memory.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.StatsManager;

namespace Duzezadur.Game.Hub;

public sealed class StatsManagerDatabaseLinking : DatabaseLinking<StatsManager>
{
    /// <summary>
    /// The key speaks of a score, but the value is a delay in seconds; the score itself lies under
    /// _LastScore.
    /// </summary>
    public double LastChopDelay { get => Read<double>(Keys._LastScore_double); set => Write(Keys._LastScore_double, value); }
    public double BestChopDelay { get => Read<double>(Keys._BestScore_double); set => Write(Keys._BestScore_double, value); }
    public int LastScore { get => Read<int>(Keys._LastScore); set => Write(Keys._LastScore, value); }
    public int BestScore { get => Read<int>(Keys._BestScore); set => Write(Keys._BestScore, value); }

    public int TrainingGlobalBestScore
    {
        get => Read<int>(Keys._TrainingGlobalBestScore);
        set => Write(Keys._TrainingGlobalBestScore, value);
    }

    public DateTime LastCloseAppDateTime
    {
        get => Read<DateTime>(Keys._LastCloseAppDateTime);
        set => Write(Keys._LastCloseAppDateTime, value);
    }

    public DateTime LastLostWaveDateTime
    {
        get => Read<DateTime>(Keys._LastLostWaveDateTime);
        set => Write(Keys._LastLostWaveDateTime, value);
    }

    /// <summary>
    /// The member's name is the key, so renaming a member of StatsCounter cuts it off from the
    /// count already saved.
    /// </summary>
    public int GetCount(StatsCounter counter) => Read<int>(counter.ToString());

    public void SetCount(StatsCounter counter, int count) => Write(counter.ToString(), count);
}
