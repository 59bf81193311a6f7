namespace Duzezadur.Engine.Tweens;

/// <summary>Chainable settings of a tween.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>The default is <see cref="Ease.OutQuad"/>, and linear for a sequence.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        (tween.Ease, tween.Curve) = (ease, null);
        return tween;
    }

    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>The number of cycles, or <see cref="Tween.Forever"/>.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        (tween.Loops, tween.LoopType) = (loops < 0 ? Tween.Forever : Math.Max(loops, 1), type);
        return tween;
    }

    public static T SetClock<T>(this T tween, TweenClock clock) where T : Tween
    {
        tween.Clock = clock;
        return tween;
    }

    /// <summary>For <see cref="Tween.KillAll"/>. If the target is an object or a component, the tween dies with it.</summary>
    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.Started += action;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.Updated += action;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.Completed += action;
        return tween;
    }

    /// <summary>Runs when the tween is killed, which includes after it has completed.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.Killed += action;
        return tween;
    }
}
