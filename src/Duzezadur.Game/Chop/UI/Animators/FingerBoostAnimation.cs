/*
 * Plays a press-and-drag demonstration on unscaled time. AnimateOnce builds one sequence that
 * resets the pose, fades in, shrinks the finger, moves the target while the trail grows, swells
 * the finger again, fades out and resets once more. The small setters are what its tweens drive,
 * and ResetAll defines the rest pose that OnCreate applies too.
 */
namespace Duzezadur.Game.Chop;

/// <summary>A finger that shows, once per call, how a boost is asked for: it presses, drags as far as set, and lets go.</summary>
public sealed class FingerBoostAnimation : Component
{
    public required SceneObject Finger { get; init; }
    public required SceneObject Trail { get; init; }
    public required SceneObject Target { get; init; }
    public required UIGroup CanvasGroup { get; init; }
    public required Vector2 FingerSize { get; init; }
    public float FadeDuration { get; init; } = 0.2f;

    /// <summary>x: the size when pressed; y: the size when let go.</summary>
    public Vector2 FingerScaleMinMax { get; init; } = new(0.8f, 1);

    public float FingerScaleDuration { get; init; } = 0.15f;

    /// <summary>The height at which the drag starts and ends.</summary>
    public Vector2 TargetAnchoredYStartEnd { get; init; } = new(0, 220);

    public float MoveDuration { get; init; } = 0.5f;
    public float TrailHeightMul { get; init; } = 1;

    /// <summary>
    /// The rest pose is an empty trail, the target at its start height, the finger at its let-go
    /// size and the group invisible. It opens the sequence as well as closing it, so a run does not
    /// depend on the state it finds.
    /// </summary>
    public void ResetAll()
    {
        SetTrailHeight(0);
        MoveTarget(TargetAnchoredYStartEnd.X);
        ScaleFinger(FingerScaleMinMax.Y);
        CanvasGroup.Alpha = 0;
    }

    /// <summary>
    /// Works from FingerSize and not from the current size, so repeated calls do not compound: a
    /// width of 100 becomes 80 at 0.8 and 100 again at 1.
    /// </summary>
    public void ScaleFinger(float x) => Finger.Rect.Size = FingerSize * x;

    public float GetTrailHeight() => Trail.Rect.Size.Y;

    public void SetTrailHeight(float y) => Trail.Rect.Size = new Vector2(Trail.Rect.Size.X, y);

    public void MoveTarget(float y) => Target.Rect.Offset = new Vector2(Target.Rect.Offset.X, y);

    public void AnimateOnce()
    {
        // The trail shares the drag's duration and easing, so its height keeps pace with the
        // target: from 0 to 220 with a multiplier of 1, it ends 220 high. The absolute value keeps
        // the height positive when the drag runs downwards.
        var (start, end) = (TargetAnchoredYStartEnd.X, TargetAnchoredYStartEnd.Y);
        Tween.Sequence().SetTarget(this).SetClock(TweenClock.Unscaled)
            .AppendCallback(ResetAll)
            .Append(Tween.To(() => CanvasGroup.Alpha, alpha => CanvasGroup.Alpha = alpha, 1, FadeDuration))
            .Append(Tween.Value(FingerScaleMinMax.Y, FingerScaleMinMax.X, FingerScaleDuration, ScaleFinger).SetEase(Ease.OutCubic))
            .Append(Tween.Value(start, end, MoveDuration, MoveTarget).SetEase(Ease.InOutCubic))
            .Join(Tween.To(GetTrailHeight, SetTrailHeight, TrailHeightMul * MathF.Abs(start - end), MoveDuration).SetEase(Ease.InOutCubic))
            .Append(Tween.Value(FingerScaleMinMax.X, FingerScaleMinMax.Y, FingerScaleDuration, ScaleFinger).SetEase(Ease.OutBack))
            .Append(Tween.To(() => CanvasGroup.Alpha, alpha => CanvasGroup.Alpha = alpha, 0, FadeDuration))
            .AppendCallback(ResetAll);
    }

    protected override void OnCreate() => ResetAll();
}
