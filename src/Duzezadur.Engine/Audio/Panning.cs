namespace Duzezadur.Engine.Audio;

internal static class Panning
{
    /// <summary>Turns down the far side and leaves the near one, so that panning never adds level.</summary>
    public static (float Left, float Right) Gains(float pan, float gain) => (gain * MathF.Min(1, 1 - pan), gain * MathF.Min(1, 1 + pan));
}
