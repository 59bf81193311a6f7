/*
 * Runs one hero's part in a fight. ResetOnStartZombieGame readies health and the strike timer,
 * Tick then strikes whenever the interval has passed and a zombie is in reach, and DecreaseHealth
 * takes hits until the hero falls and ZombieGameplayManager is told. The numbers come from the
 * HeroData row of the saved level, and HeroView does the showing.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A defender on the board. It strikes the zombies within its reach; the wave is lost when every hero has fallen.</summary>
public sealed class Hero : BoardUnit
{
    [Inject] private readonly WaveZombiesManager waveZombiesManager = null!;
    [Inject] private readonly ZombieGameplayManager zombieGameplayManager = null!;
    [Inject] private readonly HapticFeedbackManager haptics = null!;
    private readonly List<Zombie> struck = new(WaveRuntimeData.MaxZombiesCount);
    private float lastHitTime;

    public required HeroData HeroData { get; init; }

    public required HeroSaveData HeroSaveData { get; init; }

    public required HeroView View { get; init; }

    public int HeroId => HeroSaveData.HeroId;

    public override float MaxHealth => Row.Health;

    public float AttackInterval => Row.AttackInterval;

    public float PassiveIncome => Row.PassiveIncome;

    /// <summary>
    /// Looked up at each read, so a new level changes damage, interval and MaxHealth at once, while
    /// Health keeps its value until it is next set.
    /// </summary>
    private HeroData.Level Row => HeroData.Levels[HeroSaveData.Level];

    public static Hero? RandomAlive(IReadOnlyList<Hero> heroes, bool onlyWounded = false)
    {
        Hero? chosen = null;
        for (int i = 0, seen = 0; i < heroes.Count; i++)
        {
            // Picks evenly in one pass without a list: the nth hero that fits replaces the choice
            // with a chance of 1/n. Of three, the last wins with 1/3, and the first stays with 1/2
            // × 2/3 = 1/3. The count grows only for heroes that fit, and null comes back if none
            // does.
            if (heroes[i].IsAlive && (!onlyWounded || heroes[i].HealthRatio < 1) && Rng.Range(0, ++seen) == 0)
                chosen = heroes[i];
        }

        return chosen;
    }

    public void SetPivotOffset(float offset) => Motion.Object.Depth = offset - 0.3f;

    public void ResetOnStartZombieGame()
    {
        (Health, lastHitTime) = (MaxHealth, float.MinValue);
        HealthBar.SetActive(true);
    }

    /// <summary>Stands at rest with full health, or cries while it waits to be revived.</summary>
    public void OnZombieGameFinished(bool isWhileRevive)
    {
        Health = MaxHealth;
        HealthBar.SetActive(false);
        View.Loop(isWhileRevive ? DuzezadurState.Lose : DuzezadurState.Idle, isPale: isWhileRevive);
    }

    public void SetHappyAnimation()
    {
        HealthBar.SetActive(false);
        View.Cheer();
    }

    public void OnReviveHeroesEvent()
    {
        View.Loop(DuzezadurState.Idle);
        View.Glow();
    }

    public void Tick()
    {
        var now = ZombieGameplayManager.WaveTime;
        // The search comes last because it is the costly test and fills struck for the lines
        // below. A hero with no zombie in reach does not use up its interval, so it strikes as
        // soon as one comes near.
        if (IsDragged || !IsAlive || now <= lastHitTime + AttackInterval || !FindZombiesInReach())
            return;
        lastHitTime = now;
        Sounds.Fire("Zombie", HeroData.AttackSoundKey);
        View.Strike(struck[0].Position - Object.Position);
        foreach (var zombie in struck)
            zombie.TakeDamage(Row.AttackDamage);
    }

    public override void AddHealth(int value)
    {
        if (IsAlive)
            Health += value;
    }

    public override void DecreaseHealth(int value)
    {
        // Hits on a fallen hero are dropped, so one fall reports OnHeroDie only once.
        if (!IsAlive)
            return;
        Health -= value;
        Motion.Flinch();
        Sounds.Fire("Zombie", IsAlive ? "HeroHurt" : "HeroDie");
        haptics.Feedback(IsAlive ? HapticFeedbackManager.Feedbacks.Light : HapticFeedbackManager.Feedbacks.Medium);
        if (IsAlive)
            return;
        View.Loop(DuzezadurState.Lose);
        zombieGameplayManager.OnHeroDie();
    }

    // Deaths change the list of zombies, so the victims are noted first.
    private bool FindZombiesInReach()
    {
        var (zombies, position) = (waveZombiesManager.Zombies, Object.Position);
        var most = HeroData.AllTargetAttack ? zombies.Count : HeroData.MaxHitTargets;
        struck.Clear();
        for (var i = 0; i < zombies.Count && struck.Count < most; i++)
        {
            // Squares are compared to spare the root, and the edge is outside: at range 2, a
            // zombie exactly 2 away gives 4 < 4 and is missed. When there are more than the limit,
            // the first in the list are taken, not the nearest.
            if (Vector2.DistanceSquared(zombies[i].Position, position) < HeroData.AttackRange * HeroData.AttackRange)
                struck.Add(zombies[i]);
        }

        return struck.Count > 0;
    }
}
