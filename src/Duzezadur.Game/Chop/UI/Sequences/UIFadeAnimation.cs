/*
 * Fades a group by tweening its alpha to To, from From or, without one, from the alpha found when
 * the step begins.
 */
namespace Duzezadur.Game.Chop;

public sealed class UIFadeAnimation : UISequenceAnimation
{
    public float? From { get; init; }
    public float To { get; init; }

    public override void Prep(SceneObject rect, UIGroup group)
    {
        if (From is { } from)
            group.Alpha = from;
    }

    public override Tween PlayAnimation(SceneObject rect, UIGroup group) =>
        Step(group, () => group.Alpha, alpha => group.Alpha = alpha, From, To, float.Lerp);
}
