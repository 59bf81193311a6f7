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

    // Frames that always run late, as on a machine far busier than its cores, leave no such time: a piece is drawn ahead all the
    // same once this long has passed without one, or the screens that wait for them would never be ready.
    private static readonly TimeSpan LongestWithoutDrawingAhead = TimeSpan.FromMilliseconds(100);

    private readonly SpareTimeCollector collector = new();
    private long last = Stopwatch.GetTimestamp();
    private long drewAhead = Stopwatch.GetTimestamp();

    /// <summary>
    /// How far the last wait ran past the moment the frame was due, which holds that frame up as much: a collection in the wait, or
    /// one that another thread started while the game's thread slept, which it could not wake from before the collection ended.
    /// </summary>
    public TimeSpan Overrun { get; private set; }

    /// <summary>
    /// Waits for the next frame, collecting garbage first if that is worth the time, and returns the seconds since the last one began.
    /// In what time is left it has a piece drawn ahead, if there is enough of it for the longest piece, which would otherwise lengthen
    /// a frame by as much, or if none has been for a tenth of a second.
    /// </summary>
    /// <param name="drawAhead">Draws a piece ahead, and tells whether there was any.</param>
    public float Await(TimeSpan interval, Func<bool> drawAhead)
    {
        var called = Stopwatch.GetTimestamp();
        var early = interval - Slack - Stopwatch.GetElapsedTime(last, called);
        if (collector.Offer(early))
            early = Left(interval);
        if (early >= SpareToDrawAhead || Stopwatch.GetElapsedTime(drewAhead, called) >= LongestWithoutDrawingAhead)
        {
            drewAhead = called;
            if (drawAhead())
                early = Left(interval);
        }

        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        var now = Stopwatch.GetTimestamp();

        // A frame that came in late was late by itself, and counts that in its own length: only what the wait added is counted here.
        var due = last + (long)((interval - Slack).TotalSeconds * Stopwatch.Frequency);
        Overrun = TimeSpan.FromTicks(Math.Max(0, Stopwatch.GetElapsedTime(Math.Max(due, called), now).Ticks));
        var seconds = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return seconds;
    }

    /// <summary>The time left before the next frame is due, after work in the wait.</summary>
    private TimeSpan Left(TimeSpan interval) => interval - Slack - Stopwatch.GetElapsedTime(last);
}
