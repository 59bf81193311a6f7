namespace Duzezadur.Game.Chop;

/// <summary>Keeps its rectangle at a point of another one, at once or easing there.</summary>
public sealed class FollowPositionUIHelper : Component
{
    public SceneObject? Target { get; set; }

    /// <summary>Fractions of the target's size, from its pivot.</summary>
    public Vector2 PivotOffset { get; init; }

    public bool Lerp { get; init; }

    protected override void OnLateFrame()
    {
        if (Target is not { IsDestroyed: false } target)
            return;
        var goal = target.Position + (target.Rect.Size * PivotOffset);
        Object.Position = Lerp ? Vector2.Lerp(Object.Position, goal, Math.Clamp(Time.Delta * 10, 0, 1)) : goal;
    }
}
