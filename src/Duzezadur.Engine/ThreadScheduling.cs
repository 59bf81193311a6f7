using System.Runtime.InteropServices;

namespace Duzezadur.Engine;

/// <summary>
/// How the system schedules a thread: its niceness among the threads that share the cores, or the real-time policy that runs it
/// ahead of all of those. Where the system has no such calls, nothing changes and every thread reads as niceness 0.
/// </summary>
public static partial class ThreadScheduling
{
    private const int OfProcess = 0;
    private const int CallingThread = 0;
    private const int Shared = 0;
    private const int RoundRobin = 2;

    /// <summary>The lowest real-time priority, which is above all shared threads and below the system's own real-time work.</summary>
    private const int LowestRealTime = 1;

    /// <summary>The calling thread's id; on Linux it names that thread alone.</summary>
    public static int CurrentThread => Call(GetThreadId, 0);

    /// <summary>The niceness of a thread, or of a process's first thread, by its id.</summary>
    public static int NicenessOf(int thread) => Call(() => GetPriority(OfProcess, thread), 0);

    /// <summary>Gives a thread, or a process's first thread, a niceness; tells whether the system granted it.</summary>
    public static bool SetNiceness(int thread, int niceness) => Call(() => SetPriority(OfProcess, thread, niceness) == 0, false);

    /// <summary>
    /// Has the calling thread run in real time, or share the cores again at the niceness that it had; tells whether the system
    /// granted it. Threads that it starts meanwhile inherit its policy.
    /// </summary>
    public static bool SetRealTime(bool realTime) => Call(() =>
    {
        var priority = realTime ? LowestRealTime : 0;
        return SetScheduler(CallingThread, realTime ? RoundRobin : Shared, ref priority) == 0;
    }, false);

    private static T Call<T>(Func<T> call, T otherwise)
    {
        if (!OperatingSystem.IsLinux())
            return otherwise;
        try
        {
            return call();
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return otherwise;
        }
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);

    [LibraryImport("libc", EntryPoint = "getpriority")]
    private static partial int GetPriority(int which, int who);

    [LibraryImport("libc", EntryPoint = "gettid")]
    private static partial int GetThreadId();

    /// <param name="priority">The scheduling parameters, whose only field is the priority.</param>
    [LibraryImport("libc", EntryPoint = "sched_setscheduler")]
    private static partial int SetScheduler(int thread, int policy, ref int priority);
}
