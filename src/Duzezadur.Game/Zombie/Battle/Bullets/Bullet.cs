namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A shot in flight. It moves and hits in the physics step; its turret ticks its life time and its beam.</summary>
public sealed class Bullet : Component
{
    private const float BeamFramesPerSecond = 14;
    private static readonly Vector2 BeamEndOffset = new(0, 0.2f);

    [Inject] private readonly BulletPool pool = null!;
    [Inject] private readonly BattleEffects effects = null!;
    [Inject] private readonly WaveZombiesManager waveZombiesManager = null!;
    private readonly BattleQuery query = new();
    private readonly SlowedZombies slowed = new(static (zombie, value) => zombie.SetIsSlowingByRay(value));
    private readonly DirectionalBulletMoveStrategy line;
    private readonly ParabolaBulletMoveStrategy arc;
    private Turret? owner;
    private TurretData data = null!;
    private IBulletMoveStrategy? moveStrategy;
    private IBulletTarget? target;
    private Vector2 targetLastPosition;
    private Vector2 lastStep;
    private float sinceStep;
    private float lifeTime;
    private int bounces;

    public Bullet() => (line, arc) = (new(this), new(this));

    public required SpriteRenderer Picture { get; init; }

    public Vector2 Position
    {
        get => Object.LocalPosition;
        set => Object.LocalPosition = value;
    }

    /// <summary>Asks its turret to destroy it.</summary>
    public bool Destroy { get; private set; }

    private BulletData Kind => data.Bullet!;

    private bool IsBeam => Kind.CollisionShapeType == BulletCollisionShapeTypes.RayAutoAim;

    public Bullet Launch(Turret turret, Vector2 from, Vector2 direction, IBulletTarget? at)
    {
        (owner, data, target, Position) = (turret, turret.Data, at, from);
        (Destroy, lifeTime, bounces, lastStep, sinceStep) = (false, 0, data.OnCollisionBounces, Vector2.Zero, 0);
        moveStrategy = data.BulletMoveStrategy switch
        {
            BulletMoveStrategies.DirectionalTopDown or BulletMoveStrategies.Directional => line.SetDirection(direction),
            BulletMoveStrategies.Parabola => arc.Aim(at!, autoAim: false),
            BulletMoveStrategies.ParabolaAutoAim => arc.Aim(at!, autoAim: true),
            _ => null,
        };
        targetLastPosition = at?.SceneObject.Position ?? from;
        Picture.Sprite = Kind.Sprites[0];
        (Picture.Object.Rotation, Picture.Object.Scale) = (direction.Angle(), Vector2.One);
        return this;
    }

    public void Tick()
    {
        Destroy |= lifeTime > Kind.MaxLifeTime || (IsBeam && !target!.HasHealthObject.IsAlive);
        if (Destroy)
            return;
        lifeTime += ZombieGameplayManager.DeltaTime;
        if (!IsBeam)
            return;
        targetLastPosition = target!.SceneObject.Position + BeamEndOffset;

        // A zombie that has just been hit lets the beam through for a moment, which is no reason to let it go.
        if (Touched() is { IsEmpty: false } touched)
            slowed.Replace(touched);
    }

    public void DestroyBullet(bool checkCollisions)
    {
        // Let go first: the last hit may end the wave, which destroys every bullet that a turret still holds.
        if (owner is null)
            return;
        owner.Forget(this);
        owner = null;
        if (checkCollisions && data.BulletCheckCollisionsStrategy == BulletCheckCollisionsStrategies.OnDestroy)
            CheckCollisions();
        if (checkCollisions && Kind.Burst is { } burst)
            effects.Play(burst, IsBeam ? targetLastPosition : Position);
        slowed.Replace([]);
        pool.Return(this);
    }

    protected override void OnFixedStep()
    {
        if (data.BulletCheckCollisionsStrategy == BulletCheckCollisionsStrategies.Constant)
            CheckCollisions();
        if (owner is null)
            return;
        var before = Position;
        moveStrategy?.Move(data.Level.BulletSpeed);
        (lastStep, sinceStep) = (Position - before, sinceStep - Time.FixedStep);
    }

    protected override void OnLateFrame()
    {
        var picture = Picture.Object;
        if (IsBeam)
        {
            var along = targetLastPosition - Position;
            var thickness = Maths.Clamp01(12 * Math.Min(lifeTime, Kind.MaxLifeTime - lifeTime) + 0.3f);
            (picture.LocalPosition, picture.Rotation) = (along / 2, along.Angle());
            picture.Scale = new Vector2(along.Length(), 0.8f * thickness);
            Picture.Sprite = Kind.Sprites[(int)(lifeTime * BeamFramesPerSecond) % Kind.Sprites.Length];
            return;
        }

        // Physics steps and frames do not keep pace, so the picture runs on between steps.
        sinceStep += Time.Delta;
        picture.LocalPosition = lastStep * Math.Clamp(sinceStep / Time.FixedStep, -1, 1);
        if (Kind.Spin != 0)
            picture.Rotation = Kind.Spin * lifeTime;
        else if (lastStep != Vector2.Zero)
            picture.Rotation = lastStep.Angle();
    }

    private ReadOnlySpan<IBulletTarget> Touched()
    {
        var size = Kind.CheckCollisionValue;
        var units = Kind.CollisionShapeType switch
        {
            BulletCollisionShapeTypes.Circle => query.InCircle(Position, size, data.TargetTag),
            BulletCollisionShapeTypes.RayTopDown => query.OnRay(Position, Position - new Vector2(0, size), data.TargetTag),
            _ => query.OnRay(Position, targetLastPosition, data.TargetTag),
        };
        return units[..Math.Min(units.Length, data.CollisionMaxTargetsCount)];
    }

    private void CheckCollisions()
    {
        var units = Touched();

        // A hit lets the beam through until the zombie's flash is over, and that may end just before the next step's hit in every
        // frame, so that the frame's own look along the beam never finds it: what the beam hurts is on it. Slowed before the hit,
        // which may end the wave and with it the beam.
        if (IsBeam && !units.IsEmpty)
            slowed.Replace(units);
        foreach (var unit in units)
            ApplyEffect(unit);
        if (!units.IsEmpty)
            OnCollision();
    }

    private void ApplyEffect(IBulletTarget unit)
    {
        var amount = (int)data.Level.BulletDamage;
        if (data.BulletEffectStrategy == BulletEffectStrategies.Heal)
            unit.HasHealthObject.AddHealth(amount);
        else
            unit.HasHealthObject.DecreaseHealth(amount);
    }

    private void OnCollision()
    {
        var bounced = data.OnCollisionBulletStrategy == OnCollisionBulletStrategies.Bounce && moveStrategy == line;
        if (data.OnCollisionBulletStrategy == OnCollisionBulletStrategies.Destroy || (bounced && --bounces <= 0))
            DestroyBullet(checkCollisions: true);
        else if (bounced)
            line.SetDirection(waveZombiesManager.GetRandomZombie() is { } next ? next.Middle - Position : Rng.Direction);
    }
}
