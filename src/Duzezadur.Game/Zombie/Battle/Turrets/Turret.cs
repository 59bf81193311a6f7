/*
 * Runs one live turret through a wave: ResetOnStartGame readies it, Tick shoots and drives its
 * bullets, and ResetOnEndGame clears them away. TryShoot asks GetTarget for a target, lets the
 * view play the shot and launches pooled bullets from the point it returns. The turret keeps a
 * list of its flying bullets, which leave it through Forget. Damage lowers health and publishes
 * TurretDieEvent; the wreck itself comes from a call to SetDestroyed.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

public class Turret : BoardUnit
{
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly WaveZombiesManager waveZombiesManager = null!;
    [Inject] private readonly BulletPool bulletPool = null!;
    private readonly List<Bullet> bullets = [];
    private float lastShootTime;

    public required TurretSaveData SaveData { get; init; }

    public required TurretData Data { get; init; }

    public required TurretView View { get; init; }

    public int Id => SaveData.ID;

    public int Level => SaveData.Level;

    public bool IsMerging { get; set; }

    /// <summary>Bitten to pieces. It keeps its cell and is whole again after the wave.</summary>
    public bool IsWrecked { get; private set; }

    /// <summary>
    /// Level 0 has 30, level 1 has 50, and each level after that adds 10.
    /// </summary>
    public override float MaxHealth => Level == 0 ? 30 : 10 * Level + 40;

    public override bool ZombiesIgnore => Data.ZombiesIgnore || IsWrecked;

    protected BattleQuery Query => field ??= new BattleQuery();

    public virtual void ResetOnStartGame()
    {
        (Health, lastShootTime) = (MaxHealth, 0);
        View.ShowBadge(false);
    }

    public virtual void ResetOnEndGame()
    {
        Health = MaxHealth;
        // Relies on DestroyBullet to take the bullet off this list through Forget; otherwise the
        // loop would not end.
        while (bullets.Count > 0)
            bullets[^1].DestroyBullet(checkCollisions: false);
        View.Rest();
    }

    public virtual void Tick()
    {
        // lastShootTime starts at 0, so with an interval of 0.5 the first shot comes only after
        // 0.5 of wave time.
        if (!IsDragged && ZombieGameplayManager.WaveTime > lastShootTime + Data.Level.ShootInterval)
            TryShoot();
        // The list must not change in this loop, or the enumerator throws; finished bullets wait
        // for the backward loop below.
        foreach (var bullet in bullets)
            bullet.Tick();

        // A bullet's last hit can end the wave, which empties the list.
        for (var i = bullets.Count - 1; i >= 0; i--)
        {
            if (i < bullets.Count && bullets[i].Destroy)
                bullets[i].DestroyBullet(checkCollisions: true);
        }
    }

    public void SetDestroyed(bool value)
    {
        // Acts only on a change, so undoing the wrecks of all turrets plays the celebration just
        // for those that were wrecked.
        if (value != IsWrecked)
            View.ShowWreck(IsWrecked = value);
    }

    public override void AddHealth(int value) => Health += value;

    public override void DecreaseHealth(int value)
    {
        Health -= Math.Max(value, 0);
        Motion.Flinch();
        Sounds.Fire("Zombie", IsAlive ? "HeroHurt" : "HeroDie");
        if (!IsAlive)
            Bus.Publish(new TurretDieEvent(Id));
    }

    internal void Forget(Bullet bullet) => bullets.Remove(bullet);

    protected override void OnCreate() => Health = MaxHealth;

    protected override void OnHealthChanged() => HealthBar.SetActive(IsAlive && Health < MaxHealth);

    private void TryShoot()
    {
        var hasTarget = Data.TargetTag == BattleTags.Hero || waveZombiesManager.HasAnyZombie();
        if (!hasTarget || IsWrecked || Data.Bullet is null || Data.BulletsAngles.Length == 0 || !GetTarget(out var target))
            return;

        var aim = target is null ? -Vector2.UnitY : (target.SceneObject.Position - Object.Position).Normalized();
        var muzzle = View.Fire(aim, target);
        foreach (var angle in Data.BulletsAngles)
            bullets.Add(bulletPool.Take().Launch(this, muzzle, aim.Rotated(angle), target));
        // Set only when a shot goes, so a turret without a target tries again on the next tick.
        lastShootTime = ZombieGameplayManager.WaveTime;
        Sounds.Fire("Zombie", Data.ShootSoundKey);
    }

    /// <summary>Whether the shot may go. Some turrets need no target for that.</summary>
    private bool GetTarget(out IBulletTarget? target)
    {
        target = null;
        if (Data.Bullet!.CollisionShapeType == BulletCollisionShapeTypes.RayAutoAim)
        {
            var inRange = Query.InCircle(Object.Position, Data.Range, Data.TargetTag);
            target = inRange.IsEmpty ? null : inRange[Rng.Range(0, inRange.Length)];
        }
        else if (Data.BulletMoveStrategy is BulletMoveStrategies.None or BulletMoveStrategies.DirectionalTopDown)
        {
            // These shots go with a null target, and TryShoot then aims along negative Y.
            return true;
        }
        else if (Data.TargetTag == BattleTags.Hero && Data.BulletMoveStrategy != BulletMoveStrategies.Directional)
        {
            // A wounded living hero comes first; with none, any living hero will do, and with no
            // hero alive the shot is held.
            target = Hero.RandomAlive(heroesManager.Heroes, onlyWounded: true) ?? Hero.RandomAlive(heroesManager.Heroes);
        }
        else
        {
            target = waveZombiesManager.GetRandomZombie();
        }

        return target is not null;
    }

    public sealed record TurretDieEvent(int Id);
}
