namespace Duzezadur.Game.Theme;

/// <summary>An item of a carousel: the nearer to a point, the larger.</summary>
public sealed class ScaleWithDistance : Component
{
    public required INode Point { get; init; }
    public INode ScaleTarget { get => field ?? this; init; }

    /// <summary>Where the distance is measured, in its own space. Give an unscaled holder if the target's scale is what changes.</summary>
    public INode DistanceCheckTransform { get => field ?? ScaleTarget; init; }

    /// <summary>Changes the side of the target's square instead of its scale.</summary>
    public bool ChangeSizeDelta { get; init; } = true;

    /// <summary>At <see cref="ScaleDistance"/> and beyond, and on the point.</summary>
    public required Vector2 MinMaxScale { get; init; }

    public float ScaleDistance { get; init; } = 1;

    /// <summary>The depth on the point and far from it, if it should change.</summary>
    public Vector2? MinMaxZ { get; init; }

    public float XDelta => Delta.X;
    public float YDelta => Delta.Y;
    public float Distance => Delta.Length();

    private Vector2 Delta => DistanceCheckTransform.Object.ToLocal(Point.Object.Position);

    protected override void OnLateFrame()
    {
        var (target, away) = (ScaleTarget.Object, Distance / ScaleDistance);
        var size = new Vector2(Maths.Lerp(MinMaxScale.Y, MinMaxScale.X, away));
        if (ChangeSizeDelta)
            target.Rect.SizeDelta = size;
        else
            target.Scale = size;
        if (MinMaxZ is { } depth)
            target.Depth = Maths.Lerp(depth.X, depth.Y, away);
    }
}
