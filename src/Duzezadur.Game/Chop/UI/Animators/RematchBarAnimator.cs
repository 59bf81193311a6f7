namespace Duzezadur.Game.Chop;

/// <summary>A countdown bar that blinks faster and faster as it empties below its threshold.</summary>
public sealed class RematchBarAnimator : Component
{
    public required Image BackgroundImage { get; init; }
    /// <summary>Stays white on every colour of the bar, to be read.</summary>
    public required Label Text { get; init; }
    public required SceneObject ScaleTarget { get; init; }
    public required ProgressBar Progressor { get; init; }
    public Color NormalColor { get; init; } = Palette.Gold;
    public Color BlinkColor { get; init; } = Palette.Red;

    /// <summary>The progress below which the bar blinks.</summary>
    public float BlinkThreshold { get; init; } = 0.3f;

    public float MinBlinkFrequency { get; init; } = 1;
    public float MaxBlinkFrequency { get; init; } = 3;
    public float NormalScale { get; init; } = 1;
    public float BlinkScale { get; init; } = 1.06f;

    /// <summary>The phase of the blink, 0 to 1.</summary>
    public float BlinkProgress { get; private set; }

    /// <summary>The colour at a phase: normal at the ends, the blink colour at mid-cycle; its alpha says how far the blink has gone.</summary>
    public (Color Color, float Strength) Evaluate(float phase)
    {
        var strength = 1 - MathF.Abs(phase * 2 - 1);
        return (Color.Lerp(NormalColor, BlinkColor, strength), strength);
    }

    protected override void OnFrame()
    {
        var progress = Progressor.Value;
        if (progress >= BlinkThreshold)
        {
            BlinkProgress = 0;
        }
        else
        {
            var depth = BlinkThreshold == 0 ? 0 : Maths.Clamp01((progress - BlinkThreshold) / (0 - BlinkThreshold));
            var frequency = MinBlinkFrequency + depth * (MaxBlinkFrequency - MinBlinkFrequency);
            BlinkProgress = (BlinkProgress + frequency * Time.UnscaledDelta) % 1;
        }

        var (color, strength) = Evaluate(BlinkProgress);
        ScaleTarget.Scale = Vector2.One * (NormalScale + Maths.Clamp01(strength) * (BlinkScale - NormalScale));
        BackgroundImage.Color = color.WithAlpha(1);
    }
}
