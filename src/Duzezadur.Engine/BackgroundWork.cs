using System.Runtime.InteropServices;

namespace Duzezadur.Engine;

/// <summary>
/// Lets the worker threads that rasterise art and synthesise sound give way to the game's thread and to the graphics driver's, whose
/// frame waits for every one of its threads: while the workers are as many as the free cores, one of those threads would otherwise
/// wait its turn behind them and hold up the frame.
/// </summary>
/// <remarks>
/// A worker runs managed code, and every collection of garbage stops all threads until each has reached a safe point; the worker
/// that asked for the collection does its work while the others wait. A worker below other programs' priority, on a machine whose
/// cores they fill, waits many milliseconds for its turn, and the game's thread with it. Where the host has raised the frame's thread
/// above other programs, the workers therefore keep the ordinary priority, which is still far below the frame's.
/// </remarks>
public static partial class BackgroundWork
{
    /// <summary>The niceness of a worker: it still has the cores that nothing else wants, and yields them at once to what does.</summary>
    public const int Niceness = 10;

    private const int OfProcess = 0;

    [ThreadStatic]
    private static bool givenWay;

    private static int workerNiceness = Niceness;

    /// <summary>
    /// Lowers the calling thread's priority for good, once, to that of a worker. Only workers call it: a worker runs nothing but
    /// background work, and a thread without privileges may lower its priority but not raise it again. A worker started by the
    /// frame's raised thread inherits its priority, and drops from it. Where the system has no such call, it does nothing.
    /// </summary>
    public static void GiveWay()
    {
        if (givenWay || !OperatingSystem.IsLinux())
            return;
        givenWay = true;
        try
        {
            // On Linux a thread's own id names that thread alone. A thread that is already nicer stays so.
            var thread = GetThreadId();
            _ = SetPriority(OfProcess, thread, Math.Max(GetPriority(OfProcess, thread), WorkerNiceness));
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>The niceness that a worker takes: <see cref="Niceness"/>, or the ordinary one once the frame's thread is above it.</summary>
    public static int WorkerNiceness => Volatile.Read(ref workerNiceness);

    /// <summary>
    /// Tells, from the frame's thread, that the host has asked for a higher priority for it; <paramref name="ordinary"/> is the
    /// niceness that it had before. If the system granted it, workers from then on keep the ordinary niceness.
    /// </summary>
    public static void FrameThreadRaised(int ordinary) => Volatile.Write(ref workerNiceness, WorkerNicenessBeside(ordinary, Current()));

    /// <summary>A worker's niceness beside a frame's thread of niceness <paramref name="frame"/>, raised from <paramref name="ordinary"/> or not.</summary>
    public static int WorkerNicenessBeside(int ordinary, int frame) => frame < ordinary ? ordinary : ordinary + Niceness;

    /// <summary>The calling thread's niceness, or 0 where the system has no such call.</summary>
    public static int Current()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        try
        {
            return GetPriority(OfProcess, GetThreadId());
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();
}
