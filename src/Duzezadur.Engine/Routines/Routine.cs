/*
 * Runs an iterator of waits step by step on behalf of a component. Resume asks IsDue whether the
 * current wait is over; if so, Advance runs steps until one yields a wait that is not nested, and
 * notes its frame and due time for the next test. Nested steps go on a stack of iterators, of
 * which only the top one moves.
 */
namespace Duzezadur.Engine.Routines;

/// <summary>The handle of a method that runs over several frames.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> calls = [];
    private readonly Component owner;
    private readonly FrameClock clock;
    /// <summary>
    /// The owner's counts at the start. Comparing counts, not the active state, also catches an
    /// owner that went inactive and came back between two resumes.
    /// </summary>
    private readonly (int, int) ownerEpoch;
    private Wait wait;
    private int waitFrame;
    private double due;
    private bool stopped;

    internal Routine(Component owner, FrameClock clock, IEnumerable<Wait> steps)
    {
        (this.owner, this.clock) = (owner, clock);
        ownerEpoch = OwnerEpoch;
        calls.Push(steps.GetEnumerator());
    }

    public bool IsRunning => !stopped && !owner.IsDestroyed && ownerEpoch == OwnerEpoch;

    private (int, int) OwnerEpoch => (owner.RoutineGeneration, owner.Object.Deactivations);

    public void Stop() => stopped = true;

    /// <summary>A task that completes on the main loop after the wait, so that asynchronous code follows the game's clock.</summary>
    public static Task Delay(Wait wait) => GameLoop.Current.Routines.Delay(wait);

    /// <summary>The steps that wait and then call <paramref name="action"/>.</summary>
    public static IEnumerable<Wait> Delayed(Wait wait, Action action)
    {
        yield return wait;
        action();
    }

    internal static IEnumerable<Wait> Repeating(float delay, float interval, Action action)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            Log.Guard(action);
            yield return Wait.Seconds(interval);
        }
    }

    /// <summary>Goes on if the wait is over. An exception ends the routine.</summary>
    internal void Resume(bool atEndOfFrame, bool force = false)
    {
        // The condition of a wait is called in here too, so an exception from it also ends the
        // routine.
        try
        {
            if (IsRunning && (force || IsDue(atEndOfFrame)))
                Advance();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception);
        }
    }

    /// <summary>
    /// Only EndOfFrame can end in the frame that began it. Seconds(0) yielded in frame 10 is due at
    /// once, yet goes on in frame 11 at the earliest.
    /// </summary>
    private bool IsDue(bool atEndOfFrame) => wait.Kind switch
    {
        WaitKind.EndOfFrame => atEndOfFrame,
        _ when atEndOfFrame || waitFrame == clock.Frame => false,
        WaitKind.Seconds => clock.Scaled >= due,
        WaitKind.RealSeconds => clock.Unscaled >= due,
        WaitKind.Condition => ((Func<bool>)wait.Subject!)(),
        _ => true,
    };

    private void Advance()
    {
        // Tested before each step, as a step may stop its own routine or destroy the owner.
        while (IsRunning)
        {
            if (!calls.Peek().MoveNext())
            {
                // The outer steps go on in the same frame; with none left, the routine is over.
                calls.Pop();
                stopped |= calls.Count == 0;
                continue;
            }

            wait = calls.Peek().Current;
            if (wait.Kind != WaitKind.Nested)
            {
                waitFrame = clock.Frame;
                due = wait.Duration + (wait.Kind == WaitKind.Seconds ? clock.Scaled : clock.Unscaled);
                return;
            }

            calls.Push(((IEnumerable<Wait>)wait.Subject!).GetEnumerator());
        }
    }
}
