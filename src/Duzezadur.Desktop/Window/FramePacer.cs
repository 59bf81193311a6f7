using System.Diagnostics;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>Keeps frames from coming faster than the display shows them, where presenting does not wait by itself.</summary>
internal sealed class FramePacer
{
    // With vertical sync a frame ends a hair early as often as late; sleeping then would miss the next refresh.
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(0.5);

    // The longest single piece drawn ahead, a device's first program of a kind, took up to 9 ms on a software rasteriser.
    private static readonly TimeSpan SpareToDrawAhead = TimeSpan.FromMilliseconds(10);

    private readonly SpareTimeCollector collector = new();
    private long last = Stopwatch.GetTimestamp();

    /// <summary>How far a collection in the last wait ran past the moment the frame was due, which holds that frame up as much.</summary>
    public TimeSpan Overrun { get; private set; }

    /// <summary>
    /// Waits for the next frame, collecting garbage first if that is worth the time, and returns the seconds since the last one began.
    /// In what time is left it has a piece drawn ahead, if there is enough of it for the longest piece, which would otherwise lengthen
    /// a frame by as much.
    /// </summary>
    /// <param name="drawAhead">Draws a piece ahead, and tells whether there was any.</param>
    public float Await(TimeSpan interval, Func<bool> drawAhead)
    {
        var early = interval - Slack - Stopwatch.GetElapsedTime(last);
        Overrun = TimeSpan.Zero;
        if (collector.Offer(early))
            early = Left(interval);
        if (early >= SpareToDrawAhead && drawAhead())
            early = Left(interval);

        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return seconds;
    }

    /// <summary>The time left before the next frame is due, after work in the wait; what the work ran past it holds that frame up.</summary>
    private TimeSpan Left(TimeSpan interval)
    {
        var early = interval - Slack - Stopwatch.GetElapsedTime(last);
        Overrun = early < TimeSpan.Zero ? -early : TimeSpan.Zero;
        return early;
    }
}
