/*
 * Keeps the living zombies and the pool they come from, and ticks them in order of arrival. A
 * death reported by Zombie.TakeDamage arrives in OnZombieDied, which takes the zombie off the list
 * at once. Its object returns to the pool later, when Zombie.Destroy calls Recycle.
 */
using Duzezadur.Game.Hub;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The zombies on the field. A death leads from here to the drops and to the test whether the wave is won.</summary>
[Service]
public sealed class WaveZombiesManager : Component
{
    private const int KillsBeforeDrops = 2;
    private const int GoldPerBite = 3;
    private const float GroanChance = 0.25f;

    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly WaveDrops drops = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly ZombieGameplayManager zombieGameplayManager = null!;
    private readonly List<Zombie> zombies = new(WaveRuntimeData.MaxZombiesCount);

    /// <summary>The living, in the order in which they came.</summary>
    public IReadOnlyList<Zombie> Zombies => zombies;

    internal BattleQuery Query { get; } = new();

    private Pool<Zombie> Pool => field ??= new Pool<Zombie>(this, ZombieView.Template);

    public void Prewarm(int count) => Pool.Prewarm(count);

    public Zombie SpawnZombie(ZombieData data, Vector2 position)
    {
        var zombie = Pool.Take();
        zombie.Initialize(data, position);
        zombies.Add(zombie);
        if (Rng.Value < GroanChance)
            Sounds.Fire("Zombie", "ZombieGroan");
        return zombie;
    }

    public void Tick()
    {
        // The bite that kills the last hero ends the wave, and nobody acts after that.
        var clock = ZombieGameplayManager.Clock;
        // The loop runs until the clock's state changes, not until it stops, so a tick that begins
        // with the clock stopped still reaches the zombies.
        var wasRunning = clock.IsRunning;
        for (var i = 0; i < zombies.Count && clock.IsRunning == wasRunning; i++)
            zombies[i].Tick();
    }

    public bool HasAnyZombie() => zombies.Count > 0;

    public Zombie? GetRandomZombie() => HasAnyZombie() ? zombies[Rng.Range(0, zombies.Count)] : null;

    public void ClearAllZombies()
    {
        // Destroy recycles without touching the list, so looping over it is possible here. It also
        // goes round OnZombieDied: no kill is counted and nothing drops.
        zombies.ForEach(static zombie => zombie.Destroy());
        zombies.Clear();
    }

    public void ClearCoins() => drops.ClearBiteCoins();

    internal void OnZombieDied(Zombie zombie)
    {
        // This reads the count before CountKill runs below, so the current death is not yet in it.
        if (zombieGameplayManager.IsWaveRunning && waveManager.KilledZombies >= KillsBeforeDrops)
        {
            waveManager.TrySpawnDiamond(zombie);
            waveManager.TrySpawnCoin(zombie);
        }

        // The zombie must be off the list before OnZombieDie, so that HasAnyZombie already answers
        // without it.
        zombies.Remove(zombie);
        waveManager.CountKill();
        zombieGameplayManager.OnZombieDie();
    }

    internal void ZombieBiteBuildingSlot(Vector2 building)
    {
        goldManager.TryPayGold(GoldPerBite);
        drops.ThrowBiteCoin(building);
    }

    internal void Recycle(Zombie zombie) => Pool.Return(zombie);
}
