/*
 * Tracks which components want which phase hook, and when nodes are to be destroyed. Enlist queues
 * a component for OnStart and lists it under the phases that its type overrides; Run starts the
 * pending ones, calls the hook and drops those that no longer run. The bits in ListedPhases must
 * agree with the lists, or a component would be called twice or not at all.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Duzezadur.Engine.Scenes;

/// <summary>
/// The values index Hooks and the phase lists and serve as bit numbers, so their order must match
/// that of Hooks.
/// </summary>
internal enum Phase { FixedStep, Frame, LateFrame }

/// <summary>Calls the running components phase by phase, in the order in which they were enabled, and carries out deferred destruction.</summary>
internal sealed class ComponentScheduler
{
    private static readonly (string Name, Action<Component> Call)[] Hooks =
    [
        (nameof(Component.OnFixedStep), static component => component.OnFixedStep()),
        (nameof(Component.OnFrame), static component => component.OnFrame()),
        (nameof(Component.OnLateFrame), static component => component.OnLateFrame()),
    ];

    private static readonly ConcurrentDictionary<Type, int> PhasesByType = new();

    private readonly List<Component>[] listed = [[], [], []];
    private readonly Queue<Component> unstarted = [];
    private readonly PriorityQueue<INode, (double Time, int Order)> doomed = new();
    private int destroyOrder;

    /// <summary>A stack-like buffer for walks over the hierarchy, which may nest.</summary>
    public List<Component> Scratch { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
            unstarted.Enqueue(component);
        // A component that was disabled and enabled again before Run dropped it still has its bit,
        // and keeps its old place. With hooks 6 (Frame and LateFrame) and ListedPhases 2, only 4
        // is missing.
        var missing = PhasesByType.GetOrAdd(component.GetType(), OverriddenPhases) & ~component.ListedPhases;
        for (var phase = 0; phase < listed.Length; phase++)
        {
            if ((missing & 1 << phase) != 0)
                listed[phase].Add(component);
        }

        component.ListedPhases |= missing;
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
        {
            // One disabled before its start is dropped here and queued again when next enabled.
            // Switching on and off can queue it twice, hence the second test.
            if (!component.IsRunning || component.HasStarted)
                continue;
            component.HasStarted = true;
            Log.Guard(component, static component => component.OnStart());
        }
    }

    public void Run(Phase phase)
    {
        StartPending();
        var components = listed[(int)phase];
        // Components enlisted during the calls land beyond this count and wait for the phase's
        // next run.
        var count = components.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var component = components[i];
            if (!component.IsRunning)
            {
                component.ListedPhases &= ~(1 << (int)phase);
                continue;
            }

            components[kept++] = component;
            // A listed component that was off during StartPending may be enabled by an earlier one
            // in this loop; it is skipped until it has started.
            if (component.HasStarted)
                Log.Guard(component, Hooks[(int)phase].Call);
        }

        // With 5 entries, 2 of them stopped, and 1 added meanwhile, this removes 2 from index 3
        // and leaves the new one.
        components.RemoveRange(kept, count - kept);
    }

    /// <summary>
    /// PriorityQueue does not keep the order of equal priorities, so the running number makes nodes
    /// due at the same time go first come, first served.
    /// </summary>
    public void ScheduleDestroy(INode node, float delay) => doomed.Enqueue(node, (GameLoop.Current.Clock.Scaled + delay, destroyOrder++));

    public void DestroyPending()
    {
        // The queue is read afresh each time, so what an OnDestroy schedules without delay goes in
        // this same call.
        while (doomed.TryPeek(out var node, out var due) && due.Time <= GameLoop.Current.Clock.Scaled)
        {
            doomed.Dequeue();
            if (node is Component component)
            {
                component.DestroyNow();
                component.Object.Detach(component);
            }
            else
            {
                node.Object.DestroyNow();
            }
        }
    }

    /// <summary>
    /// GetMethod finds the most derived override, so a hook still declared by Component counts as
    /// 0. Overriding OnFixedStep and OnLateFrame gives 1 + 4 = 5. The hooks must stay non-public to
    /// be found.
    /// </summary>
    private static int OverriddenPhases(Type type) => Hooks
        .Select((hook, phase) =>
            type.GetMethod(hook.Name, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Component) ? 0 : 1 << phase)
        .Sum();
}
