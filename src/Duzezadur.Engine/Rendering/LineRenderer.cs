/*
 * Draws each pair of neighbouring points as its own straight segment, so fewer than two points
 * draw nothing.
 */
namespace Duzezadur.Engine.Rendering;

/// <summary>A line through world points: plain, or with a sprite repeated along it.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector2> Points { get; } = [];
    public float Width { get; set; } = 0.1f;
    public Sprite? Sprite { get; set; }

    /// <summary>Scrolls the sprite along the line, in repeats.</summary>
    public float TextureOffset { get; set; }

    protected internal override void Draw(Painter painter)
    {
        // An object scaled to zero has no inverse matrix, and its line is not drawn.
        if (!Matrix3x2.Invert(Object.WorldMatrix, out var worldToLocal))
            return;
        // The points are in world units, so the object's own transform is cancelled out of the
        // painter's.
        var worldToScreen = worldToLocal * painter.Transform;
        for (var i = 1; i < Points.Count; i++)
        {
            var along = Points[i] - Points[i - 1];
            // Places the segment's start at the origin and its direction along the x axis.
            painter.Transform = Matrix3x2.CreateRotation(MathF.Atan2(along.Y, along.X)) * Matrix3x2.CreateTranslation(Points[i - 1]) * worldToScreen;
            if (Sprite is null)
            {
                painter.DrawLine(Vector2.Zero, new Vector2(along.Length(), 0), Width, Color);
                continue;
            }

            // Scales the sprite to the line's width, keeping its proportions: 64 by 16 at width
            // 0.1 gives tiles of 0.4 by 0.1.
            var tile = Sprite.Size * Width / Sprite.Size.Y;
            painter.DrawTiled(Sprite, new Box(0, -Width / 2, along.Length(), Width), tile, new Vector2(TextureOffset, 0), Color, Look);
        }
    }
}
