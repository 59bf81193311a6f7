using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Duzezadur.Desktop;

internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;
    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private bool? synced;


    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        Description = "OpenGL, " + Marshal.PtrToStringUTF8(getString(RendererName));
        Textures = new GlTextures(skia, name => SDL_GL_GetProcAddress(name));
    }

    public string Description { get; }

    /// <summary>The device's textures into which the pages of sprites are written in place.</summary>
    public GlTextures Textures { get; }

    public long DeviceBytes
    {
        get
        {
            skia.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public IReadOnlyList<(string Part, long Bytes)> DeviceParts()
    {
        using var dump = new MemoryDump();
        skia.DumpMemoryStatistics(dump);
        return dump.Parts();
    }

    /// <summary>Call before the window is made.</summary>
    public static void RequestAttributes() => SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // GLX answers every name, even those of EGL, with a pointer that must not be called.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } skia)
            return new GlSurface(window, context, skia);

        SDL_GL_DestroyContext(context);
        return null;
    }

    /// <summary>Textures and buffers unused for this long are freed at a release: those of art that has gone and of passing effects.</summary>
    private const long UnusedMilliseconds = 5000;

    public void ReleaseUnused()
    {
        // The textures just let go of, such as the pages of art of the screens before a wave, are kept for reuse while the device's
        // cache is within its budget, which is far above what the game ever holds: they go at once, not when they have aged.
        skia.PurgeUnlockedResources(scratchResourcesOnly: true);
        skia.PurgeUnusedResources(UnusedMilliseconds);
    }

    /// <summary>
    /// Unused for this long, a texture or buffer made for a passing need is freed, as the host asks four times a second. The cache
    /// would keep them until the next release, and with them the layers of every popup opened meanwhile: tens of megabytes. A screen
    /// that is still changing uses its own every frame; those left after two seconds were the ones of the screens before it, some
    /// fifteen megabytes as one tab follows another.
    /// </summary>
    private const long IdleMilliseconds = 250;

    public void ReleaseIdle() => skia.PurgeUnusedResources(IdleMilliseconds);

    public SKCanvas Begin(SKSizeI pixels)
    {
        if (surface is null || target!.Size != pixels)
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(pixels.Width, pixels.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Flush() => skia.Flush();


    public void Present(bool verticalSync)
    {
        if (synced != verticalSync)
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        synced = verticalSync;
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    /// <summary>
    /// Adds up the sizes that the device reports of its resources by their type and the use it gives them; a cache that has no type
    /// is named itself.
    /// </summary>
    private sealed class MemoryDump() : SKTraceMemoryDump(detailedDump: true, dumpWrappedObjects: true)
    {
        private readonly Dictionary<string, (long Bytes, string Type, string Category, bool Purgeable)> resources = [];

        public IReadOnlyList<(string Part, long Bytes)> Parts() =>
        [
            .. resources.GroupBy(static pair => pair.Value.Type == "" ? pair.Key
                    : $"{pair.Value.Type} {pair.Value.Category}{(pair.Value.Purgeable ? " unused" : "")}".Trim())
                .Select(static kind => (kind.Key, kind.Sum(static pair => pair.Value.Bytes))).OrderByDescending(static part => part.Item2),
        ];

        protected override void OnDumpNumericValue(string dumpName, string valueName, string units, ulong value)
        {
            var resource = resources.GetValueOrDefault(dumpName, (0, "", "", false));
            if (valueName == "size")
                resources[dumpName] = resource with { Bytes = (long)value };
            else if (valueName == "purgeable_size")
                resources[dumpName] = resource with { Purgeable = true };
        }

        protected override void OnDumpStringValue(string dumpName, string valueName, string value)
        {
            var resource = resources.GetValueOrDefault(dumpName, (0, "", "", false));
            if (valueName == "type")
                resources[dumpName] = resource with { Type = value };
            else if (valueName == "category")
                resources[dumpName] = resource with { Category = value };
        }
    }
}
