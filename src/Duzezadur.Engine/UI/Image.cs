namespace Duzezadur.Engine.UI;

/// <summary>The side from which <see cref="Image.FillAmount"/> fills an image. Only a plain colour can fill as a pie.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Pie }

/// <summary>A sprite, nine-sliced if it has borders, or a plain colour.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Without a sprite, fill the rectangle with the colour instead of showing nothing.</summary>
    public bool Solid { get; init; }

    public float CornerRadius { get; set; }
    public Look Look { get; set; }

    /// <summary>Fits a sprite without borders inside the rectangle instead of stretching it.</summary>
    public bool PreserveAspect { get; set; } = true;

    public bool Tiled { get; set; }
    public Vector2 TileOffset { get; set; }
    public FillFrom FillFrom { get; set; }
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value); } = 1;

    public void SetNativeSize() => Object.Rect.Size = Sprite?.Size ?? Object.Rect.Size;

    protected internal override Vector2? NaturalSize(float maxWidth) => Sprite is null || Tiled || Sprite.Slice != default ? null : Sprite.Size;

    protected internal override void Draw(Painter painter, Box box)
    {
        if (FillAmount <= 0)
            return;
        var part = FillFrom switch
        {
            FillFrom.Left => new Box(0, 0, FillAmount, 1),
            FillFrom.Right => new Box(1 - FillAmount, 0, FillAmount, 1),
            FillFrom.Top => new Box(0, 1 - FillAmount, 1, FillAmount),
            _ => new Box(0, 0, 1, FillAmount),
        };
        var filled = new Box(box.At(part.Min), box.Size * part.Size);
        if (Sprite is null)
            DrawSolid(painter, box, filled);
        else if (Tiled)
            painter.DrawTiled(Sprite, filled, Sprite.Size, TileOffset, Color, Look);
        else if (Sprite.Slice != default)
            painter.DrawSliced(Sprite, filled, Color, Look);
        else
            painter.DrawPart(Sprite, Place(box), part, Color, Look);
    }

    /// <summary>Where the sprite is drawn whole in the rectangle: all of it, unless a sprite without borders keeps its aspect.</summary>
    internal Box Place(Box box) => PreserveAspect && Sprite is { Slice: var slice } sprite && slice == default ? Fit(sprite.Size, box) : box;

    private static Box Fit(Vector2 size, Box box) => Box.Around(box.Center, size * Math.Min(box.Width / size.X, box.Height / size.Y));

    private void DrawSolid(Painter painter, Box box, Box filled)
    {
        if (Solid && FillFrom == FillFrom.Pie)
            painter.FillPie(box, FillAmount, Color);
        else if (Solid)
            painter.FillBox(filled, Color, CornerRadius);
    }
}
