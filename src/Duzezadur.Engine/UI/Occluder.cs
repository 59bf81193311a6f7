using Duzezadur.Engine.Rendering;

namespace Duzezadur.Engine.UI;

/// <summary>
/// Tells that an object's image on a screen canvas is opaque all over, less <see cref="Inset"/>, so that the cameras under it need
/// not draw what it hides. A band across the whole viewport at one of its edges is left out of their drawing; a software rasteriser
/// otherwise fills those pixels twice in every frame. It holds only while the image is drawn whole, upright and fully opaque, with
/// its raster ready.
/// </summary>
public sealed class Occluder : Component
{
    /// <summary>The edges of the rectangle that let what is under them show through, such as one that fades in.</summary>
    public Edges Inset { get; set; }

    protected internal override void OnEnable() => GameLoop.Current.Stage.Occluders.Add(this);

    protected internal override void OnDisable() => GameLoop.Current.Stage.Occluders.Remove(this);

    /// <summary>What of the screen the image hides in this frame, or null when it may let anything show through.</summary>
    internal Box? Hidden(Painter painter)
    {
        if (Object.Graphic is not Image { IsRunning: true, Sprite: { } sprite, Tiled: false, FillAmount: 1 } image
            || image.Color.A < 1 || image.Look != default)
            return null;
        var transform = Object.WorldMatrix;
        if (transform.M12 != 0 || transform.M21 != 0 || transform.M11 <= 0 || transform.M22 <= 0)
            return null;

        // Every group above it must leave it opaque, and nothing above it may clip it or draw it through a picture.
        var alpha = 1f;
        Canvas? canvas = null;
        for (var node = Object; node is not null && canvas is null; node = node.Parent)
        {
            if (node.Group is { IsRunning: true } group)
            {
                alpha *= group.Alpha;
                if (group.DrawnWhole || group.Look != default)
                    return null;
            }

            if (node != Object && node.Mask is { IsRunning: true })
                return null;
            canvas = node.Renderer as Canvas;
        }

        if (alpha < 1 || canvas is not { IsRunning: true, WorldSpace: false })
            return null;
        var place = image.Place(Object.Rect.Box);
        return painter.HasRaster(sprite, place, transform) ? place.Inset(Inset).Transformed(transform) : null;
    }
}
