namespace Duzezadur.Engine.Tweens;

public enum LoopType { Restart, Yoyo }

/// <summary>What moves a tween on: the scaled clock, the unscaled one, or calls of <see cref="Tween.Advance"/>.</summary>
public enum TweenClock { Scaled, Unscaled, Manual }

/// <summary>
/// A change over time. It starts by itself with the next update and is killed when it completes or its target is destroyed.
/// Configure it with <see cref="TweenSettings"/>; <see cref="TweenShortcuts"/> has the usual ones ready made.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private double elapsed;
    private int cycle;
    private bool started;

    private protected Tween() => GameLoop.Current.Tweens.Add(this);

    /// <summary>The length of one cycle.</summary>
    public abstract float Duration { get; }

    /// <summary>The length of all cycles, without the delay.</summary>
    public float TotalDuration => Loops == Forever ? float.PositiveInfinity : Duration * Loops;

    /// <summary>The time played, over all cycles.</summary>
    public float Elapsed => (float)Math.Clamp(elapsed - Delay, 0, TotalDuration);

    /// <summary>Not yet killed.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }
    public bool IsPaused { get; private set; }
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? Curve { get; set; }
    internal TweenClock Clock { get; set; }
    internal object? Target { get; set; }
    internal Tween? Owner { get; set; }
    internal Action? Started { get; set; }
    internal Action? Updated { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Killed { get; set; }

    internal bool HasBegun => elapsed > 0 || started;

    private protected bool IsStopped => !IsActive || Owner?.IsStopped == true;

    public static Sequence Sequence() => new();

    /// <summary>Moves a value from what <paramref name="get"/> gives when the tween begins to <paramref name="end"/>.</summary>
    public static Tween To(Func<float> get, Action<float> set, float end, float duration) => To(get, set, end, duration, float.Lerp);

    public static Tween To(Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration) => To(get, set, end, duration, Vector2.Lerp);

    public static Tween To(Func<Color> get, Action<Color> set, Color end, float duration) => To(get, set, end, duration, Color.Lerp);

    public static Tween Value(float from, float to, float duration, Action<float> set) => To(() => from, set, to, duration);

    /// <summary>Counts through whole numbers.</summary>
    public static Tween Count(int from, int to, float duration, Action<int> set) =>
        To(() => from, set, to, duration, static (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)));

    public static Sequence DelayedCall(float seconds, Action action) => Sequence().AppendInterval(seconds).AppendCallback(action);

    /// <summary>A tween of any kind of value; <paramref name="at"/> gives it from the start value and the eased progress.</summary>
    public static Tween Custom<T>(Func<T> get, Action<T> set, float duration, Func<T, float, T> at) => new ValueTween<T>(get, set, duration, at);

    /// <summary>Kills the tweens whose target is <paramref name="target"/>.</summary>
    public static void KillAll(object target, bool complete = false) => GameLoop.Current.Tweens.KillAll(target, complete);

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Ends the tween where it stands, or at its end if <paramref name="complete"/> is set. Harmless twice.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        Log.Guard(Killed);
    }

    /// <summary>Jumps to the end, running every callback on the way.</summary>
    public void Complete()
    {
        if (Loops != Forever && !IsComplete)
            Goto(TotalDuration);
    }

    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Jumps to a time after the delay. Callbacks run when the jump is forward.</summary>
    public void Goto(float time) => Seek((double)Delay + time);

    public void Advance(float seconds)
    {
        if (!IsPaused && !IsComplete)
            Seek(elapsed + seconds);
    }

    internal void Seek(double time)
    {
        if (!IsActive)
            return;
        if (Owner is null && Target is INode { IsDestroyed: true })
        {
            Kill();
            return;
        }

        elapsed = time;
        if (time < Delay && !started)
            return;
        if (!started)
        {
            started = true;
            Log.Guard(Started);
        }

        var played = Math.Max(0, time - Delay);
        var wasComplete = IsComplete;
        var ends = (float)played >= TotalDuration - 1e-5f;
        PlayTo(played, ends);
        if (IsStopped)
            return;
        IsComplete = ends;
        Log.Guard(Updated);
        if (!ends || wasComplete)
            return;
        Log.Guard(Completed);
        if (Owner is null && IsComplete)
            Kill();
    }

    /// <summary>Goes back to before the start without running callbacks. Start values that were read are kept.</summary>
    internal void Rewind()
    {
        if (started)
            ResetCycle();
        (elapsed, cycle, started, IsComplete) = (0, 0, false, false);
    }

    /// <summary>Shows the state at a time within one cycle.</summary>
    private protected abstract void Apply(float time);

    private protected abstract void ResetCycle();

    private protected float Eased(float t) => Curve?.Evaluate(t) ?? Ease.Evaluate(t);

    private static Tween To<T>(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp) =>
        Custom(get, set, duration, (start, t) => lerp(start, end, t));

    private void PlayTo(double played, bool ends)
    {
        var targetCycle = ends ? Loops - 1 : Duration > 0 ? (int)(played / Duration) : 0;
        while (cycle < targetCycle && !IsStopped)
        {
            ApplyInCycle(Duration);
            if (IsStopped)
                return;
            cycle++;
            if (LoopType == LoopType.Restart && !IsStopped)
                ResetCycle();
        }

        cycle = targetCycle;
        if (!IsStopped)
            ApplyInCycle(ends ? Duration : (float)(played - (double)cycle * Duration));
    }

    private void ApplyInCycle(float time) => Apply(LoopType == LoopType.Yoyo && cycle % 2 == 1 ? Duration - time : time);
}
