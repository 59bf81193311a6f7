namespace Duzezadur.Engine.Audio;

/// <summary>Converts between decibels and amplitude factors.</summary>
public static class Decibels
{
    /// <summary>At or below this, nothing is heard.</summary>
    public const float Silence = -80;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);

    public static float FromGain(float gain) => MathF.Max(Silence, 20 * MathF.Log10(gain));
}
