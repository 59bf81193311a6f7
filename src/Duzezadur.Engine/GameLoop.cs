using Autofac;
using Duzezadur.Engine.Input;
using Duzezadur.Engine.Messaging;
using Duzezadur.Engine.Routines;
using Duzezadur.Engine.Tweens;
using Duzezadur.Engine.UI;
using Microsoft.Extensions.Logging;

namespace Duzezadur.Engine;

/// <summary>
/// One running game and all of its state. The static helpers (<see cref="Time"/>, <see cref="Bus"/>, <see cref="Log"/> and the rest)
/// forward to <see cref="Current"/>, so several games can live in one process.
/// </summary>
public sealed class GameLoop : IDisposable
{
    private static readonly AsyncLocal<GameLoop?> Ambient = new();

    private readonly MainThreadContext mainThread = new();
    private readonly Dictionary<Type, object> states = [];
    private readonly Action fixedStep;
    private readonly ILifetimeScope platform;
    private bool hasQuit;

    /// <param name="platform">The outermost scope of injection; the loop disposes of it.</param>
    public GameLoop(ILifetimeScope platform, ILogger logger, int seed)
    {
        this.platform = platform;
        Logger = logger;
        Random = new Random(seed);
        Scenes = new SceneDirector(this, platform);
        Pointer = new PointerRouter(Stage, Input);
        fixedStep = RunFixedStep;
        MakeCurrent();
    }

    /// <summary>Raised at the end of every frame with its real length, also while the game is paused.</summary>
    public event Action<float>? Stepped;

    /// <summary>Raised after the components' fixed step, for simulations that are not components.</summary>
    public event Action? FixedStepped;

    /// <summary>Raised when every component has heard of a pause, and again of the quit: the last chance to save.</summary>
    public event Action? Halting;

    /// <summary>Raised when the game has paused or has ended: the time to wait for the disk.</summary>
    public event Action? Halted;

    /// <summary>The game that this code runs for. Tasks and threads inherit it from the code that started them.</summary>
    public static GameLoop Current => Ambient.Value ?? throw new InvalidOperationException("No game is running");

    public static GameLoop? CurrentOrNull => Ambient.Value;

    public ILogger Logger { get; }
    public Random Random { get; }
    public SceneDirector Scenes { get; }
    public MessageBus Bus { get; } = new();
    public InputState Input { get; } = new();
    public HostOptions Host { get; } = new();
    public PointerRouter Pointer { get; }
    public bool HasFocus { get; private set; } = true;
    public bool IsPaused { get; private set; }

    /// <summary>The game has asked to be closed; its host answers by disposing of it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The running canvases in the order in which they are drawn, the last on top.</summary>
    public IReadOnlyList<Canvas> Canvases => Stage.Canvases;

    /// <summary>The running cameras in the order in which they are drawn, all before the screen canvases.</summary>
    public IReadOnlyList<Camera> Cameras => Stage.Cameras;

    /// <summary>
    /// Has a window draw, a few objects a frame where nothing shows, what the objects under <paramref name="root"/> draw as they are
    /// now laid out, shown or not: the graphics device then has the programs for those kinds of drawing, and the text its glyphs,
    /// before the tree first shows. Trees wait in the order in which they are given.
    /// </summary>
    /// <param name="done">Called once the tree has been drawn, or at once where nothing draws ahead.</param>
    public void DrawAhead(INode root, Action? done = null)
    {
        if (Stage.DrawsAhead)
            Stage.Ahead.Enqueue((root.Object, done));
        else
            done?.Invoke();
    }

    /// <summary>
    /// How many sprites the last frame drawn left out, or drew from another size of theirs, because a worker was still rasterising
    /// them: a screen shown for the first time in a window is whole once this is 0. Where art is rasterised as it is drawn, always 0.
    /// </summary>
    public int SpritesWaiting => Stage.SpritesWaiting;

    /// <summary>Whether a window draws ahead what <see cref="DrawAhead"/> is given, rather than nothing at all.</summary>
    public bool DrawsAhead => Stage.DrawsAhead;

    internal Stage Stage { get; } = new();
    internal FrameClock Clock { get; } = new();
    internal ComponentScheduler Components { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
            Ambient.Value = this;
    }

    /// <summary>This game's only <typeparamref name="T"/>: where a class with static members keeps their values.</summary>
    public T State<T>()
        where T : class, new()
    {
        lock (states)
        {
            if (!states.TryGetValue(typeof(T), out var state))
                states[typeof(T)] = state = new T();
            return (T)state;
        }
    }

    /// <summary>Runs <paramref name="action"/> at the start of the next frame. Callable from any thread.</summary>
    public void Post(Action action) => mainThread.Post(static state => ((Action)state!)(), action);

    /// <summary>Runs outside code as if the loop had called it, so that its <c>await</c>s continue in later frames.</summary>
    public void Run(Action action)
    {
        using var _ = Enter();
        action();
    }

    /// <summary>Plays one frame. While the game is paused only real time passes.</summary>
    public void Step(float realSeconds)
    {
        using var _ = Enter();
        if (IsPaused)
            Clock.Real += realSeconds;
        else
            PlayFrame(realSeconds);
        Stepped?.Invoke(realSeconds);
    }

    public void SetFocus(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Run(() => Scenes.Broadcast(component => component.OnFocus(focused)));
    }

    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Run(() =>
        {
            Scenes.Broadcast(component => component.OnPause(paused));
            if (!paused)
                return;
            Log.Guard(Halting);
            Log.Guard(Halted);
        });
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Closes the game in good order: pause, quit, then the end of every object and service.</summary>
    public void Dispose()
    {
        if (hasQuit)
            return;
        hasQuit = true;
        using var _ = Enter();
        SetPaused(true);
        Scenes.Broadcast(component => component.OnQuit());
        Log.Guard(Halting);
        Scenes.UnloadAll();
        platform.Dispose();
        foreach (var state in states.Values.OfType<IDisposable>().ToList())
            state.Dispose();
        Log.Guard(Halted);
    }

    private void PlayFrame(float realSeconds)
    {
        Clock.BeginFrame(realSeconds);
        mainThread.RunPosted();
        Input.BeginFrame();
        Components.StartPending();
        Log.Guard(Pointer, static pointer => pointer.Update());
        Clock.RunFixedSteps(fixedStep);
        Components.Run(Phase.Frame);
        Routines.RunFrame();
        Tweens.Update(Clock);
        Components.Run(Phase.LateFrame);
        Routines.RunEndOfFrame();
        Components.DestroyPending();
        Scenes.Update();
        Log.Guard(Stage, static stage => stage.UpdateLayouts());
    }

    private void RunFixedStep()
    {
        Components.Run(Phase.FixedStep);
        Log.Guard(FixedStepped);
    }

    private ContextRestorer Enter()
    {
        MakeCurrent();
        var restorer = new ContextRestorer(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        return restorer;
    }

    private readonly struct ContextRestorer(SynchronizationContext? previous) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(previous);
    }
}
