/*
 * Keeps the progress from wave to wave and runs the spawning of the current one. StartNextWave
 * derives a strength from Progress and builds Wave from it; Tick then releases its zombies one at
 * a time, and kills ask the TrySpawn methods for drops within the wave's limits. OnWaveFinished
 * folds the result back into Progress and saves it. Connect must have been called before a wave
 * starts, as the field and the drops are reached through it.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Turns the player's progress into the next wave, feeds that wave onto the field and decides what its zombies drop.</summary>
[Service]
public sealed class WaveManager : Component, ISaveLoadable
{
    public const int MaxCurrencyWaveObjectsCount = 50;

    private const float GoodWaveHealthRatio = 0.5f;

    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly ZombiesManager zombiesManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    private WaveZombiesManager waveZombiesManager = null!;
    private WaveDrops drops = null!;
    /// <summary>
    /// The wave being fought; it only becomes LastFinishedWaveIndex once won, so a lost wave is
    /// played again under the same number.
    /// </summary>
    private int waveIndex;
    private float lastSpawnTime;
    private int zombiesSpawned;
    private int diamondsSpawned;
    private int coinsSpawned;

    public WaveProgress Progress { get; private set; } = new(-1, WaveRuntimeData.FirstSpawnInterval, 0, 0, 0);

    public int LastFinishedWaveIndex => Progress.LastFinishedWaveIndex;

    public int WaveStrength { get; private set; }

    public WaveRuntimeData Wave { get; private set; } = null!;

    public int KilledZombies { get; private set; }

    private WaveSettings Settings => field ??= WaveSettings.Load();

    private IReadOnlyList<ZombieData> ZombieSet => zombiesManager.ZombiesSetsByLocationId[zombieLocationManager.LocationId];

    private WaveManagerDatabaseLinking DatabaseLinking => field ??= this.Get<WaveManagerDatabaseLinking>();

    public static int GetLastFinishedWaveStrength() => Locate.Optional<WaveManager>()?.Progress.LastFinishedWaveStrength ?? 0;

    /// <summary>Hands over the field of the main scene, which is made later than this manager.</summary>
    public void Connect(WaveZombiesManager zombies, WaveDrops waveDrops) => (waveZombiesManager, drops) = (zombies, waveDrops);

    public void Load()
    {
        Progress = DatabaseLinking.GetProgress();
        Save();
    }

    public void Save() => DatabaseLinking.SetProgress(Progress);

    /// <summary>
    /// Changes the progress in memory only; it is stored with the next Save.
    /// </summary>
    public void SetLastFinishedWaveStrength(int value) => Progress = Progress with { LastFinishedWaveStrength = value };

    /// <summary>A new city starts weak again, but its waves go on counting.</summary>
    public void ResetOnLocationChange()
    {
        (Progress, WaveStrength) = (DatabaseLinking.GetInitialProgress() with { LastFinishedWaveIndex = LastFinishedWaveIndex }, 0);
        Save();
    }

    /// <summary>Each easy win in a row makes the step to the next wave larger.</summary>
    public void StartNextWave()
    {
        // With a last strength of 10 and a last increase of 2, an average health above one half
        // gives an increase of 3 and a strength of 13. Otherwise the increase falls back to 1 and
        // the strength is 11.
        var wasEasy = LastFinishedWaveIndex != -1 && Progress.LastWaveHeroesAverageHealthRatio > GoodWaveHealthRatio;
        Progress = Progress with { LastWaveStrengthIncrease = wasEasy ? Progress.LastWaveStrengthIncrease + 1 : 1 };
        waveIndex = LastFinishedWaveIndex + 1;
        WaveStrength = Progress.LastFinishedWaveStrength + Progress.LastWaveStrengthIncrease;
        StartWave();
    }

    public void Tick()
    {
        var now = ZombieGameplayManager.WaveTime;
        // At most one zombie comes per frame, even if a long frame spans several intervals. The
        // completion check comes first, as it also keeps the index into ZombiesLevels in range.
        if (CompletedCurrentWaveAndDontHaveMore() || now <= lastSpawnTime + Wave.SpawnInterval)
            return;
        var (min, max) = (Settings.SpawnPositionMin, Settings.SpawnPositionMax);
        // X is a whole number, with both ends possible, so zombies come in columns; Y is any value
        // in the range.
        var position = new Vector2(Rng.Range((int)min.X, (int)max.X + 1), Rng.Range(min.Y, max.Y));
        waveZombiesManager.SpawnZombie(ZombieSet[Wave.ZombiesLevels[zombiesSpawned++]], position);
        lastSpawnTime = now;
    }

    public bool CompletedCurrentWaveAndDontHaveMore() => zombiesSpawned >= Wave.ZombiesCount;

    public void OnWaveFinished(bool success)
    {
        analytics.Waves.WaveEnd(success, turretsManager.Turrets.Count(turret => turret.IsWrecked));
        // Read before the ratio is overwritten below, so it still describes the wave before this
        // one, or is the 0 of fresh progress. Zero there plus a loss now makes the game easier.
        var lostTwice = !success && Progress.LastWaveHeroesAverageHealthRatio <= 0;
        if (success)
            Progress = new WaveProgress(waveIndex, Wave.SpawnInterval, WaveStrength, Progress.LastWaveStrengthIncrease, 0);
        else if (lostTwice && WaveRuntimeData.CountAt(Progress.LastFinishedWaveStrength, Settings.WaveDuration) > 0)
            SetLastFinishedWaveStrength(Progress.LastFinishedWaveStrength - 1);

        // With no heroes the average is 0; without DefaultIfEmpty it would throw.
        var health = heroesManager.Heroes.Select(hero => hero.HealthRatio).DefaultIfEmpty().Average();
        Progress = Progress with { LastWaveHeroesAverageHealthRatio = health };
        Save();
    }

    public void TrySpawnDiamond(Zombie zombie)
    {
        if (!Settings.SpawnDiamonds || diamondsSpawned >= Wave.DiamondsCount || Rng.Value >= Settings.DiamondSpawnChance)
            return;
        diamondsSpawned++;
        drops.Drop(CurrencyWaveObject.Types.Diamond, zombie.Position);
    }

    /// <summary>Towards the end of a wave every kill drops a coin, until the wave has given all of them.</summary>
    public void TrySpawnCoin(Zombie zombie)
    {
        // The limit on lying drops counts diamonds too, and only coins are held back by it.
        if (!Settings.SpawnCoins || coinsSpawned >= Wave.CoinsCount || drops.Lying.Count > MaxCurrencyWaveObjectsCount)
            return;
        // The chance decides until the zombies still to spawn are no more than the wave's coins.
        // With 8 coins, every kill passes this check once 8 or fewer are left to come.
        if (Rng.Value >= Settings.CoinSpawnChance && Wave.ZombiesCount - zombiesSpawned > Wave.CoinsCount)
            return;
        coinsSpawned++;
        drops.Drop(CurrencyWaveObject.Types.Coin, zombie.Position);
    }

    public void OnCurrencyWaveObjectClick(CurrencyWaveObject drop) => drops.Pick(drop);

    public void PickAllCurrencyWaveObjects() => drops.PickAll();

    public void DestroyCurrencyWaveObjects() => drops.DestroyAll();

    internal void CountKill() => KilledZombies++;

    private void StartWave()
    {
        analytics.Waves.WaveStart(waveIndex);
        // The highest level is the last index of the city's zombie set, because Tick uses levels
        // directly as indexes into it.
        Wave = new WaveRuntimeData(
            WaveStrength, [.. heroesManager.Heroes.Select(hero => hero.AttackInterval)], Settings.WaveDuration, ZombieSet.Count - 1);
        Log.Debug(Wave.ToString());
        (lastSpawnTime, zombiesSpawned, diamondsSpawned, coinsSpawned, KilledZombies) = (float.MinValue, 0, 0, 0, 0);
        waveZombiesManager.Prewarm(Wave.ZombiesCount);
        // Drops left over from earlier are flown to the hero and paid, not lost.
        drops.PickAll();
    }
}
