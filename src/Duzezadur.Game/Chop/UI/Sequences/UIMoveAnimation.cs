namespace Duzezadur.Game.Chop;

/// <summary>Moves an element away from the place that its layout gives it, and back with a <see cref="Vector2.Zero"/> end.</summary>
public sealed class UIMoveAnimation : UISequenceAnimation
{
    public Vector2? From { get; init; }
    public Vector2 To { get; init; }

    public override void Prep(SceneObject rect, UIGroup group)
    {
        if (From is { } from)
            rect.Rect.Offset = from;
    }

    public override Tween PlayAnimation(SceneObject rect, UIGroup group) =>
        Step(rect, () => rect.Rect.Offset, offset => rect.Rect.Offset = offset, From, To, Vector2.Lerp);
}
