namespace Duzezadur.Game.Zombie.Battle;

/// <param name="WaveDuration">About how many seconds the zombies of an early wave keep coming.</param>
/// <param name="CoinDropMinPosition">With the maximum, where a coin bitten out of a building lands, counted from the building.</param>
public sealed record WaveSettings(
    float WaveDuration,
    Vector2 SpawnPositionMin,
    Vector2 SpawnPositionMax,
    bool SpawnDiamonds,
    bool SpawnCoins,
    float DiamondSpawnChance,
    float CoinSpawnChance,
    int DiamondsCountPerDiamond,
    int CoinsCountPerCoin,
    Vector2 DiamondDropMinPosition,
    Vector2 DiamondDropMaxPosition,
    Vector2 CoinDropMinPosition,
    Vector2 CoinDropMaxPosition)
{
    public static WaveSettings Load() => Resources.Load<WaveSettings>("battle/waves");
}
