using System.Globalization;
using Autofac;
using Duzezadur.Dev.Gallery;
using Duzezadur.Game.Ads.Library;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using SkiaSharp;

namespace Duzezadur.Dev.Driver;

/// <summary>Plays the real game without a window, on a stepped clock. Any fault that the game logs fails the step that met it.</summary>
public sealed partial class GameDriver : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    // How long a repeatable game waits before a frame for its workers, should one of them never finish.
    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(20);

    // Drawings never change, so the games of one process share them.
    private static readonly ContentFolder Content = ContentFolder.Locate();
    private static readonly ArtLibrary SharedArt = GameArt.Load(Content);

    private readonly DriverOptions options;
    private readonly SqliteDatabase ownCloud = new(CloudSchema.Collections());
    private FrameRenderer renderer = null!;
    private int starts;
    private readonly System.Diagnostics.Stopwatch pace = System.Diagnostics.Stopwatch.StartNew();
    private long pacedFrames;

    /// <summary>Starts the game as a player would, at its very first frame.</summary>
    public GameDriver(DriverOptions? options = null)
    {
        this.options = options ?? new DriverOptions();
        Files = this.options.Files ?? (this.options.DataFolder is { } folder ? new DiskFiles(folder) : new MemoryFiles());
        if (this.options.Start is { } start)
            Clock.Now = start;
        Boot();
    }

    /// <summary>The language that this game was started in, for the other games that a page starts beside it.</summary>
    public string Language => options.Language;

    /// <summary>See <see cref="DriverOptions.Repeatable"/>; for the other games that a page starts beside this one.</summary>
    public bool Repeatable => options.Repeatable;

    /// <summary>What the game has heard of a match since a script began to listen.</summary>
    public HeardEvents? Heard { get; set; }

    /// <summary>The running game. Reading it switches nothing: <see cref="MakeCurrent"/> does.</summary>
    public GameLoop Loop { get; private set; } = null!;

    // The driver's own steps, queries and input act on this game, whichever was current before.
    private GameLoop Running
    {
        get
        {
            Loop.MakeCurrent();
            return Loop;
        }
    }

    public IUserFiles Files { get; }
    public SteppedClock Clock { get; } = new();
    public RecordingLogger Logger { get; } = new();
    public List<SoundRef> SoundsPlayed { get; } = [];

    /// <summary>A new player's game, played up to the hub.</summary>
    /// <param name="adsReady">Also waits for the ad network's first video; see <see cref="ReachHub"/>.</param>
    public static GameDriver AtHub(DriverOptions? options = null, bool adsReady = true)
    {
        var game = new GameDriver(options);
        game.ReachHub(adsReady);
        return game;
    }

    /// <summary>Accepts the consent panel if this start shows it.</summary>
    public void AcceptConsent()
    {
        Step();
        if (!Get<GDPRUI>().IsPanelActive)
            return;
        Click("Consent/Accept");
        UntilGone("Consent");
    }

    /// <param name="adsReady">
    /// Also waits for the ad network's first video. That wait is in real time and steps a varying number of frames, so a test
    /// that holds the remote configuration back, or that compares two runs frame for frame, passes false.
    /// </param>
    public void ReachHub(bool adsReady = true)
    {
        AcceptConsent();
        UntilReally(() => Running.Scenes.Active.Name == GameScenes.MainName, "the main scene");
        Until("Hub");
        UntilGone("DarkFade");
        Until(() => Find("Hub").Get<UIView>().State == ViewState.Shown);

        // The ad network starts once the remote configuration has been read on a worker, which takes real time:
        // a test that watches a video must not race it.
        if (adsReady)
            UntilReally(() => Get<AdsNetworkEngine>().HasRewardedVideo(), "the ad network's first video");
    }

    /// <summary>
    /// Makes this game the current one, which code outside the driver meets through the engine's statics (the bus, the clock, the
    /// resources) until another is made current. Only a test that runs two games needs it; the driver's own calls switch themselves.
    /// </summary>
    public void MakeCurrent() => Loop.MakeCurrent();

    public T Get<T>()
        where T : notnull => Running.Scenes.Scope.Resolve<T>();

    /// <summary>Runs code as the game's own loop would; needed only if it awaits.</summary>
    public void Do(Action action)
    {
        Running.Run(action);
        ThrowOnFaults();
    }

    /// <summary>Plays until an asynchronous operation of the game has ended.</summary>
    public T Await<T>(Func<Task<T>> operation)
    {
        Task<T> task = null!;
        Do(() => task = operation());
        UntilReally(() => task.IsCompleted, "the operation");
        return task.GetAwaiter().GetResult();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (options.Repeatable)
                AwaitWorkers();
            Clock.Now += TimeSpan.FromSeconds(FrameSeconds);
            Running.Step(FrameSeconds);
            ThrowOnFaults();
            if (options.RealTime)
                KeepPace();
        }
    }

    // Nothing waits in the pool's queue and no worker of the pool is busy.
    private static void AwaitWorkers()
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(started) < WorkerPatience)
        {
            ThreadPool.GetAvailableThreads(out var idle, out _);
            ThreadPool.GetMaxThreads(out var most, out _);
            if (ThreadPool.PendingWorkItemCount == 0 && idle == most)
                return;
            Thread.Sleep(1);
        }
    }

    private void KeepPace()
    {
        pacedFrames++;
        var ahead = TimeSpan.FromSeconds(pacedFrames * FrameSeconds) - pace.Elapsed;
        if (ahead > TimeSpan.Zero)
            Thread.Sleep(ahead);
    }

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void Until(Func<bool> condition, string what = "the condition", float timeout = 60) => Until(condition, what, timeout, null);

    /// <summary>Plays until the condition holds, or fails after the timeout.</summary>
    /// <param name="timeout">In game seconds.</param>
    /// <param name="why">Says, when the wait fails, why what it waited for has not come, on the failure's first line.</param>
    public void Until(Func<bool> condition, string what, float timeout, Func<string>? why)
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > timeout)
                throw TimedOut(what, $"{timeout:0.##} s", why);
            Step();
        }
    }

    /// <summary>
    /// Waits for something that takes real time, such as a socket or a database, without letting game time race ahead: a frame
    /// every few milliseconds, until a deadline in real time that a busy machine meets.
    /// </summary>
    /// <param name="timeout">In real seconds.</param>
    public void UntilReally(Func<bool> condition, string what = "the condition", float timeout = 60)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed.TotalSeconds > timeout)
                throw TimedOut(what, $"{timeout:0.##} s of real time", why: null);
            Thread.Sleep(4);
            Step();
        }
    }

    /// <summary>Minimises the game while the calendar moves on.</summary>
    public void Away(TimeSpan time)
    {
        Running.SetFocus(false);
        Running.SetPaused(true);
        Clock.Now += time;
        Running.Step((float)time.TotalSeconds);
        Running.SetPaused(false);
        Running.SetFocus(true);
        Step();
    }

    /// <summary>Closes the game and starts it again on the same files, at its first frame.</summary>
    public void Restart(TimeSpan closedFor = default)
    {
        Close();
        Clock.Now += closedFor;
        Boot();
    }

    /// <param name="adsReady">Also waits for the ad network's first video; see <see cref="ReachHub"/>.</param>
    public void RestartToHub(TimeSpan closedFor = default, bool adsReady = true)
    {
        Restart(closedFor);
        ReachHub(adsReady);
    }

    public void Shot(string file, float scale = 0.5f)
    {
        using var picture = Capture(scale);
        Png.Write(picture, file);
    }

    /// <summary>The frame as the window would draw it, <paramref name="scale"/> pixels a canvas unit.</summary>
    public SKBitmap Capture(float scale = 0.5f)
    {
        var picture = renderer.Capture(scale);
        ThrowOnFaults();
        return picture;
    }

    public void Dispose()
    {
        using (ownCloud)
            Close();
    }

    private void Boot()
    {
        var platform = new Platform
        {
            Content = Content,
            Files = Files,
            Art = SharedArt,
            Audio = options.Audio ?? new SilentAudioOutput(),
            Clock = Clock,
            Settings = options.Settings,
            Logger = Logger,
            Seed = options.Seed + 1000 * starts++,
            Language = options.Language,
            Services = BindServices,
        };
        Loop = GameApp.Start(options.ProductName is { } product ? platform with { ProductName = product } : platform);
        renderer = new FrameRenderer(Running);
        Get<SoundManager>().Played += SoundsPlayed.Add;
        ThrowOnFaults();
    }

    // A real server keeps its real threads; everything else answers on a fixed frame.
    private void BindServices(ContainerBuilder services)
    {
        if (options.Repeatable)
            services.RegisterInstance(new Game.Match.ParticipantIdentifiers(new Random(options.Seed + 1000 * starts)));
        if (options.Settings.CloudConnectionString == "")
        {
            services.RegisterType<NextFrameStoreWorker>().As<IStoreWorker>();
            if (options.Cloud is not null || Files is not DiskFiles)
                services.RegisterInstance(options.Cloud ?? ownCloud).ExternallyOwned();
        }

        options.Services?.Invoke(services);
    }

    private void Close()
    {
        renderer.Dispose();
        Running.Dispose();
        ThrowOnFaults();
    }

    private DriverException TimedOut(string what, FormattableString waited, Func<string>? why)
    {
        var reason = why is null ? "" : ": " + why();
        return new DriverException($"Waited {waited.ToString(CultureInfo.InvariantCulture)} for {what}{reason}. On the screen:\n{Tree()}");
    }

    private void ThrowOnFaults()
    {
        if (Logger.HasFaults)
            throw new DriverException("The game logged a fault:\n" + string.Join('\n', Logger.TakeFaults().Distinct()));
    }
}
