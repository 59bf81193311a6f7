using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// What one camera shows of its still renderers, over its background, as a picture of the viewport in the window's pixels. It is
/// drawn anew once they have held still for a frame after a change, so that a camera that pans draws them directly instead.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    private List<Still> drawn = [];
    private List<Still> seen = [];
    private SKSurface? surface;
    private SKImage? picture;
    private SKRectI place;
    private bool complete;

    /// <summary>What the frame's still renderers are; the caller fills it, and <see cref="TryDraw"/> reads it.</summary>
    public List<Still> Current { get; private set; } = [];

    /// <summary>
    /// Shows the picture when it still holds, or makes it anew when the still renderers held since the last frame. When neither,
    /// the caller draws them itself.
    /// </summary>
    /// <param name="opaque">The background leaves no pixel of the picture translucent.</param>
    /// <param name="draw">Draws the background and the still renderers into the painter, whatever canvas it is pointed at.</param>
    public bool TryDraw(Painter painter, SKRectI pixels, bool opaque, Action draw)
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

        painter.DrawLayer(picture!, pixels.Location, opaque);
        return true;
    }

    /// <summary>The bytes of the picture's pixels.</summary>
    public long Bytes => surface is null ? 0 : (long)place.Width * place.Height * 4;

    public void Dispose()
    {
        picture?.Dispose();
        surface?.Dispose();
    }

    private static bool Same(List<Still> a, List<Still> b)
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
                ?? throw new InvalidOperationException($"No picture of {pixels.Width} x {pixels.Height} could be made for the still ground.");
        }

        place = pixels;
        surface.Canvas.Clear(SKColors.Transparent);
        painter.BeginLayer(surface.Canvas, pixels.Location);
        draw();

        // A sprite whose raster was not ready would stay missing from the picture; it is drawn again until all are there.
        complete = painter.EndLayer() == 0;
        picture = surface.Snapshot();
    }

    /// <summary>All that decides how a still sprite looks.</summary>
    internal readonly record struct Still(
        SpriteRenderer Renderer, Matrix3x2 Transform, Sprite? Sprite, Color Color, Look Look, bool FlipX, bool FlipY, Vector2? Size, Vector2 TileOffset);
}
