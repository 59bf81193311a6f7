using System.Runtime.InteropServices;

namespace Duzezadur.Desktop;

/// <summary>
/// Runs the threads that a software graphics driver starts with its context ahead of every other program's, where the system grants
/// it. They rasterise the frame while the game's thread waits for the last of them to finish. Where the system groups programs by
/// session, a niceness ranks a thread only among its own session's, and the sessions share the cores equally: beside a parallel
/// build in a terminal, one switch in fifty to a driver's thread came after it had waited 5 to 12 ms for a core. A real-time thread
/// waits for none, and these hold a core only for their share of a frame. The game's own thread keeps its niceness, and with it the
/// workers and the other threads that it starts later.
/// </summary>
internal static partial class RasteriserPriority
{
    private const int CallingThread = 0;
    private const int Shared = 0;
    private const int RoundRobin = 2;

    /// <summary>The lowest real-time priority, which is above all shared threads and below the system's own real-time work.</summary>
    private const int Lowest = 1;

    /// <summary>
    /// Has the calling thread run in real time while it starts threads that inherit its policy; tells whether the system granted it.
    /// Where it did not, nothing changes.
    /// </summary>
    public static bool Raise() => Call(RoundRobin, Lowest);

    /// <summary>Returns the calling thread to the shared policy, at the niceness that it had.</summary>
    public static void Lower(bool raised)
    {
        if (raised)
            Call(Shared, 0);
    }

    private static bool Call(int policy, int priority)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            return SetScheduler(CallingThread, policy, priority) == 0;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private static int SetScheduler(int thread, int policy, int priority) => SetScheduler(thread, policy, ref priority);

    /// <param name="priority">The scheduling parameters, whose only field is the priority.</param>
    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static partial int SetScheduler(int thread, int policy, ref int priority);
}
