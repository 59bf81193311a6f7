/*
 * Turns a strength into a spawn interval, a number of zombies, their levels and the limits on
 * drops, all fixed in the constructor. Higher strength shortens the interval, which fits more
 * zombies into the same duration. Coins and levels are partly random, so equal inputs can give
 * different waves.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>One wave, generated from its strength.</summary>
public sealed class WaveRuntimeData
{
    public const int MaxZombiesCount = 300;
    public const float FirstSpawnInterval = 0.45f;

    private const float ShortestSpawnInterval = 0.05f;
    private const int MaxCurrencyWaveObjectsOnWave = 10;

    // What a point of strength takes off the spawn interval; it shrinks every five points.
    private static readonly float[] IntervalSteps = [0.02f, 0.015f, 0.01f, 0.007f, 0.005f, 0.004f, 0.003f, 0.002f, 0.0015f, 0.001f];

    private readonly string inputs;

    public WaveRuntimeData(int waveStrength, IReadOnlyCollection<float> heroesAttackIntervals, float waveDuration, int maxZombieLevel)
    {
        inputs = $"waveStrength: {waveStrength}\nheroesAttackIntervals: {string.Join(", ", heroesAttackIntervals)}\n"
            + $"waveDuration: {waveDuration}\nmaxZombieLevel: {maxZombieLevel}";
        SpawnInterval = IntervalAt(waveStrength);
        // Must be set before LevelUps and SpreadLevels run, since both read it.
        ZombiesCount = Math.Max(1, CountAt(waveStrength, waveDuration));
        // The upper bound is exclusive: strength 0 gives 5 to 9 coins, and strength 10 rolls 5 to
        // 11, cut to 10.
        CoinsCount = Math.Min(Rng.Range(5, waveStrength / 5 + 10), MaxCurrencyWaveObjectsOnWave);

        var levelUps = LevelUps(waveStrength, heroesAttackIntervals.Count);
        Log.Debug($"Spawn Interval, waveSTR and zombies count and levelup: {SpawnInterval} {waveStrength} {ZombiesCount} {levelUps}");
        ZombiesLevels = SpreadLevels(levelUps, maxZombieLevel);
    }

    public float SpawnInterval { get; }

    public int ZombiesCount { get; }

    /// <summary>The level of each zombie, in the order in which they come.</summary>
    public int[] ZombiesLevels { get; }

    public int DiamondsCount => ZombiesCount / 6;

    public int CoinsCount { get; }

    /// <summary>
    /// Strength 7 has an interval of 0.32, so a duration of 30 gives 7 + 93 = 100 zombies.
    /// </summary>
    public static int CountAt(int strength, float duration) => Math.Min(strength + (int)(duration / IntervalAt(strength)), MaxZombiesCount);

    public override string ToString() => $"{inputs}\nSpawnInterval: {SpawnInterval}\nZombiesCount: {ZombiesCount}\n"
        + $"DiamondsCount: {DiamondsCount}\nZombiesLevels: {string.Join(", ", ZombiesLevels)}";

    private static float IntervalAt(int strength)
    {
        var interval = FirstSpawnInterval;
        // Strength 7 takes off 5 × 0.02 and 2 × 0.015, leaving 0.32. Beyond the table the last
        // step repeats, and a strength of 0 or less keeps the first interval.
        for (var point = 0; point < strength && interval > ShortestSpawnInterval; point++)
            interval -= IntervalSteps[Math.Min(point / 5, IntervalSteps.Length - 1)];
        return Math.Max(interval, ShortestSpawnInterval);
    }

    private int LevelUps(int strength, int heroes)
    {
        var levelUps = strength + heroes + (strength >= 11 ? (int)(Rng.Value * heroes * 2) : 0);
        // Big waves get a minimum: 60 zombies share at least 35 level-ups.
        return ZombiesCount > 50 ? Math.Max(levelUps, ZombiesCount - 25) : levelUps;
    }

    private int[] SpreadLevels(int levelUps, int maxLevel)
    {
        var levels = new int[ZombiesCount];
        // Holds the indexes of zombies that can still rise. If the top level is 0 it starts empty
        // and all stay at 0; level-ups left when it runs out are dropped.
        List<int> belowMax = maxLevel > 0 ? [.. Enumerable.Range(0, ZombiesCount)] : [];
        for (; levelUps > 0 && belowMax.Count > 0; levelUps--)
        {
            var pick = Rng.Range(0, belowMax.Count);
            if (++levels[belowMax[pick]] == maxLevel)
                belowMax.RemoveAt(pick);
        }

        Rng.Source.Shuffle(levels);
        return levels;
    }
}
