namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A turret or a hero: it stands on a cell, can be carried to another, and is bitten.</summary>
public abstract class BoardUnit : Component, IBulletTarget, IHasHealth
{
    public const float MoveSeconds = 0.3f;

    private const float CarriedDepth = -50;

    public required HealthBar HealthBar { get; init; }

    public required UnitMotion Motion { get; init; }

    public abstract float MaxHealth { get; }

    public float Health
    {
        get;
        protected set
        {
            field = Math.Clamp(value, 0, MaxHealth);
            HealthBar.Fill = HealthRatio;
            OnHealthChanged();
        }
    }

    public float HealthRatio => Maths.Clamp01(Health / MaxHealth);

    public bool IsAlive => Health > 0;

    /// <summary>Zombies neither bite it nor walk around it.</summary>
    public virtual bool ZombiesIgnore => false;

    public bool IsDragged
    {
        get;
        set => (field, Motion.IsLifted, Object.Depth) = (value, value, value ? CarriedDepth : 0);
    }

    public bool IsMoving { get; private set; }

    public IHasHealth HasHealthObject => this;

    public IFreezeable? Freezeable => null;

    public SceneObject SceneObject => Object;

    public abstract void AddHealth(int value);

    public abstract void DecreaseHealth(int value);

    /// <summary>Slides from wherever it is onto its cell.</summary>
    public void MoveHome()
    {
        this.KillTweens();
        IsMoving = true;
        this.TweenLocalPosition(Vector2.Zero, MoveSeconds).OnKill(() => IsMoving = false).OnComplete(() => Motion.Squash(0.6f));
    }

    protected virtual void OnHealthChanged() { }
}
