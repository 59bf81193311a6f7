namespace Duzezadur.Game.Shell;

/// <summary>Swings between two scales, starting at the larger unless told otherwise.</summary>
public sealed class ScaleWithTime : Component
{
    private float passedTime;

    public float MinScale { get; init; } = 0.5f;
    public float MaxScale { get; init; } = 0.5f;
    public float Period { get; init; } = 1;
    public bool UnscaledTime { get; init; }
    public bool StartAtMinScale { get; init; }

    protected override void OnFrame()
    {
        passedTime += UnscaledTime ? Time.UnscaledDelta : Time.Delta;
        var swing = 0.5f * float.CosPi(2 * passedTime / Period) + 0.5f;
        Object.Scale = new Vector2(Maths.Lerp(MinScale, MaxScale, StartAtMinScale ? 1 - swing : swing));
    }
}

/// <summary>Swells for one half of a cycle and rests for the other.</summary>
public sealed class LerpScaleWithTime : Component
{
    public required Vector2 MinScale { get; init; }
    public required Vector2 MaxScale { get; init; }
    public float SinOffset { get; init; }
    public float FrequencyMultiplier { get; init; } = 1;

    protected override void OnFrame() =>
        Object.Scale = Vector2.Lerp(MinScale, MaxScale, Maths.Clamp01(MathF.Sin(SinOffset + Time.Unscaled * FrequencyMultiplier)));
}
