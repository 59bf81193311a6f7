namespace Duzezadur.Engine.Rendering;

public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>A size in world units to cover: by stretching the middle of a nine-slice sprite, or else by tiling.</summary>
    public Vector2? Size { get; set; }

    /// <summary>Scrolls a tiled sprite, in tiles.</summary>
    public Vector2 TileOffset { get; set; }

    /// <summary>The upright box that the sprite covers in the world.</summary>
    public Box Bounds => LocalBounds.Transformed(Mirror * Object.WorldMatrix);

    // The sprite last drawn, which stands in for a new one that is not rasterised yet.
    private Sprite? shown;

    /// <summary>
    /// Until a sprite seen for the first time is rasterised, the last one shown keeps its place, as the previous frame of an
    /// animation; without this, nothing is drawn meanwhile and a figure blinks out when it first strikes a new pose.
    /// </summary>
    public bool HoldsLastFrame { get; set; }

    private Box LocalBounds => Sprite is null ? default : Size is { } size ? new Box(-Sprite.Pivot * size, size) : Sprite.Bounds;

    private Matrix3x2 Mirror => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>A new object that shows the named sprite, or nothing yet.</summary>
    public static SpriteRenderer Create(string name, string? sprite = null, int order = 0) =>
        new SceneObject(name).Add(new SpriteRenderer { Sprite = sprite is null ? null : Art.Get(sprite), SortingOrder = order });

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is null)
            return;
        if (FlipX || FlipY)
            painter.Transform = Mirror * painter.Transform;
        if (Size is null)
        {
            if (painter.DrawSprite(Sprite, LocalBounds, Color, Look))
                shown = Sprite;
            else if (HoldsLastFrame && shown is not null)
                painter.DrawSprite(shown, shown.Bounds, Color, Look);
        }
        else if (Sprite.Slice != default)
            painter.DrawSliced(Sprite, LocalBounds, Color, Look, 1 / Sprite.PixelsPerUnit);
        else
            painter.DrawTiled(Sprite, LocalBounds, Sprite.Bounds.Size, TileOffset, Color, Look);
    }
}
