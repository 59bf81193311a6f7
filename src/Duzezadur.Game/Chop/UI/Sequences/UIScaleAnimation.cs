/*
 * Scales an element to To, its natural size by default, from From or from the scale it has when
 * the step begins.
 */
namespace Duzezadur.Game.Chop;

public sealed class UIScaleAnimation : UISequenceAnimation
{
    public Vector2? From { get; init; }
    public Vector2 To { get; init; } = Vector2.One;

    public override void Prep(SceneObject rect, UIGroup group)
    {
        if (From is { } from)
            rect.Scale = from;
    }

    public override Tween PlayAnimation(SceneObject rect, UIGroup group) =>
        Step(rect, () => rect.Scale, scale => rect.Scale = scale, From, To, Vector2.Lerp);
}
