namespace Duzezadur.Game.Chop;

/// <summary>One step of a sequencer: a fade, a move or a scale, after its own delay.</summary>
public abstract class UISequenceAnimation
{
    public float Delay { get; init; }
    public Ease Ease { get; init; } = Ease.OutQuad;
    public float Duration { get; init; }

    /// <summary>Puts the element at the step's start value when the sequence starts, rather than when the step does.</summary>
    public bool InstantPrep { get; init; } = true;

    public Tween StartAnimation(SceneObject rect, UIGroup group)
    {
        if (InstantPrep)
            Prep(rect, group);
        return PlayAnimation(rect, group);
    }

    public virtual Tween PlayAnimation(SceneObject rect, UIGroup group) => Tween.Sequence().SetTarget(rect);

    public virtual void Prep(SceneObject rect, UIGroup group) { }

    /// <summary>A tween that starts from <paramref name="from"/> when it is given, else from where the element is when the step begins.</summary>
    protected Tween Step<T>(object target, Func<T> get, Action<T> set, T? from, T to, Func<T, T, float, T> lerp)
        where T : struct => Tween.Custom(() => from ?? get(), set, Duration, (start, t) => lerp(start, to, t))
        .SetDelay(Delay).SetEase(Ease).SetTarget(target);
}
