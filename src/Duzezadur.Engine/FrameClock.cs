/*
 * Keeps scaled, unscaled and real time, and saves up scaled time that RunFixedSteps then spends in
 * whole fixed steps. BeginFrame must come first in a frame, since it sets the delta and adds to
 * that debt. A frame of 0.25 seconds adds 0.25 to Real but only 0.1 to Unscaled.
 */
namespace Duzezadur.Engine;

internal sealed class FrameClock
{
    // A longer frame is a stall, which the game sits out instead of jumping over.
    private const float LongestFrame = 0.1f;

    private double fixedDebt;

    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public double Scaled { get; private set; }
    public double Unscaled { get; private set; }
    public double Real { get; set; }
    public int Frame { get; private set; }
    public float SinceFixedStep => (float)fixedDebt;

    public void BeginFrame(float realSeconds)
    {
        Frame++;
        UnscaledDelta = Math.Min(realSeconds, LongestFrame);
        Delta = UnscaledDelta * Scale;
        Real += realSeconds;
        Unscaled += UnscaledDelta;
        Scaled += Delta;
        fixedDebt += Delta;
    }

    public void RunFixedSteps(Action step)
    {
        // Code run by a step reads the fixed step as Delta, so the frame's own value is put back
        // afterwards.
        var frameDelta = Delta;
        Delta = Time.FixedStep;
        for (; fixedDebt >= Time.FixedStep; fixedDebt -= Time.FixedStep)
            step();
        Delta = frameDelta;
    }
}
