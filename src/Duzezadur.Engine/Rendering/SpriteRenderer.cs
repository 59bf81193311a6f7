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
            painter.DrawSprite(Sprite, LocalBounds, Color, Look);
        else if (Sprite.Slice != default)
            painter.DrawSliced(Sprite, LocalBounds, Color, Look, 1 / Sprite.PixelsPerUnit);
        else
            painter.DrawTiled(Sprite, LocalBounds, Sprite.Bounds.Size, TileOffset, Color, Look);
    }
}
