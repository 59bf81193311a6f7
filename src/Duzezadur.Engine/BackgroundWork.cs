namespace Duzezadur.Engine;

/// <summary>
/// Lets the worker threads that rasterise art and synthesise sound give way to the game's thread and to the graphics driver's, whose
/// frame waits for every one of its threads: while the workers are as many as the free cores, one of those threads would otherwise
/// wait its turn behind them and hold up the frame.
/// </summary>
public static class BackgroundWork
{
    /// <summary>
    /// How much nicer a worker is than the game's thread: it still has the cores that the frame doesn't want, and yields them at once
    /// to the frame. It is never raised above other programs' threads.
    /// </summary>
    public const int Gap = 10;

    private const int Nicest = 19;

    private static volatile int frameNiceness;

    /// <summary>The niceness that a worker takes, <see cref="Gap"/> below the game's thread.</summary>
    public static int Niceness => Math.Clamp(frameNiceness + Gap, 0, Nicest);

    /// <summary>
    /// Called on the game's thread once it has the priority it asked for. A worker gives way to it and not much further: a worker that
    /// fell far behind other programs' threads on a busy machine would hold up the frame all the same, since a garbage collection
    /// that a worker starts, or has to wait for a worker to stop, blocks every thread until it ends.
    /// </summary>
    public static void FollowFrameThread() => frameNiceness = Current();

    [ThreadStatic]
    private static bool givenWay;

    /// <summary>
    /// Lowers the calling thread's priority for good, once. Only workers call it: a worker runs nothing but background work, and a
    /// thread without privileges may lower its priority but not raise it again. Where the system has no such call, it does nothing.
    /// </summary>
    public static void GiveWay()
    {
        if (givenWay)
            return;
        givenWay = true;

        // A thread that is already nicer stays so.
        var thread = ThreadScheduling.CurrentThread;
        _ = ThreadScheduling.SetNiceness(thread, Math.Max(ThreadScheduling.NicenessOf(thread), Niceness));
    }

    /// <summary>The calling thread's niceness, or 0 where the system has no such call.</summary>
    public static int Current() => ThreadScheduling.NicenessOf(ThreadScheduling.CurrentThread);
}
