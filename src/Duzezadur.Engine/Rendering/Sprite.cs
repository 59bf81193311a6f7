using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// A picture with a size and a pivot. It has no resolution of its own: it is rasterised for the scale at which it is seen.
/// </summary>
/// <param name="paint">Draws the picture into (0, 0) to <paramref name="size"/>, y down.</param>
public sealed class Sprite(string name, Vector2 size, Action<SKCanvas> paint)
{
    public const float DefaultPixelsPerUnit = 100;

    public string Name { get; } = name;

    /// <summary>The size in art pixels, which are canvas units in the interface.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>The anchor point as a fraction of the size, from the bottom left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>How many art pixels make one world unit.</summary>
    public float PixelsPerUnit { get; init; } = DefaultPixelsPerUnit;

    /// <summary>The borders that keep their size when an image stretches the sprite.</summary>
    public Edges Slice { get; init; }

    /// <summary>The extent in world units around the pivot.</summary>
    public Box Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    public void Paint(SKCanvas canvas) => paint(canvas);

    /// <summary>Draws the sprite into a new bitmap of <paramref name="scale"/> pixels an art pixel.</summary>
    public SKBitmap Rasterise(float scale)
    {
        var width = Math.Max(1, (int)MathF.Ceiling(Size.X * scale));
        var height = Math.Max(1, (int)MathF.Ceiling(Size.Y * scale));
        var bitmap = new SKBitmap(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        paint(canvas);
        return bitmap;
    }

    public override string ToString() => Name;
}
