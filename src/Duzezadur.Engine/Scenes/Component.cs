using Duzezadur.Engine.Injection;
using Duzezadur.Engine.Messaging;
using Duzezadur.Engine.Routines;

namespace Duzezadur.Engine.Scenes;

/// <summary>
/// Behaviour on a <see cref="SceneObject"/>. When a tree enters a scene all of its components are injected, then all are created
/// (active or not), then the active ones are enabled; each starts before its first frame.
/// </summary>
public abstract class Component : INode
{
    private Stage stage;
    private List<IDisposable>? whileEnabled;
    private List<IDisposable>? whileAlive;

    private enum Stage { Dormant, Injected, Creating, Created, Destroyed }

    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => stage == Stage.Destroyed;

    internal bool HasStarted { get; set; }

    /// <summary>The phases whose lists hold this component, one bit each.</summary>
    internal int ListedPhases { get; set; }

    /// <summary>Counts the calls of <see cref="StopAllRoutines"/>; a routine from before the last one is dead.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>Runs the routine's first step now and the rest in later frames. It dies when the object goes inactive.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => GameLoop.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Calls <paramref name="action"/> after some scaled seconds.</summary>
    public Routine After(float seconds, Action action) => StartRoutine(Routine.Delayed(Wait.Seconds(seconds), action));

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then at every interval, in scaled seconds.</summary>
    public Routine Every(float interval, Action action, float delay = 0) => StartRoutine(Routine.Repeating(delay, interval, action));

    /// <summary>Takes this component off its object at the end of the frame. To destroy the object, use <see cref="SceneObject.Destroy"/>.</summary>
    public void Remove() => GameLoop.Current.Components.ScheduleDestroy(this, 0);

    internal void Inject()
    {
        if (stage != Stage.Dormant)
            return;
        stage = Stage.Injected;
        Log.Guard(this, static component => component.Object.Scope.Inject(component));
    }

    internal void Create()
    {
        if (stage != Stage.Injected)
            return;
        stage = Stage.Creating;
        Log.Guard(this, static component => component.OnCreate());
        stage = Stage.Created;
    }

    internal void Refresh()
    {
        var running = stage == Stage.Created && Enabled && Object.ActiveInHierarchy;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            Object.Scene!.Loop.Components.Enlist(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            EndAll(whileEnabled);
            Log.Guard(this, static component => component.OnDisable());
        }
    }

    internal void DestroyNow()
    {
        var wasCreated = stage == Stage.Created;
        stage = Stage.Destroyed;
        Refresh();
        EndAll(whileAlive);
        if (wasCreated)
            Log.Guard(this, static component => component.OnDestroy());
    }

    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnStart() { }

    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every component's frame, the routines and the tweens.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>The window was minimised or came back. Closing the game raises it too, before <see cref="OnQuit"/>.</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Hears a message until the component is next disabled. Call it from <see cref="OnEnable"/>.</summary>
    protected void Listen<T>(Action<T> handler, Func<T, bool>? filter = null)
        where T : class => (whileEnabled ??= []).Add(Bus.Subscribe(handler, filter));

    /// <summary>Hears a message until the component is destroyed. Call it from <see cref="OnCreate"/> or <see cref="OnStart"/>.</summary>
    protected void ListenAlways<T>(Action<T> handler, Func<T, bool>? filter = null)
        where T : class => (whileAlive ??= []).Add(Bus.Subscribe(handler, filter));

    /// <summary>Ends what <see cref="Listen{T}"/> began, for a screen that listens only between its Show and its Hide.</summary>
    protected void StopListening() => EndAll(whileEnabled);

    private static void EndAll(List<IDisposable>? subscriptions)
    {
        subscriptions?.ForEach(static subscription => subscription.Dispose());
        subscriptions?.Clear();
    }
}
