namespace Duzezadur.Game.Shell;

public sealed class Rotator : Component
{
    private const float FramesPerSecond = 60;

    /// <summary>Positive turns anticlockwise, negative clockwise and zero not at all.</summary>
    public float Direction { get; init; } = 1;

    /// <summary>Degrees in a sixtieth of a second.</summary>
    public required float Speed { get; init; }

    protected override void OnFrame() =>
        Object.Rotation = (Object.Rotation + Math.Sign(Direction) * Speed * FramesPerSecond * Time.UnscaledDelta) % 360;
}

/// <summary>Keeps its object's x axis pointing at a target.</summary>
public sealed class LookAtEditorHelper : Component
{
    public INode? Target { get; set; }
    public bool AllowRotateX { get; init; } = true;
    public bool AllowRotateY { get; init; } = true;
    public float RotationOffset { get; init; }

    protected override void OnFrame()
    {
        if (!Target.Exists())
            return;
        var direction = (Target.Object.Position - Object.Position) * new Vector2(AllowRotateX ? 1 : 0, AllowRotateY ? 1 : 0);
        Object.Rotation = direction.Angle() + RotationOffset - (Object.Parent?.WorldRotation ?? 0);
    }
}
