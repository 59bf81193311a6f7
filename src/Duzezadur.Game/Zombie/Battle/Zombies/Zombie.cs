/*
 * Drives one attacker as a state machine. WaveZombiesManager calls Tick, which walks or bites
 * according to State, while OnFrame runs the picture and the hit timer on its own. Initialize has
 * to follow each take from the pool, because it clears what the last life left behind. Walking and
 * attacking give way to each other as targets fall or come within reach; the two Set...State
 * methods send the zombie aside or to a building instead. Lethal damage enters Died and tells the
 * manager at once, and Destroy follows when the hit timer runs out.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>One attacker. It walks to a random hero and bites whatever it meets on the way. Zombies are pooled.</summary>
public sealed class Zombie : Component, IBulletTarget, IHasHealth, IFreezeable
{
    public const float MiddleHeight = 0.45f;

    private const float HitSeconds = 0.1f;
    private const float SpikesSlow = 0.5f;
    private const float RaySlow = 0.3f;
    private const float AsideSpeed = 2;
    private static readonly Vector2 CheckTurretCollisionBoxSize = new(0.2f, 0.2f);

    [Inject] private readonly WaveZombiesManager waveZombiesManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly BattleGrid grid = null!;
    /// <summary>
    /// The cells still to be walked. A new path is made only when this is empty, so a change of
    /// target does not replace it.
    /// </summary>
    private readonly Queue<GridCell> pathOnGrid = new(capacity: 16);
    private WaveClock clock = null!;
    private BoardUnit? target;
    private Vector2 buildingPosition;
    private Vector2 buildingOffset;
    private float health;
    private float changeStateTime;
    private float lastBiteTime;
    private float frozenDuration;
    private float hitDuration;
    private bool isSlowingBySpikesTurret;
    private bool isSlowingByRay;

    public enum States { Idle, MovingTowardTarget, AttackingTarget, Died, MovingAside, MovingToBuildingSlot, BittingBuildingSlot }

    public required ZombieView View { get; init; }

    public required Collider Collider { get; init; }

    public ZombieData ZombieData { get; private set; } = null!;

    public States State { get; private set; }

    /// <summary>
    /// Writing the position also sets the depth to y, which keeps the drawing order right as the
    /// zombie walks.
    /// </summary>
    public Vector2 Position
    {
        get => Object.LocalPosition;
        private set => (Object.LocalPosition, Object.Depth) = (value, value.Y);
    }

    public Vector2 Middle => Position + new Vector2(0, MiddleHeight);

    public bool IsAlive => health > 0;

    public bool IsFrozen => frozenDuration > 0;

    public float DPS => ZombieData.Damage / ZombieData.BiteInterval;

    public IHasHealth HasHealthObject => this;

    public IFreezeable Freezeable => this;

    public SceneObject SceneObject => Object;

    /// <summary>
    /// The lowest float as lastBiteTime means that only TimeToStartBite delays the first bite.
    /// </summary>
    public void Initialize(ZombieData zombieData, Vector2 position)
    {
        (ZombieData, Position, health, lastBiteTime) = (zombieData, position, zombieData.Health, float.MinValue);
        (frozenDuration, hitDuration, isSlowingBySpikesTurret, isSlowingByRay, Collider.Enabled) = (0, 0, false, false, true);
        pathOnGrid.Clear();
        View.Dress(zombieData.SpriteData);
        Enter(States.MovingTowardTarget);
        UpdateTarget();
    }

    public void Tick()
    {
        // Idle, Died and BittingBuildingSlot have no case: in them the zombie stands still and
        // only its freeze runs down.
        switch (State)
        {
            case States.MovingTowardTarget:
                Approach();
                break;
            case States.AttackingTarget:
                Attack();
                break;
            case States.MovingAside:
                MoveAside();
                break;
            case States.MovingToBuildingSlot:
                MoveToBuilding();
                break;
        }

        frozenDuration = Math.Max(0, frozenDuration - clock.DeltaTime);
    }

    public void SetMovingAsideState() => Enter(States.MovingAside);

    public void SetMovingToBuildingSlotState(BuildingSlot slot)
    {
        (buildingPosition, buildingOffset) = (slot.Object.Position, new Vector2(Rng.Range(-0.5f, 0.5f), 0));
        Enter(States.MovingToBuildingSlot);
    }

    public void SetIsSlowingBySpikesTurret(bool value) => isSlowingBySpikesTurret = value;

    public void SetIsSlowingByRay(bool value) => isSlowingByRay = value;

    /// <summary>
    /// A new freeze replaces the time left and does not add to it: 1 second applied over 3 leaves
    /// 1.
    /// </summary>
    public void ApplyFreeze(float duration) => frozenDuration = duration;

    public void AddHealth(int value) { }

    public void DecreaseHealth(int value) => TakeDamage(value);

    /// <summary>
    /// Damage is capped at the health left, so 8 damage on 5 health gives 0. The dead return at
    /// once, so a death is reported once per life. The collider stays off until the hit timer ends.
    /// </summary>
    public void TakeDamage(float damage)
    {
        if (!IsAlive)
            return;
        health = Math.Clamp(health - damage, 0, ZombieData.Health);
        (hitDuration, Collider.Enabled) = (HitSeconds, false);
        View.Flinch();
        Sounds.Fire("Zombie", IsAlive ? "ZombieHurt" : "ZombieDie");
        if (IsAlive)
            return;
        Enter(States.Died);
        waveZombiesManager.OnZombieDied(this);
    }

    /// <summary>Leaves the field with a splash.</summary>
    public void Destroy()
    {
        // The view has to burst before health is set to 0, since IsAlive tells a killed zombie,
        // which tumbles, from a living one that is cleared away.
        View.Burst(tumble: !IsAlive);
        health = 0;
        waveZombiesManager.Recycle(this);
    }

    protected override void OnCreate() => clock = ZombieGameplayManager.Clock;

    // Runs whether or not the wave does, so that the last kill still plays out.
    protected override void OnFrame()
    {
        View.Animate(clock.DeltaTime, isHit: hitDuration > 0, IsFrozen, isChilled: isSlowingByRay, State == States.BittingBuildingSlot);
        // The subtraction inside the test lets the code below run only on the frame in which the
        // timer runs out. From 0.1 with frames of 0.04 it goes 0.06, 0.02, -0.02, and the third
        // frame passes.
        if (hitDuration <= 0 || (hitDuration -= clock.DeltaTime) > 0)
            return;
        if (IsAlive)
            Collider.Enabled = true;
        else
            Destroy();
    }

    private void Enter(States state) => (State, changeStateTime) = (state, clock.WaveTime);

    /// <summary>
    /// Compares squares and so needs no root. The default 0.32 gives 0.64, a reach of 0.8.
    /// </summary>
    private bool CheckIfCloseEnough(Vector2 point) => Vector2.DistanceSquared(Position, point) < 2 * ZombieData.DistanceToStartBite;

    private void UpdateTarget()
    {
        target = Hero.RandomAlive(heroesManager.Heroes);
        if (target is not null)
            View.Face(target.Object.Position.X - Position.X);
    }

    private void Approach()
    {
        // Only a target that has stopped barring the way is swapped here. With no target the
        // zombie stays where it is.
        if (target is not null && !BattleGrid.Bars(target))
            UpdateTarget();
        if (target is null)
            return;
        var destination = target.Object.Position;
        if (CheckIfCloseEnough(destination))
            Enter(States.AttackingTarget);
        else if (!IsFrozen)
            MoveAlongPath(destination);
    }

    private void Attack()
    {
        // When the next target is already within reach the state is not entered again, so
        // changeStateTime stays and there is no second wait of TimeToStartBite.
        if (target is null || !BattleGrid.Bars(target))
        {
            UpdateTarget();
            if (target is null)
                return;
            if (!CheckIfCloseEnough(target.Object.Position))
            {
                Enter(States.MovingTowardTarget);
                return;
            }
        }

        var now = clock.WaveTime;
        // With the default data the first bite comes more than 0.35 seconds after the attack
        // begins, and later ones more than 1 second apart.
        if (IsFrozen || now <= changeStateTime + ZombieData.TimeToStartBite || now <= lastBiteTime + ZombieData.BiteInterval)
            return;
        lastBiteTime = now;
        View.Bite(target.Object.Position - Position);
        Sounds.Fire("Zombie", "ZombieBite");
        target.DecreaseHealth(Maths.RoundToInt(ZombieData.Damage));
    }

    private void MoveAlongPath(Vector2 destination)
    {
        if (pathOnGrid.Count == 0)
            grid.CreatePath(Position, destination, pathOnGrid);
        // The finder may return no cells; the zombie then stands for this tick and asks again on
        // the next.
        if (!pathOnGrid.TryPeek(out var cell))
            return;
        var waypoint = grid.GridToWorldPos(cell);
        if (!CheckIfCloseEnough(waypoint))
            MoveTowards(waypoint);
        else if (grid.UnitAt(waypoint) is { } inTheWay)
            target = inTheWay;
        else
            pathOnGrid.Dequeue();
    }

    private void MoveTowards(Vector2 point)
    {
        var ahead = point - Position;
        // With the default 2.4, a point 3 higher is approached straight up and one 2 higher along
        // the direct line.
        var direction = MathF.Abs(ahead.Y) < ZombieData.DistanceToGoStraightTarget ? ahead.Normalized() : Vector2.UnitY;
        // The two slowdowns multiply: spikes and ray together leave 0.5 * 0.3 = 0.15 of the speed.
        Walk(direction, ZombieData.MoveSpeed * (isSlowingBySpikesTurret ? SpikesSlow : 1) * (isSlowingByRay ? RaySlow : 1));
        // On a nearly vertical way the facing is kept, so that tiny sideways differences do not
        // flip the picture.
        if (MathF.Abs(ahead.Normalized().X) > 0.1f)
            View.Face(ahead.X);
    }

    private void MoveAside()
    {
        // Walks away from x = 0; a zombie exactly on it goes left.
        var side = Position.X > 0 ? 1 : -1;
        Walk(new Vector2(side, 0), AsideSpeed);
        View.Face(side);
    }

    private void MoveToBuilding()
    {
        MoveTowards(buildingPosition + buildingOffset);
        // The turret is tested before the arrival, so one in the way turns the zombie aside even
        // when the building is within reach.
        if (CheckTowerBlocking())
        {
            Enter(States.MovingAside);
        }
        else if (CheckIfCloseEnough(buildingPosition))
        {
            Enter(States.BittingBuildingSlot);
            // The state entered above has no case in Tick, so each walk to a building takes gold
            // once.
            waveZombiesManager.ZombieBiteBuildingSlot(buildingPosition);
        }
    }

    private bool CheckTowerBlocking()
    {
        var box = CheckTurretCollisionBoxSize;
        // The box is raised by half its height, so it stands on the feet and reaches 0.2 above
        // them.
        foreach (var unit in waveZombiesManager.Query.InBox(Position + new Vector2(0, box.Y / 2), box, BattleTags.Turret))
        {
            if (unit is Turret { ZombiesIgnore: false })
                return true;
        }

        return false;
    }

    private void Walk(Vector2 direction, float speed)
    {
        var step = speed * clock.DeltaTime;
        Position += direction * step;
        View.Stride(step);
    }
}
