using System.Diagnostics;
using Duzezadur.Engine;
using Duzezadur.Engine.Rendering;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

/// <summary>A resizable window that shows the portrait screen as large as it fits.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Duzezadur";

    private const float ShareOfDisplayHeight = 8 / 9f;
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;

    private readonly SDL_Window* window;
    private readonly SDL_Cursor* hand;
    private readonly IWindowSurface surface;
    private readonly Task<ArtLibrary> art;
    private Backdrop? backdrop;
    private bool pointing;
    private bool hasIcon;

    /// <param name="art">The art, for the backdrop and the icon; it may still be loading while the window is made.</param>
    /// <param name="realTime">Asks for the graphics driver's threads to run in real time, as the settings may.</param>
    public GameWindow(Task<ArtLibrary> art, bool software, bool realTime, ILogger logger)
    {
        // The frame's thread asks for a high priority before the graphics driver starts its threads, which take theirs from it: a frame
        // waits for each of them, and on a busy machine each would otherwise wait its turn behind other programs' threads. Where the
        // system grants no higher priority to the player, it stays as it was.
        SDL_SetCurrentThreadPriority(SDL_ThreadPriority.SDL_THREAD_PRIORITY_HIGH);
        BackgroundWork.FollowFrameThread();
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        // Without a runtime folder no Wayland compositor can be reached, and its client library would print an error of its own
        // before the one line that says what is missing.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null &&
            Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new StartupException("Duzezadur needs a display, and found none.");

        var (width, height) = FirstSize();
        GlSurface.RequestAttributes();

        // A software driver starts the threads that rasterise the frames as the first GL window is made, and the frame waits for the
        // last of them. Where the settings ask for it and the system grants it, they run in real time: where it groups programs by
        // session, a niceness ranks a thread only among its own session's, and beside a parallel build in a terminal one switch in
        // fifty to a driver's thread came after it had waited 5 to 12 ms for a core. It is not the default, since a thread that spins
        // in real time can take the machine from its owner, and a player's session is seldom granted it anyway. The game's own thread
        // then shares the cores again, and so do the workers and other threads that it starts later.
        var raised = realTime && !software && ThreadScheduling.SetRealTime(true);
        window = software ? null : SDL_CreateWindow(Title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var accelerated = window is null ? null : GlSurface.TryCreate(window);
        if (raised)
            ThreadScheduling.SetRealTime(false);
        if (accelerated is null)
        {
            SDL_DestroyWindow(window);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            window = SDL_CreateWindow(Title, width, height, Flags);
        }

        if (window is null)
            throw new StartupException($"The window could not be opened: {SDL_GetError()}");
        SDL_SetWindowMinimumSize(window, 270, 480);
        surface = accelerated ?? (IWindowSurface)new SoftwareSurface(window);
        hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
        this.art = art;
        logger.LogInformation("Drawing {Width} x {Height} with {Surface}", width, height, surface.Description);
    }

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode is not null && mode->refresh_rate >= 50 ? (int)MathF.Ceiling(mode->refresh_rate) : 60;
        }
    }

    /// <summary>The drawable size, in the display's pixels.</summary>
    public SKSizeI Pixels
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new SKSizeI(Math.Max(width, 1), Math.Max(height, 1));
        }
    }

    /// <summary>The largest whole-pixel place for the game's screen in the middle of a window.</summary>
    public static SKRect Viewport(SKSizeI window)
    {
        var scale = Math.Min(window.Width / Screen.Width, window.Height / Screen.Height);
        var (width, height) = (MathF.Ceiling(Screen.Width * scale), MathF.Ceiling(Screen.Height * scale));
        return SKRect.Create((int)((window.Width - width) / 2), (int)((window.Height - height) / 2), width, height);
    }

    /// <summary>A point of the window as a point of the game's screen.</summary>
    public Vector2 ToScreen(float x, float y) => PixelToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(window));

    /// <summary>The same for a touch, which comes as a fraction of the window.</summary>
    public Vector2 TouchToScreen(float x, float y) => PixelToScreen(new Vector2(x * Pixels.Width, y * Pixels.Height));

    /// <inheritdoc cref="IWindowSurface.ReleaseUnused"/>
    public void ReleaseUnused() => surface.ReleaseUnused();

    /// <inheritdoc cref="IWindowSurface.ReleaseIdle"/>
    public void ReleaseIdle() => surface.ReleaseIdle();

    /// <summary>The graphics device's textures written in place, or null where it draws into a bitmap.</summary>
    public IDeviceTextures? Textures => (surface as GlSurface)?.Textures;

    /// <summary>See <see cref="IWindowSurface.DeviceBytes"/>.</summary>
    public long DeviceBytes => surface.DeviceBytes;

    /// <inheritdoc cref="IWindowSurface.DeviceParts"/>
    public IReadOnlyList<(string Part, long Bytes)> DeviceParts() => surface.DeviceParts();

    /// <summary>How long the last frame took to draw, to send to the graphics device, and to show.</summary>
    public (TimeSpan Draw, TimeSpan Flush, TimeSpan Swap) LastPresent { get; private set; }

    public void Present(FrameRenderer renderer, bool verticalSync)
    {
        var began = Stopwatch.GetTimestamp();
        var pixels = Pixels;
        var canvas = surface.Begin(pixels);
        var viewport = Viewport(pixels);
        (backdrop ??= new Backdrop(art.Result)).Draw(canvas, pixels, viewport, renderer.FillsScreen);
        renderer.Draw(canvas, viewport);
        var drawn = Stopwatch.GetTimestamp();
        surface.Flush();
        var flushed = Stopwatch.GetTimestamp();
        surface.Present(verticalSync);
        LastPresent = (Stopwatch.GetElapsedTime(began, drawn), Stopwatch.GetElapsedTime(drawn, flushed), Stopwatch.GetElapsedTime(flushed));
        if (!hasIcon)
            SetIcon();
    }

    /// <summary>Draws ahead onto the canvas of the next frame; see <see cref="FrameRenderer.DrawAhead(SKCanvas, SKRect)"/>.</summary>
    public bool DrawAhead(FrameRenderer renderer)
    {
        var pixels = Pixels;
        return renderer.DrawAhead(surface.Begin(pixels), Viewport(pixels));
    }

    public void ToggleFullScreen() => SDL_SetWindowFullscreen(window, (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) == 0);

    public void SetTyping(bool typing)
    {
        if (typing != SDL_TextInputActive(window))
            _ = typing ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
    }

    public void SetPointing(bool overControl)
    {
        if (overControl != pointing)
            SDL_SetCursor((pointing = overControl) ? hand : SDL_GetDefaultCursor());
    }

    public void Dispose()
    {
        backdrop?.Dispose();
        surface.Dispose();
        SDL_DestroyCursor(hand);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    private static (int Width, int Height) FirstSize()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? Math.Min(usable.h * ShareOfDisplayHeight, usable.w * Screen.Height / Screen.Width)
            : Screen.Height / 2;
        var sixteenths = (int)MathF.Round(height) / 16;
        return (9 * sixteenths, 16 * sixteenths);
    }

    private Vector2 PixelToScreen(Vector2 pixel)
    {
        var viewport = Viewport(Pixels);
        return new Vector2((pixel.X - viewport.Left) / viewport.Width, (viewport.Bottom - pixel.Y) / viewport.Height) * Screen.Size;
    }

    private void SetIcon()
    {
        hasIcon = true;
        var sprite = art.Result.Find("brand/icon")!;
        using var drawn = sprite.Rasterise(128 / sprite.Size.X);
        using var icon = drawn.Copy(SKColorType.Bgra8888);
        var pixels = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(window, pixels);
        SDL_DestroySurface(pixels);
    }
}
