/*
 * Maps WaveProgress to and from its stored values, one key per field. WaveManager loads and saves
 * through it, and takes the initial progress from it when the city changes.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.WaveManager;

namespace Duzezadur.Game.Zombie.Battle;

public sealed class WaveManagerDatabaseLinking : DatabaseLinking<WaveManager>
{
    /// <summary>
    /// Arguments are matched by position, so their order must follow the record's parameters; two
    /// swapped ints would compile and quietly mix up index and strength.
    /// </summary>
    public WaveProgress GetProgress() => new(
        Read<int>(_LastFinishedWaveIndex),
        Read<float>(_LastFinishedWaveSpawnInterval),
        Read<int>(_LastFinishedWaveStrength),
        Read<int>(_LastWaveStrengthIncrease),
        Read<float>(_LastWaveHeroesAverageHealthRatio));

    /// <summary>The progress of a new player.</summary>
    public WaveProgress GetInitialProgress() => new(
        -1,
        Initial(_LastFinishedWaveSpawnInterval, WaveRuntimeData.FirstSpawnInterval),
        Initial(_LastFinishedWaveStrength, -1),
        Initial(_LastWaveStrengthIncrease, 0),
        0);

    /// <summary>
    /// Writes the same keys that GetProgress reads; a new field needs a line in both.
    /// </summary>
    public void SetProgress(WaveProgress progress)
    {
        Write(_LastFinishedWaveIndex, progress.LastFinishedWaveIndex);
        Write(_LastFinishedWaveSpawnInterval, progress.LastFinishedWaveSpawnInterval);
        Write(_LastFinishedWaveStrength, progress.LastFinishedWaveStrength);
        Write(_LastWaveStrengthIncrease, progress.LastWaveStrengthIncrease);
        Write(_LastWaveHeroesAverageHealthRatio, progress.LastWaveHeroesAverageHealthRatio);
    }

    /// <summary>
    /// Looks the starting value up by table, entry and name, and passes the fallback along.
    /// </summary>
    private T Initial<T>(string name, T fallback) => saveManager.GetInitialData(Initial_KEYS.Player.TableName, EntryName, name, fallback);
}
