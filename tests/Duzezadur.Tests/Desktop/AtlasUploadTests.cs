using Autofac;
using Duzezadur.Desktop;
using Duzezadur.Dev.Bench;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duzezadur.Tests.Desktop;

/// <summary>
/// Sprites that join an atlas page on a graphics device, which copies only their places to the page's texture: drawn there by the
/// drawing library, or written in place where the window has the device's textures.
/// </summary>
public sealed class AtlasUploadTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;

    private readonly VirtualDisplay display = new();

    /// <summary>
    /// Draws one square until it is on a page, then shows a second one, which joins the same page, and prints the colours in the
    /// middle of the first square, the second square and the background after each frame.
    /// </summary>
    /// <param name="written">Whether the pages are the device's textures written in place, as in the window.</param>
    internal static unsafe void Probe(bool written)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new InvalidOperationException(SDL_GetError());
        var window = SDL_CreateWindow("Atlas", Width, Height, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        var context = SDL_GL_CreateContext(window);
        try
        {
            using var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
            using var device = GRContext.CreateGl(functions);
            using var surface = SKSurface.Create(device, true, new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
            var textures = written ? new CountedTextures(new GlTextures(device, name => SDL_GL_GetProcAddress(name))) : null;
            Draw(device, surface, textures);
            Console.WriteLine($"written {textures?.Writes ?? 0}");
        }
        finally
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            SDL_Quit();
        }
    }

    [Theory]
    [InlineData("drawn")]
    [InlineData("written")]
    public void ASpriteThatJoinsAPageAppearsAndLeavesTheSpritesAlreadyThereIntact(string way)
    {
        using var child = display.Start("dotnet", typeof(Program).Assembly.Location, nameof(AtlasUploadTests), way);
        var report = child.StandardOutput.ReadToEnd();
        Assert.True(child.WaitForExit(TimeSpan.FromMinutes(1)), report);
        Assert.True(child.ExitCode == 0, report + child.StandardError.ReadToEnd());

        var (green, red, blue) = (Hex(Palette.Green), Hex(Palette.Red), Hex(Palette.Blue));
        var frames = report.Trim().Split('\n').Select(line => line.Trim()).ToList();
        Assert.Equal(7, frames.Count);
        Assert.Equal(way == "written" ? "written 2" : "written 0", frames[^1]);
        frames.RemoveAt(6);
        Assert.All(frames[..3], frame => Assert.Equal($"{green} {blue} {blue}", frame));
        Assert.All(frames[3..], frame => Assert.Equal($"{green} {red} {blue}", frame));
    }

    public void Dispose() => display.Dispose();

    private static string Hex(Color color) => color.ToSkia().ToString();

    private static void Draw(GRContext device, SKSurface surface, IDeviceTextures? textures)
    {
        var services = new ContainerBuilder();
        services.RegisterInstance(GameArt.Load(ContentFolder.Locate()));
        var logger = new RecordingLogger();
        using var loop = new GameLoop(services.Build(), logger, seed: 1);
        loop.Scenes.Boot();

        var (first, second) = (Square(Palette.Green, -2), Square(Palette.Red, 2).Inactive());
        var world = new SceneObject("World").With(first, second);
        var camera = new Camera { World = world, Background = Palette.Blue };
        world.Also(camera).Under(loop.Scenes.Active.Root);
        using var renderer = new FrameRenderer(loop) { DeviceTextures = textures };
        using var pixels = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (var frame = 0; frame < 6; frame++)
        {
            second.Object.SetActive(frame >= 3);
            loop.Step(0.1f);
            renderer.Draw(surface.Canvas, SKRect.Create(Width, Height));
            device.Flush();
            surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
            Console.WriteLine(string.Join(' ', new[] { -2f, 2, 0 }.Select(x => Colour(pixels, camera.WorldToScreen(new Vector2(x, 0))))));
        }

        if (logger.TakeFaults() is [_, ..] faults)
            throw new InvalidOperationException(string.Join('\n', faults));
    }

    private static string Colour(SKBitmap pixels, Vector2 screen) =>
        pixels.GetPixel((int)(screen.X / Screen.Width * Width), (int)((1 - screen.Y / Screen.Height) * Height)).ToString();

    /// <summary>Counts the sprites written in place, which would otherwise be drawn without a word where the device made no page.</summary>
    private sealed class CountedTextures(IDeviceTextures textures) : IDeviceTextures
    {
        public int Writes { get; private set; }

        public (uint Texture, SKImage Image)? Create(int size) => textures.Create(size);

        public void Write(uint texture, int left, int top, SKPixmap pixels)
        {
            Writes++;
            textures.Write(texture, left, top, pixels);
        }

        public void Delete(uint texture) => textures.Delete(texture);
    }

    private static SpriteRenderer Square(Color color, float x) =>
        new SceneObject("Square") { LocalPosition = new Vector2(x, 0) }.Add(new SpriteRenderer { Sprite = Shape("well", color) });
}
