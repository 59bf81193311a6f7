/*
 * Holds the started routines in order of their start and resumes them in two passes, RunFrame and
 * RunEndOfFrame. Ended routines stay listed, passed over by Resume, until RunEndOfFrame sweeps
 * them out after its pass, so that no index shifts during a walk.
 */
namespace Duzezadur.Engine.Routines;

internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];
    private DelayOwner? delayOwner;

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, GameLoop.Current.Clock, steps);
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} was not started: {owner.Object.Path} is inactive");
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.Resume(atEndOfFrame: false, force: true);
        return routine;
    }

    public Task Delay(Wait wait)
    {
        var completion = new TaskCompletionSource();
        delayOwner ??= GameLoop.Current.Scenes.Persistent.Root.Add(new DelayOwner());
        Start(delayOwner, Routine.Delayed(wait, completion.SetResult));
        return completion.Task;
    }

    public void RunFrame() => Run(atEndOfFrame: false);

    public void RunEndOfFrame()
    {
        Run(atEndOfFrame: true);
        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Run(bool atEndOfFrame)
    {
        // A step may start routines, which grows the list. The count taken beforehand leaves those
        // for the next pass, as Start has already run their first step.
        for (int i = 0, count = routines.Count; i < count; i++)
            routines[i].Resume(atEndOfFrame);
    }

    private sealed class DelayOwner : Component;
}
