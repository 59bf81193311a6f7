namespace Duzezadur.Engine.Physics;

/// <summary>Flies its object along a ballistic arc while it is enabled. Nothing stops or deflects it.</summary>
public sealed class GravityBody : Component
{
    private float sinceFixedStep;

    /// <summary>In world units a second.</summary>
    public Vector2 Velocity { get; set; }

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    protected internal override void OnEnable() => sinceFixedStep = 0;

    protected internal override void OnFixedStep()
    {
        FlyTo(Time.FixedStep);
        sinceFixedStep = 0;
    }

    // Frames do not fall on fixed steps, so the arc is followed into the next step to keep the motion even.
    protected internal override void OnFrame() => FlyTo(GameLoop.Current.Clock.SinceFixedStep);

    private void FlyTo(float time)
    {
        var seconds = time - sinceFixedStep;
        sinceFixedStep = time;
        Object.Position += (Velocity + Gravity * seconds / 2) * seconds;
        Velocity += Gravity * seconds;
    }
}
