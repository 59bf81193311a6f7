using System.Diagnostics;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>Keeps frames from coming faster than the display shows them, where presenting does not wait by itself.</summary>
internal sealed class FramePacer
{
    // With vertical sync a frame ends a hair early as often as late; sleeping then would miss the next refresh.
    private static readonly TimeSpan Slack = TimeSpan.FromMilliseconds(0.5);

    private long last = Stopwatch.GetTimestamp();

    /// <summary>Waits for the next frame and returns the seconds since the last one began.</summary>
    public float Await(TimeSpan interval)
    {
        var early = interval - Slack - Stopwatch.GetElapsedTime(last);
        if (early > TimeSpan.Zero)
            SDL_DelayNS((ulong)early.TotalNanoseconds);
        var now = Stopwatch.GetTimestamp();
        var seconds = (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return seconds;
    }
}
