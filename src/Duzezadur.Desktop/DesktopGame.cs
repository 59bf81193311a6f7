using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Autofac;
using Duzezadur.Engine;
using Duzezadur.Engine.Rendering;
using Duzezadur.Engine.Storage;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Theme;

namespace Duzezadur.Desktop;

/// <summary>The game in a window, with the player's data folder, speakers and gamepads.</summary>
public sealed class DesktopGame : IDisposable
{
    private static readonly TimeSpan MinimisedPoll = TimeSpan.FromMilliseconds(50);

    private readonly Stack<IDisposable> owned = [];
    private readonly FramePacer pacer = new();
    private readonly FrameRenderer renderer;
    private readonly WindowEvents events;
    private static readonly TimeSpan IdleRelease = TimeSpan.FromSeconds(0.25);

    private readonly Func<bool> drawAhead;
    private int releases;
    private long idleReleased = Stopwatch.GetTimestamp();

    public DesktopGame(string dataPath, bool software = false, Func<Platform, GameLoop>? start = null)
    {
        try
        {
            NativeHeap.Configure();
            var folder = Own(DataFolder.Claim(dataPath));
            CompileAhead(folder.Root);
            var settings = SettingsFile.Read(folder.PathOf(SettingsFile.Name));
            var logger = Own(new FileLogger(folder.PathOf("game.log")));
            var content = LocateContent();

            // The art's tables are read on a worker while the window is made, which waits for the display and the graphics driver.
            var loading = Task.Run(() =>
            {
                var loaded = GameArt.Load(content, folder.PathOf(Path.Combine("cache", "pictures")));
                loaded.Preload(["brand/icon", "brand/logo", "kit/button"]);
                return loaded;
            });
            Window = Own(new GameWindow(loading, software, settings.RealTimeDrawing, logger));
            var art = Art = loading.GetAwaiter().GetResult();
            var gamepads = Own(new Gamepads());
            Loop = Own((start ?? GameApp.Start)(new Platform
            {
                Content = content,
                Files = Own(new DiskFiles(folder.Root)),
                Art = art,
                Audio = Own(new SdlAudioOutput(logger)),
                Clock = TimeProvider.System,
                Settings = settings,
                Logger = logger,
                Seed = Random.Shared.Next(),
                Language = CultureInfo.CurrentUICulture.TwoLetterISOLanguageName,
                Services = services =>
                {
                    services.RegisterInstance<IHaptics>(gamepads).ExternallyOwned();
                    services.RegisterType<BrowserLinkOpener>().As<ILinkOpener>();
                },
            }));
            Loop.Host.RefreshRates = [Window.RefreshRate];
            renderer = Own(new FrameRenderer(Loop, rasterInBackground: true) { DrawsAheadBetweenFrames = true, DeviceTextures = Window.Textures });
            drawAhead = () => !Loop.IsPaused && Window.DrawAhead(renderer);
            events = new WindowEvents(Window, Loop, gamepads);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public GameWindow Window { get; }

    /// <summary>The art, which holds the drawings parsed so far.</summary>
    public ArtLibrary Art { get; }

    /// <summary>See <see cref="FrameRenderer.Memory"/>.</summary>
    public PictureMemory Pictures => renderer.Memory;
    public GameLoop Loop { get; }

    /// <summary>
    /// How long the last frame took to update, and to update, draw and present; either counts as well a collection of garbage before
    /// it that ran past the moment it was due.
    /// </summary>
    public (TimeSpan Update, TimeSpan Whole) LastFrame { get; private set; }

    private int FrameRate => Loop.Host.TargetFrameRate > 0 ? Loop.Host.TargetFrameRate : Window.RefreshRate;

    public void Run()
    {
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP])
            Own(PosixSignalRegistration.Create(signal, QuitInGoodOrder));
        while (!Loop.QuitRequested)
            PlayFrame();
    }

    public void PlayFrame()
    {
        var seconds = pacer.Await(Loop.IsPaused ? MinimisedPoll : TimeSpan.FromSeconds(1.0 / FrameRate), drawAhead);
        var began = Stopwatch.GetTimestamp();
        events.Pump();
        Loop.Step(seconds);
        if (Loop.Host.ReleaseRequests != releases)
        {
            releases = Loop.Host.ReleaseRequests;
            renderer.ReleaseUnseen();
            Window.ReleaseUnused();
            NativeHeap.Trim();
        }
        else if (Stopwatch.GetElapsedTime(idleReleased) >= IdleRelease)
        {
            idleReleased = Stopwatch.GetTimestamp();
            Window.ReleaseIdle();
        }

        var update = Stopwatch.GetElapsedTime(began) + pacer.Overrun;
        if (!Loop.IsPaused)
        {
            Window.SetTyping(Loop.Input.IsTyping);
            Window.SetPointing(Loop.Pointer.IsOverControl);
            Window.Present(renderer, Loop.Host.VSync);
        }

        LastFrame = (update, Stopwatch.GetElapsedTime(began) + pacer.Overrun);
    }

    /// <summary>The share of the window's resolution at which the world is drawn.</summary>
    public float WorldShare => renderer.WorldShare;

    /// <summary>
    /// A share below the whole at which to draw the world, for measuring and picturing it. The game draws it whole: on a busy
    /// machine a lower share did not shorten the frames, since the software rasteriser must finish the world's picture before it
    /// can stretch it, and at the hub it cost more than it saved.
    /// </summary>
    public float? FixedWorldShare
    {
        get;
        set
        {
            field = value;
            renderer.WorldShare = value ?? 1;
        }
    }

    /// <summary>
    /// Has another core compile, as the game starts, what the last start compiled, and records this start's for the next, in the data
    /// folder. The code compiled ahead of time leaves out most of the generic code that the game's types make of the base library's,
    /// which the start would otherwise compile on the game's thread, in its frames.
    /// </summary>
    public static void CompileAhead(string dataFolder)
    {
        // The runtime writes its record through whatever link stands at its name, so a linked folder is not used, and a linked file goes.
        var cache = Path.Combine(dataFolder, "cache");
        try
        {
            Directory.CreateDirectory(cache);
            if (new DirectoryInfo(cache).LinkTarget is not null)
                return;
            if (new FileInfo(Path.Combine(cache, "start.jit")).LinkTarget is not null)
                File.Delete(Path.Combine(cache, "start.jit"));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(cache);
        ProfileOptimization.StartProfile("start.jit");
    }

    public void Dispose()
    {
        while (owned.TryPop(out var resource))
            resource.Dispose();
    }

    private static ContentFolder LocateContent()
    {
        try
        {
            return ContentFolder.Locate();
        }
        catch (DirectoryNotFoundException error)
        {
            throw new StartupException(error.Message);
        }
    }

    private void QuitInGoodOrder(PosixSignalContext signal)
    {
        signal.Cancel = true;
        Loop.RequestQuit();
    }

    private T Own<T>(T resource)
        where T : IDisposable
    {
        owned.Push(resource);
        return resource;
    }
}
