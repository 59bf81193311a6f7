using System.Runtime.InteropServices;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// One texture that holds many rasterised sprites on shelves. For drawing into bitmaps the pixels are kept in memory. For a graphics
/// device the page is a texture alone, with no copy in memory: a sprite joining it is put straight into its place there, so that
/// it costs its own size and not the page's. Where the device writes pixels in place, they are copied there; else they are drawn.
/// </summary>
/// <param name="device">The graphics device that draws the page, or null for drawing into bitmaps.</param>
/// <param name="textures">The device's textures written in place, if it has them.</param>
internal sealed class AtlasPage(int size, GRRecordingContext? device = null, IDeviceTextures? textures = null) : IDisposable
{
    private const int Margin = 2;

    private readonly SKBitmap? pixels = device is null ? new(size, size, SKImageInfo.PlatformColorType, SKAlphaType.Premul) : null;
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private readonly (uint Texture, SKImage Image)? written = device is null ? null : textures?.Create(size);
    private SKSurface? texture;
    private SKImage? image;
    private bool changed;

    // Where a sprite is given its margin before it is written, kept for the next one by the thread that packs the pages.
    [ThreadStatic]
    private static SKBitmap? padded;

    /// <summary>The atlas's frame in which a sprite was last drawn from the page.</summary>
    public int LastSeen { get; set; }

    /// <summary>The share of the page's height that no shelf holds yet.</summary>
    public float FreeShare => 1 - (shelves is [.., var last] ? last.Top + last.Height : 0) / (float)size;

    /// <summary>Makes the page on its device now, cleared, rather than when the first sprite joins it.</summary>
    public void Make()
    {
        if (pixels is null && written is null)
            _ = Texture();
    }

    /// <summary>The page as it is now, made anew after a change, since an image is taken not to change.</summary>
    public SKImage Image => written?.Image ?? (image is not null && !changed ? image : image = Snapshot());

    /// <summary>Copies the picture in and tells where it is, or null if there is no room.</summary>
    public SKRect? TryAdd(SKImage picture)
    {
        if (Reserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin) is not var (left, top))
            return null;
        if (written is var (id, _) && picture.PeekPixels() is { } source)
        {
            using (source)
            using (var block = Padded(source))
                textures!.Write(id, left, top, block);
            return SKRect.Create(left + Margin, top + Margin, picture.Width, picture.Height);
        }

        // The image is let go first: while one is held, drawing into the texture would copy all of it to keep the image as it was.
        image?.Dispose();
        image = null;
        using var bitmapCanvas = pixels is null ? null : new SKCanvas(pixels);
        var canvas = bitmapCanvas ?? Texture().Canvas;
        using var edges = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
        copy.Shader = edges;

        // The margin repeats the edge pixels, so that tiles and trunks meet without a seam.
        canvas.Save();
        canvas.Translate(left + Margin, top + Margin);
        canvas.DrawRect(-Margin, -Margin, picture.Width + 2 * Margin, picture.Height + 2 * Margin, copy);
        canvas.Restore();
        copy.Shader = null;
        changed = true;
        return SKRect.Create(left + Margin, top + Margin, picture.Width, picture.Height);
    }

    public void Dispose()
    {
        if (written is var (id, shown))
        {
            shown.Dispose();
            textures!.Delete(id);
        }

        image?.Dispose();
        texture?.Dispose();
        copy.Dispose();
        pixels?.Dispose();
    }

    /// <summary>
    /// The pixels with a margin around them that repeats their edge pixels, so that tiles and trunks meet without a seam.
    /// </summary>
    private static SKPixmap Padded(SKPixmap source)
    {
        var (width, height) = (source.Width + 2 * Margin, source.Height + 2 * Margin);
        if (padded is null || padded.Width < width || padded.Height < height || padded.ColorType != source.ColorType)
        {
            var (widest, tallest) = padded is null ? (0, 0) : (padded.Width, padded.Height);
            padded?.Dispose();
            padded = new SKBitmap(new SKImageInfo(Math.Max(width, widest), Math.Max(height, tallest), source.ColorType, SKAlphaType.Premul));
        }

        var from = MemoryMarshal.Cast<byte, uint>(source.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(padded.GetPixelSpan());
        var (fromRow, toRow) = (source.RowBytes / 4, padded.RowBytes / 4);
        for (var y = 0; y < height; y++)
        {
            var row = from.Slice(Math.Clamp(y - Margin, 0, source.Height - 1) * fromRow, source.Width);
            var line = to.Slice(y * toRow, width);
            line[..Margin].Fill(row[0]);
            row.CopyTo(line[Margin..]);
            line[(Margin + source.Width)..].Fill(row[^1]);
        }

        return new SKPixmap(new SKImageInfo(width, height, source.ColorType, SKAlphaType.Premul), padded.GetPixels(), padded.RowBytes);
    }

    private SKImage Snapshot()
    {
        image?.Dispose();
        changed = false;
        return pixels is null ? Texture().Snapshot() : SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
    }

    private SKSurface Texture()
    {
        if (texture is null)
        {
            texture = SKSurface.Create(device, true, new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"The graphics device could not make a texture of {size} x {size} for sprites.");
            texture.Canvas.Clear(SKColors.Transparent);
        }

        return texture;
    }

    private (int Left, int Top)? Reserve(int width, int height)
    {
        var index = shelves.FindIndex(shelf => shelf.Height >= height && shelf.Height <= height * 1.4f + 8 && shelf.Used + width <= size);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.Top + last.Height : 0;
            if (top + height > size)
                return null;
            index = shelves.Count;
            shelves.Add((top, height, 0));
        }

        var found = shelves[index];
        shelves[index] = found with { Used = found.Used + width };
        return (found.Used, found.Top);
    }
}
