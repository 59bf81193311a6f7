using System.Runtime.InteropServices;

namespace Duzezadur.Dev.Bench;

/// <summary>
/// The processor time that all of the process's threads have used, cheap enough to read around every measured frame: a slow frame
/// that used many times its own length was sharing the machine with the process's workers and the rasteriser's threads.
/// </summary>
internal static class ProcessorTime
{
    private const int ProcessClock = 2;
    private const int ThreadClock = 3;

    /// <summary>Milliseconds of processor time so far, or 0 where the clock cannot be read.</summary>
    public static double Milliseconds => Read(ProcessClock);

    /// <summary>The same for the calling thread alone.</summary>
    public static double ThreadMilliseconds => Read(ThreadClock);

    private static double Read(int clock) => ClockGetTime(clock, out var time) == 0 ? time.Seconds * 1e3 + time.Nanoseconds / 1e6 : 0;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);
}
