namespace Duzezadur.Engine;

/// <summary>The running game's frame clock, in seconds. Calendar time comes from the injected <see cref="TimeProvider"/>.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>The scaled length of this frame; <see cref="FixedStep"/> inside a fixed step.</summary>
    public static float Delta => Clock.Delta;

    public static float UnscaledDelta => Clock.UnscaledDelta;

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)Clock.Scaled;

    public static float Unscaled => (float)Clock.Unscaled;

    /// <summary>Time since the start, including stalls and the time spent minimised.</summary>
    public static float Real => (float)Clock.Real;

    public static int Frame => Clock.Frame;

    public static float Scale
    {
        get => Clock.Scale;
        set => Clock.Scale = value;
    }

    private static FrameClock Clock => GameLoop.Current.Clock;
}
