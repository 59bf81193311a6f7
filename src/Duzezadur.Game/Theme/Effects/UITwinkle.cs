/*
 * Loops a scale tween on Trans while turning the component's own object, which may be a different
 * one. Enabling builds a sequence of two phases, each a tween and a rest, and disabling kills it.
 * KillSequence stops only the pulse; the turning goes on each frame.
 */
namespace Duzezadur.Game.Theme;

/// <summary>Pulses between two scales and turns, on unscaled time.</summary>
public sealed class UITwinkle : Component
{
    private Sequence? scaleSequence;

    public INode Trans { get => field ?? this; init; }
    public Vector2 ScaleTo { get; init; } = Vector2.One;
    public Ease ScaleToEase { get; init; } = Ease.Linear;
    public float ScaleToDuration { get; init; } = 0.5f;
    public float ScaleKeepToDuration { get; init; }
    public Vector2 ScaleFrom { get; init; }
    public Ease ScaleFromEase { get; init; } = Ease.Linear;
    public float ScaleFromDuration { get; init; } = 0.5f;
    public float ScaleKeepFromDuration { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Rotation { get; init; }

    public bool StartFrom { get; init; } = true;

    public void KillSequence() => scaleSequence?.Kill();

    protected override void OnEnable()
    {
        // The start scale is also where the second phase ends, so the loop repeats without a jump.
        // By default it grows from 0 to 1 and shrinks back, half a second each way.
        Trans.Object.Scale = StartFrom ? ScaleFrom : ScaleTo;
        scaleSequence = Tween.Sequence().SetLoops(Tween.Forever).SetClock(TweenClock.Unscaled).SetTarget(this);
        AppendPhase(scaleSequence, growing: StartFrom);
        AppendPhase(scaleSequence, growing: !StartFrom);
    }

    /// <summary>
    /// The remainder keeps the angle's sign, so a negative Rotation stays between -360 and 0.
    /// </summary>
    protected override void OnFrame() => Object.Rotation = (Object.Rotation + Rotation * Time.UnscaledDelta) % 360;

    protected override void OnDisable() => KillSequence();

    private void AppendPhase(Sequence sequence, bool growing)
    {
        var (scale, duration, ease, rest) = growing
            ? (ScaleTo, ScaleToDuration, ScaleToEase, ScaleKeepToDuration)
            : (ScaleFrom, ScaleFromDuration, ScaleFromEase, ScaleKeepFromDuration);
        sequence.Append(Trans.TweenScale(scale, duration).SetEase(ease)).AppendInterval(rest);
    }
}
