namespace Duzezadur.Game.Theme;

/// <summary>A bar that shows a value between a minimum and a maximum, and glides to a new one.</summary>
public sealed class Progressor : Component
{
    private Tween? glide;

    public required ProgressBar Bar { get; init; }

    /// <summary>What shows the value in numbers, redrawn by <see cref="UpdateTargets"/>.</summary>
    public List<ProgressorIntDisplay> ProgressTargets { get; init; } = [];

    public float Minimum { get; set; }
    public float Maximum { get; set; } = 1;
    public float Value { get; private set; }
    public float AnimationTime { get; set; } = 0.5f;

    public float Progress => Maximum > Minimum ? Math.Clamp((Value - Minimum) / (Maximum - Minimum), 0, 1) : 1;

    public void SetValue(float value, bool instant = false)
    {
        glide?.Kill();
        if (instant)
        {
            Value = value;
            Bar.Value = Progress;
            return;
        }

        glide = Tween.To(() => Value, now => (Value, Bar.Value) = (now, Progress), value, AnimationTime).SetTarget(this);
    }

    public void UpdateTargets()
    {
        foreach (var target in ProgressTargets)
        {
            target.MaxValue = Maximum;
            target.UpdateTarget(Bar);
        }
    }
}
