using System.Runtime.InteropServices;
using Duzezadur.Engine.Rendering;
using SkiaSharp;

namespace Duzezadur.Desktop;

/// <summary>
/// Textures of a GL device that the drawing library draws from and that pixels are copied into in place, for the pages of sprites.
/// Call on the thread whose GL context the drawing library's device uses.
/// </summary>
public sealed unsafe class GlTextures : IDeviceTextures
{
    private const uint Rgba8 = 0x8058;
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba = 0x1908;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint UnpackRowLength = 0x0CF2;
    private const uint UnpackSkipRows = 0x0CF3;
    private const uint UnpackSkipPixels = 0x0CF4;
    private const uint UnpackAlignment = 0x0CF5;
    private const uint PixelUnpackBuffer = 0x88EC;
    private const int ClearedRows = 128;

    private readonly GRContext skia;

    // The few calls with which pages of sprites are written in place; the device's own drawing goes through the drawing library.
    private readonly delegate* unmanaged<int, uint*, void> genTextures;
    private readonly delegate* unmanaged<int, uint*, void> deleteTextures;
    private readonly delegate* unmanaged<uint, uint, void> bindTexture;
    private readonly delegate* unmanaged<uint, uint, void> bindBuffer;
    private readonly delegate* unmanaged<uint, int, void> pixelStore;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texImage;
    private readonly delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> texSubImage;

    /// <param name="skia">The drawing library's device on the GL context.</param>
    /// <param name="address">Finds the context's GL functions by name.</param>
    public GlTextures(GRContext skia, Func<string, nint> address)
    {
        this.skia = skia;
        genTextures = (delegate* unmanaged<int, uint*, void>)address("glGenTextures");
        deleteTextures = (delegate* unmanaged<int, uint*, void>)address("glDeleteTextures");
        bindTexture = (delegate* unmanaged<uint, uint, void>)address("glBindTexture");
        bindBuffer = (delegate* unmanaged<uint, uint, void>)address("glBindBuffer");
        pixelStore = (delegate* unmanaged<uint, int, void>)address("glPixelStorei");
        texImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)address("glTexImage2D");
        texSubImage = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)address("glTexSubImage2D");
    }

    public (uint Texture, SKImage Image)? Create(int size)
    {
        uint texture;
        genTextures(1, &texture);
        bindTexture(Texture2D, texture);
        texImage(Texture2D, 0, (int)Rgba8, size, size, 0, Rgba, UnsignedByte, null);

        // Cleared band by band from memory that is never written, which the system backs with no pages of its own.
        var band = Math.Min(size, ClearedRows);
        var clear = NativeMemory.AllocZeroed((nuint)(size * band * 4));
        try
        {
            bindBuffer(PixelUnpackBuffer, 0);
            pixelStore(UnpackAlignment, 4);
            pixelStore(UnpackRowLength, 0);
            pixelStore(UnpackSkipRows, 0);
            pixelStore(UnpackSkipPixels, 0);
            for (var top = 0; top < size; top += band)
                texSubImage(Texture2D, 0, 0, top, size, Math.Min(band, size - top), Rgba, UnsignedByte, clear);
        }
        finally
        {
            NativeMemory.Free(clear);
        }

        bindTexture(Texture2D, 0);
        skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore | GRGlBackendState.Misc | GRGlBackendState.Vertex);
        using var backend = new GRBackendTexture(size, size, false, new GRGlTextureInfo(Texture2D, texture, Rgba8));
        if (SKImage.FromTexture(skia, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul) is { } image)
            return (texture, image);
        deleteTextures(1, &texture);
        return null;
    }

    public void Write(uint texture, int left, int top, SKPixmap pixels)
    {
        // The drawing library keeps buffers and settings bound as it last left them; those that would change the copy are set
        // here, and it is told that they changed.
        bindBuffer(PixelUnpackBuffer, 0);
        bindTexture(Texture2D, texture);
        pixelStore(UnpackAlignment, 4);
        pixelStore(UnpackRowLength, pixels.RowBytes / 4);
        pixelStore(UnpackSkipRows, 0);
        pixelStore(UnpackSkipPixels, 0);
        var format = pixels.ColorType == SKColorType.Bgra8888 ? Bgra : Rgba;
        texSubImage(Texture2D, 0, left, top, pixels.Width, pixels.Height, format, UnsignedByte, (void*)pixels.GetPixels());
        pixelStore(UnpackRowLength, 0);
        bindTexture(Texture2D, 0);
        skia.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore | GRGlBackendState.Misc | GRGlBackendState.Vertex);
    }

    public void Delete(uint texture)
    {
        // The drawing library may still be about to draw from it in what it has not yet sent to the device.
        skia.Flush();
        deleteTextures(1, &texture);
        skia.ResetContext(GRGlBackendState.TextureBinding);
    }
}
