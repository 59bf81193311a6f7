using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Chop;

/// <summary>The zone that a chop opens for a moment.</summary>
public sealed class ChopTrigger : Component
{
    private float life = -1;

    public required Collider Trigger { get; init; }
    public float ChopLife { get; init; } = 0.1f;

    /// <summary>Calls <paramref name="struck"/> whenever the collider meets an open zone.</summary>
    public static void Watch(Collider collider, Action struck) => collider.TriggerEntered += other =>
    {
        if (other.Find<ChopTrigger>() is not null)
            struck();
    };

    public void Chop() => (life, Trigger.Enabled) = (ChopLife, true);

    protected override void OnFixedStep()
    {
        Trigger.Enabled = life >= 0;
        if (Trigger.Enabled)
            life -= Time.FixedStep;
    }
}
