/*
 * Runs the boost sign through three phases: an intro, an endless breathing loop and a fade-out.
 * AutoActivate turns changes of a flag into StartFading and StopFading. The intro and then the
 * loop are held in workingSequence, the fade-out in hidingSequence; killing the working one leads
 * through Killed to Hide. The alpha and size tweens start from the current values, so a phase that
 * cuts another short carries on from where it stood.
 */
namespace Duzezadur.Game.Chop;

/// <summary>
/// The glowing boost sign of a race: it fades in when the boost becomes available, breathes while it stays so, and fades away
/// when it is used or no longer offered.
/// </summary>
public sealed class VignetteFade : Component
{
    private Sequence? workingSequence;
    private Sequence? hidingSequence;
    /// <summary>
    /// The flag last handed to AutoActivate. It starts as false, so a first call with false does
    /// nothing.
    /// </summary>
    private bool couldDuzezadurBoost;
    /// <summary>
    /// The last size set, from 0 to 1, kept so that the size tweens can read back where they start.
    /// </summary>
    private float sizeLerp;

    public required UIGroup CanvasGroup { get; init; }
    public required SceneObject BoostGlowTransform { get; init; }
    public required SceneObject BoostTextTransform { get; init; }
    public required Vector2 SpriteSize { get; init; }

    /// <summary>x: the alpha fully faded in; y: the alpha at the low point of the breathing.</summary>
    public Vector2 TargetInOutFade { get; init; } = new(1, 0.45f);

    public float FadeInDuration { get; init; } = 0.35f;
    public float FadeOutDuration { get; init; } = 0.45f;
    public Vector2 MinMaxTextSizeDelta { get; init; } = new(0.85f, 1.05f);
    public Vector2 MinMaxGlowSizeDeltaMul { get; init; } = new(1.1f, 1.5f);

    /// <summary>Raised at every fade in.</summary>
    public Signal FadeInEvent { get; } = new();

    /// <summary>
    /// True during the intro and the breathing, false during the fade-out, although the sign may
    /// still be visible then.
    /// </summary>
    public bool IsShowing => workingSequence is { IsActive: true };

    public void AutoActivate(bool duzezadurCanBoost)
    {
        if (duzezadurCanBoost == couldDuzezadurBoost)
            return;
        if (duzezadurCanBoost)
            StartFading();
        else
            StopFading();
        couldDuzezadurBoost = duzezadurCanBoost;
    }

    public void StartFading()
    {
        // The fade-out drives the same alpha, size and glow scale as the intro, so it must end
        // before the intro starts.
        if (hidingSequence is { IsActive: true })
            hidingSequence.Kill();
        if (workingSequence is { IsActive: true })
            return;
        var intro = Tween.Sequence().SetTarget(this).SetClock(TweenClock.Unscaled)
            .AppendCallback(FadeInEvent.Raise)
            .Append(Alpha(TargetInOutFade.X, FadeInDuration, Ease.OutCubic))
            .Join(BoostGlowTransform.TweenScale(1, FadeInDuration).SetEase(Ease.OutBack))
            .Join(Size(1, FadeInDuration, Ease.OutCubic));
        // The loop takes over only if this intro is still the current sequence. With the loop
        // already in the field, a later kill callback of the intro finds a different sequence in
        // Killed and does not hide the sign.
        intro.OnComplete(() =>
        {
            if (workingSequence == intro)
                workingSequence = Breathe();
        });
        intro.OnKill(() => Killed(intro));
        workingSequence = intro;
    }

    public void StopFading()
    {
        // Hide is not called here, because the kill callback reaches it through Killed.
        if (workingSequence is { IsActive: true })
            workingSequence.Kill();
        else
            Hide();
    }

    /// <summary>The sign's size between its smallest and largest, and its glow's around it.</summary>
    public void SetTextSizeDelta(float lerp)
    {
        // With the default ranges, 0.5 gives k = 0.95 and g = 1.3, so the text is 0.95 and the
        // glow 1.235 times the sprite size. The glow multiplies the text's factor and so swells
        // faster than the text.
        sizeLerp = Maths.Clamp01(lerp);
        var k = float.Lerp(MinMaxTextSizeDelta.X, MinMaxTextSizeDelta.Y, sizeLerp);
        var g = float.Lerp(MinMaxGlowSizeDeltaMul.X, MinMaxGlowSizeDeltaMul.Y, sizeLerp);
        BoostTextTransform.Rect.Size = SpriteSize * k;
        BoostGlowTransform.Rect.Size = SpriteSize * k * g;
    }

    public float GetTextSizeDeltaLerp() => MinMaxTextSizeDelta.X == MinMaxTextSizeDelta.Y ? 0 : sizeLerp;

    protected override void OnCreate()
    {
        CanvasGroup.Alpha = 0;
        BoostGlowTransform.Scale = Vector2.Zero;
        SetTextSizeDelta(0);
    }

    private Sequence Breathe()
    {
        // Begins at the values where the intro ends and returns to them, so rounds join without a
        // jump. With the default durations a round takes 0.45 + 0.35 = 0.8 seconds, and it repeats
        // until killed. FadeInEvent is raised at each low point.
        var loop = Tween.Sequence().SetTarget(this).SetClock(TweenClock.Unscaled)
            .Append(Alpha(TargetInOutFade.Y, FadeOutDuration, Ease.InOutSine))
            .Join(Size(0, FadeOutDuration, Ease.InOutSine))
            .AppendCallback(FadeInEvent.Raise)
            .Append(Alpha(TargetInOutFade.X, FadeInDuration, Ease.InOutSine))
            .Join(Size(1, FadeInDuration, Ease.InOutSine))
            .SetLoops(-1);
        loop.OnKill(() => Killed(loop));
        return loop;
    }

    private void Killed(Sequence sequence)
    {
        Log.Info("Killing Vignette Fade");
        // Only the current sequence may start the fade-out; one that has been replaced is ignored.
        if (workingSequence != sequence)
            return;
        workingSequence = null;
        Hide();
    }

    private void Hide()
    {
        if (hidingSequence is { IsActive: true })
            return;
        hidingSequence = Tween.Sequence().SetTarget(this).SetClock(TweenClock.Unscaled)
            .Append(Alpha(0, FadeOutDuration, Ease.OutCubic))
            .Join(Size(0, FadeOutDuration, Ease.OutCubic))
            .Join(BoostGlowTransform.TweenScale(0, FadeOutDuration).SetEase(Ease.InBack));
        hidingSequence.OnKill(() => hidingSequence = null);
    }

    private Tween Alpha(float to, float duration, Ease ease) => Tween.To(() => CanvasGroup.Alpha, value => CanvasGroup.Alpha = value, to, duration).SetEase(ease);

    private Tween Size(float to, float duration, Ease ease) => Tween.To(GetTextSizeDeltaLerp, SetTextSizeDelta, to, duration).SetEase(ease);
}
