/*
 * Lays tweens and callbacks on one time line and plays them as a single tween. The adding methods
 * keep the steps sorted by start and stretch the duration. The base class turns elapsed time into
 * a time within one cycle and hands it to Apply, which plays forward or backward depending on the
 * time shown before. Added tweens get this sequence as their owner, so the runner leaves them
 * alone and the play methods here seek them instead.
 */
namespace Duzezadur.Engine.Tweens;

/// <summary>Tweens and callbacks on one time line. A tween that is added belongs to the sequence, so configure it first.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float duration;
    private float lastAppend;
    private float shown;

    internal Sequence() => Ease = Ease.Linear;

    public override float Duration => duration;

    /// <summary>
    /// The old duration is stored and passed on before Insert stretches it: after tweens of 1 and 2
    /// seconds the second starts at 1, and a Join then starts at 1 too.
    /// </summary>
    public Sequence Append(Tween tween) => Insert(lastAppend = duration, tween);

    /// <summary>Plays beside the step that was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppend, tween);

    public Sequence Prepend(Tween tween) => PrependInterval(LengthOf(tween)).Insert(0, tween);

    public Sequence Insert(float time, Tween tween)
    {
        tween.Owner = this;
        return Add(new Step { Start = time, Tween = tween }, LengthOf(tween));
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(lastAppend = duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(new Step { Start = time, Callback = callback }, 0);

    public Sequence AppendInterval(float seconds)
    {
        lastAppend = duration;
        duration += seconds;
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        steps.ForEach(step => step.Start += seconds);
        lastAppend += seconds;
        duration += seconds;
        return this;
    }

    private protected override void Apply(float time)
    {
        // The ease bends the time of the whole cycle, not of each step.
        if (duration > 0 && (Ease != Ease.Linear || Curve is not null))
            time = Eased(time / duration) * duration;
        var backward = time < shown;
        shown = time;
        if (backward)
            PlayBackward(time);
        else
            PlayForward(time);
    }

    private protected override void ResetCycle()
    {
        shown = 0;
        // Last to first, so that where steps change the same value, the start value of the
        // earliest is written last and stays.
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Done = false;
            steps[i].Tween?.Rewind();
        }
    }

    private static float LengthOf(Tween tween) => tween.Loops == Forever
        ? throw new ArgumentException("An endless tween cannot be part of a sequence", nameof(tween))
        : tween.Delay + tween.TotalDuration;

    private Sequence Add(Step step, float length)
    {
        // Goes after the last step that starts no later, so steps with equal starts play in the
        // order they were added.
        steps.Insert(steps.FindLastIndex(other => other.Start <= step.Start) + 1, step);
        duration = Math.Max(duration, step.Start + length);
        return this;
    }

    private void PlayForward(float time)
    {
        for (var i = 0; i < steps.Count && steps[i].Start <= time && !IsStopped; i++)
        {
            var step = steps[i];
            if (step.Done)
                continue;
            // At the end a tween gets its full length, since time minus start may round to just
            // short of it.
            step.Tween?.Seek(time >= duration ? LengthOf(step.Tween) : time - step.Start);
            step.Done = step.Tween?.IsComplete ?? true;
            Log.Guard(step.Callback);
        }
    }

    private void PlayBackward(float time)
    {
        for (var i = steps.Count - 1; i >= 0 && !IsStopped; i--)
        {
            var step = steps[i];
            // Callbacks do not run backward, but clearing Done lets them run again on the next way
            // forward.
            if (step.Start >= time)
            {
                step.Done = false;
                step.Tween?.Rewind();
            }
            else if (step.Tween is { HasBegun: true } tween && time - step.Start < LengthOf(tween))
            {
                step.Done = false;
                tween.Seek(time - step.Start);
            }
        }
    }

    private sealed class Step
    {
        public float Start { get; set; }
        public Tween? Tween { get; init; }
        public Action? Callback { get; init; }
        public bool Done { get; set; }
    }
}
