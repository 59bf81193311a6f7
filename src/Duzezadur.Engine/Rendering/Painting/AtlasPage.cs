using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>One texture that holds many rasterised sprites on shelves.</summary>
internal sealed class AtlasPage(int size) : IDisposable
{
    private const int Margin = 2;

    private readonly SKBitmap pixels = new(size, size, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
    private readonly List<(int Top, int Height, int Used)> shelves = [];
    private SKImage? image;

    public SKImage Image => image ??= SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);

    /// <summary>Copies the picture in and tells where it is, or null if there is no room.</summary>
    public SKRect? TryAdd(SKImage picture)
    {
        if (Reserve(picture.Width + 2 * Margin, picture.Height + 2 * Margin) is not var (left, top))
            return null;

        image?.Dispose();
        image = null;
        using var canvas = new SKCanvas(pixels);
        using var edges = picture.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src, Shader = edges };

        // The margin repeats the edge pixels, so that tiles and trunks meet without a seam.
        canvas.Translate(left + Margin, top + Margin);
        canvas.DrawRect(-Margin, -Margin, picture.Width + 2 * Margin, picture.Height + 2 * Margin, paint);
        return SKRect.Create(left + Margin, top + Margin, picture.Width, picture.Height);
    }

    public void Dispose()
    {
        image?.Dispose();
        pixels.Dispose();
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
