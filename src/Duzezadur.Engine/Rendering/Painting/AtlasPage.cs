using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// One texture that holds many rasterised sprites on shelves. The pixels are kept in memory; for a graphics device the page also
/// keeps a texture of its own, into which only the places of new sprites are copied, so that a sprite joining a page costs its own
/// size and not the page's.
/// </summary>
/// <param name="device">The graphics device that draws the page, or null for drawing into bitmaps.</param>
internal sealed class AtlasPage(int size, GRRecordingContext? device = null) : IDisposable
{
    private const int Margin = 2;

    private readonly SKBitmap pixels = new(size, size, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private readonly List<SKRectI> changed = [];
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? texture;
    private SKImage? image;

    /// <summary>The page as it is now. On a device, what changed since the last call is copied to its texture first.</summary>
    public SKImage Image => image is not null && changed.Count == 0 ? image : image = device is null ? FromMemory() : UploadChanges();

    /// <summary>Copies the picture in and tells where it is, or null if there is no room.</summary>
    public SKRect? TryAdd(SKImage picture)
    {
        if (Reserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin) is not var (left, top))
            return null;

        using var canvas = new SKCanvas(pixels);
        using var edges = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, Shader = edges };

        // The margin repeats the edge pixels, so that tiles and trunks meet without a seam.
        canvas.Translate(left + Margin, top + Margin);
        canvas.DrawRect(-Margin, -Margin, picture.Width + 2 * Margin, picture.Height + 2 * Margin, paint);
        changed.Add(SKRectI.Create(left, top, picture.Width + 2 * Margin, picture.Height + 2 * Margin));
        return SKRect.Create(left + Margin, top + Margin, picture.Width, picture.Height);
    }

    public void Dispose()
    {
        image?.Dispose();
        texture?.Dispose();
        copy.Dispose();
        pixels.Dispose();
    }

    /// <summary>An image over the pixels themselves. It is made anew after a change, since an image is taken not to change.</summary>
    private SKImage FromMemory()
    {
        image?.Dispose();
        changed.Clear();
        return SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
    }

    private SKImage UploadChanges()
    {
        // The image is let go first: while one is held, drawing into the texture would copy all of it to keep the image as it was.
        image?.Dispose();
        if (texture is null)
        {
            texture = SKSurface.Create(device, true, new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul))
                ?? throw new InvalidOperationException($"The graphics device could not make a texture of {size} x {size} for sprites.");
            texture.Canvas.Clear(SKColors.Transparent);
        }

        using var memory = pixels.PeekPixels();
        foreach (var place in changed)
        {
            using var part = memory.ExtractSubset(place);
            using var upload = SKImage.FromPixelCopy(part);
            texture.Canvas.DrawImage(upload, place.Left, place.Top, SKSamplingOptions.Default, copy);
        }

        changed.Clear();
        return texture.Snapshot();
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
