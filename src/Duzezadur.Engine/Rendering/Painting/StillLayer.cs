using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// A picture, in the window's pixels, of what is drawn the same from frame to frame: what one camera shows of its still renderers
/// over its background, or a screen canvas. It is drawn anew once what it shows has held still for a frame after a change, so that
/// a camera that pans, or a panel that moves, is drawn directly instead.
/// </summary>
/// <typeparam name="T">All that decides how one of the things drawn into it looks.</typeparam>
internal sealed class StillLayer<T> : IDisposable
    where T : IEquatable<T>
{
    private List<T> drawn = [];
    private List<T> seen = [];
    private SKSurface? surface;
    private SKImage? picture;
    private SKRectI place;
    private bool complete;

    /// <summary>What the frame draws into the picture; the caller fills it, and <see cref="TryDraw"/> reads it.</summary>
    public List<T> Current { get; private set; } = [];

    /// <summary>
    /// Shows the picture when it still holds, or makes it anew when what it shows held since the last frame. When neither, the
    /// caller draws it itself.
    /// </summary>
    /// <param name="opaque">No pixel of the picture is translucent.</param>
    /// <param name="draw">Draws what the picture shows into the painter, whatever canvas it is pointed at.</param>
    /// <param name="parts">The rectangles of the picture to show, in the canvas's pixels; by default all of it.</param>
    public bool TryDraw(Painter painter, SKRectI pixels, bool opaque, Action draw, ReadOnlySpan<SKRectI> parts = default)
    {
        var holds = picture is not null && complete && pixels == place && Same(Current, drawn);
        if (!holds && !Same(Current, seen))
        {
            (seen, Current) = (Current, seen);
            return false;
        }

        if (!holds)
        {
            Make(painter, pixels, draw);
            (drawn, Current) = (Current, drawn);
        }

        painter.DrawLayer(picture!, pixels.Location, opaque, parts);
        return true;
    }

    /// <summary>The bytes of the picture's pixels.</summary>
    public long Bytes => surface is null ? 0 : (long)place.Width * place.Height * 4;

    public void Dispose()
    {
        picture?.Dispose();
        surface?.Dispose();
    }

    private static bool Same(List<T> a, List<T> b)
    {
        if (a.Count != b.Count)
            return false;
        for (var i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i]))
                return false;
        }

        return true;
    }

    private void Make(Painter painter, SKRectI pixels, Action draw)
    {
        // The picture is let go first: while one is held, drawing into its surface would first copy it whole.
        picture?.Dispose();
        if (surface is null || pixels.Size != place.Size || surface.Context?.Handle != painter.Device?.Handle)
        {
            surface?.Dispose();
            var info = new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = (painter.Device is { } device ? SKSurface.Create(device, true, info) : SKSurface.Create(info))
                ?? throw new InvalidOperationException($"No still picture of {pixels.Width} x {pixels.Height} could be made.");
        }

        place = pixels;
        surface.Canvas.Clear(SKColors.Transparent);
        painter.BeginLayer(surface.Canvas, pixels.Location);
        draw();

        // A sprite whose raster was not ready would stay missing from the picture; it is drawn again until all are there.
        complete = painter.EndLayer() == 0;
        picture = surface.Snapshot();
    }
}

/// <summary>All that decides how a still sprite looks.</summary>
internal readonly record struct StillSprite(
    SpriteRenderer Renderer, Matrix3x2 Transform, Sprite? Sprite, Color Color, Look Look, bool FlipX, bool FlipY, Vector2? Size, Vector2 TileOffset);
