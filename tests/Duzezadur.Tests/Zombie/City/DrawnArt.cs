using SkiaSharp;

namespace Duzezadur.Tests.Zombie;

/// <summary>Reads whether a drawing's opaque pixels lie under a box in the world, from the drawing's own art.</summary>
public sealed class DrawnArt : IDisposable
{
    private readonly Dictionary<Sprite, SKBitmap> pixels = [];

    /// <summary>Whether an opaque pixel of the drawing, at or above a height, lies under a grid of points over the box.</summary>
    public bool Under(SpriteRenderer drawing, Box box, float from = float.NegativeInfinity, int columns = 6, int rows = 3)
    {
        var sprite = drawing.Sprite!;
        if (!pixels.TryGetValue(sprite, out var bitmap))
            pixels[sprite] = bitmap = sprite.Rasterise(0.25f);
        Matrix3x2.Invert(drawing.Object.WorldMatrix, out var toSprite);
        var bounds = sprite.Bounds;
        for (var column = 0; column <= columns; column++)
        {
            for (var row = 0; row <= rows; row++)
            {
                var at = box.At(new Vector2(column / (float)columns, row / (float)rows));
                var point = Vector2.Transform(at, toSprite);
                if (at.Y < from || !bounds.Contains(point))
                    continue;
                var (x, y) = ((point.X - bounds.Min.X) / bounds.Width, (bounds.Max.Y - point.Y) / bounds.Height);
                var pixel = bitmap.GetPixel((int)Math.Min(x * bitmap.Width, bitmap.Width - 1), (int)Math.Min(y * bitmap.Height, bitmap.Height - 1));
                if (pixel.Alpha >= 128)
                    return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        foreach (var bitmap in pixels.Values)
            bitmap.Dispose();
    }
}
