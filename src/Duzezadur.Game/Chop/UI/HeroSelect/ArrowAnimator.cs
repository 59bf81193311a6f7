/*
 * Loops a sequence for as long as the component is enabled: the row's offset goes out and back
 * while the arrows fade in and out in array order. Disabling it kills the sequence and puts the
 * row and the arrows back to rest.
 */
namespace Duzezadur.Game.Chop;

/// <summary>A row of arrows that light up one after another while the row nudges the way they point.</summary>
public sealed class ArrowAnimator : Component
{
    private Sequence? animSequence;

    public required Image[] Arrows { get; init; }
    public required SceneObject ArrowsParent { get; init; }
    public required Vector2 PositionDelta { get; init; }
    public float Duration { get; init; } = 1.2f;

    public void StartAnimation()
    {
        StopAnimation();
        animSequence = Tween.Sequence().SetTarget(this)
            .Append(ArrowsParent.TweenOffset(PositionDelta, Duration / 2).SetEase(Ease.InOutSine))
            .Append(ArrowsParent.TweenOffset(Vector2.Zero, Duration / 2).SetEase(Ease.InOutSine))
            .SetLoops(Tween.Forever);
        foreach (var (index, arrow) in Arrows.Index())
        {
            // With three arrows and a Duration of 1.2 the waits are 0, 0.2 and 0.4, and the last
            // fade ends at 0.4 + 0.8 = 1.2, just as the loop does. Max avoids dividing by zero for
            // a single arrow.
            var wait = Duration * index / Math.Max(1, Arrows.Length - 1) / Arrows.Length;
            animSequence.Insert(wait, arrow.TweenAlpha(1, Duration / 3)).Insert(wait + Duration / 3, arrow.TweenAlpha(0, Duration / 3));
        }
    }

    public void StopAnimation()
    {
        animSequence?.Kill();
        ArrowsParent.Rect.Offset = Vector2.Zero;
        foreach (var arrow in Arrows)
            arrow.Color = arrow.Color.WithAlpha(0);
    }

    protected override void OnEnable() => StartAnimation();

    protected override void OnDisable() => StopAnimation();
}
