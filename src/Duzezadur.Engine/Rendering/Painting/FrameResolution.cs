namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Chooses the share of the window's resolution at which the world is drawn: a step lower while frames run late, and a step higher
/// again once they have kept time for a while. A step up that soon runs late again waits twice as long before the next, so that a
/// machine that is just too busy for the higher step does not flip between the two.
/// </summary>
public sealed class FrameResolution
{
    /// <summary>The shares, the whole resolution first. At the lowest, a sprite's edge is still less than two pixels wide.</summary>
    public static readonly IReadOnlyList<float> Steps = [1, 0.85f, 0.7f];

    /// <summary>As many late frames within <see cref="LateWithin"/> take the resolution a step down.</summary>
    public const int LateFrames = 3;

    public static readonly TimeSpan LateWithin = TimeSpan.FromSeconds(1);

    /// <summary>How long frames keep time before a step up; doubled by each step up that did not hold, up to the longest.</summary>
    public static readonly TimeSpan FirstCalm = TimeSpan.FromSeconds(2);

    public static readonly TimeSpan LongestCalm = TimeSpan.FromSeconds(32);

    // When the last few late frames ended, the oldest at the next place to write; a step forgets them.
    private readonly TimeSpan?[] late = new TimeSpan?[LateFrames];
    private int nextLate;
    private TimeSpan calm = FirstCalm;
    private TimeSpan changed;
    private TimeSpan lastLate;
    private TimeSpan? steppedUp;
    private int step;

    /// <summary>The share of the window's resolution at which to draw the world.</summary>
    public float Share => Steps[step];

    /// <summary>Counts a frame that ended at <paramref name="now"/>, on any clock that only goes forward.</summary>
    /// <param name="length">How long the frame took.</param>
    /// <param name="budget">How long it could take, at the frame rate.</param>
    public void Report(TimeSpan now, TimeSpan length, TimeSpan budget)
    {
        if (length > budget)
        {
            lastLate = now;
            late[nextLate] = now;
            nextLate = (nextLate + 1) % LateFrames;
            if (late[nextLate] is { } oldest && now - oldest <= LateWithin && step < Steps.Count - 1)
            {
                calm = steppedUp is { } up && now - up < calm ? Min(calm * 2, LongestCalm) : FirstCalm;
                (step, changed, steppedUp) = (step + 1, now, null);
                Array.Clear(late);
            }
        }
        else if (step > 0 && now - Max(lastLate, changed) >= calm)
        {
            (step, changed, steppedUp) = (step - 1, now, now);
            Array.Clear(late);
        }
    }

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
