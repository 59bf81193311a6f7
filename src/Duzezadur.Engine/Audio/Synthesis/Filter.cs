/*
 * Keeps two state values between samples; Tune must come before Next and replaces only the
 * coefficients, so the cutoff can move mid-tone. The three outputs add up to the input.
 */
namespace Duzezadur.Engine.Audio.Synthesis;

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff is swept.</summary>
internal struct Filter
{
    private float damping;
    private float slope;
    private float scale;
    private float first;
    private float second;

    public void Tune(float hertz, float q)
    {
        // Capped below half the sample rate, where the tangent would grow without bound.
        slope = MathF.Tan(MathF.PI * MathF.Min(hertz / IAudioStream.SampleRate, 0.45f));
        damping = 1 / q;
        scale = 1 / (1 + slope * (slope + damping));
    }

    public (float Low, float Band, float High) Next(float input)
    {
        var band = scale * (first + slope * (input - second));
        var low = second + slope * band;
        first = 2 * band - first;
        second = 2 * low - second;
        return (low, damping * band, input - damping * band - low);
    }
}
