namespace Duzezadur.Game.Zombie.Battle;

/// <summary>What the last waves leave behind for building the next.</summary>
/// <param name="LastFinishedWaveIndex">The last wave that was won; -1 before the first.</param>
public sealed record WaveProgress(
    int LastFinishedWaveIndex,
    float LastFinishedWaveSpawnInterval,
    int LastFinishedWaveStrength,
    int LastWaveStrengthIncrease,
    float LastWaveHeroesAverageHealthRatio);
