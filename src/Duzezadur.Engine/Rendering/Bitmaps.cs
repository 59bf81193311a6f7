using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>Sprites that are made of pixels rather than drawn.</summary>
public static class Bitmaps
{
    private const int LongestSide = 4096;

    /// <summary>The picture in an image file, or null if it is damaged or unreasonably large.</summary>
    public static Sprite? Decode(string name, byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LongestSide, Height: <= LongestSide } })
            return null;
        using var bitmap = SKBitmap.Decode(codec);
        return bitmap is null ? null : ToSprite(name, bitmap);
    }

    /// <summary>A sprite with its own copy of the pixels.</summary>
    public static Sprite ToSprite(string name, SKBitmap bitmap)
    {
        var image = SKImage.FromBitmap(bitmap);
        var smooth = new SKSamplingOptions(SKFilterMode.Linear);
        return new Sprite(name, new Vector2(image.Width, image.Height), canvas => canvas.DrawImage(image, 0, 0, smooth));
    }
}
