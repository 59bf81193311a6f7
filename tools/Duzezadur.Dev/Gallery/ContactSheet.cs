/*
 * Lays sprites out in rows on a sheet of fixed width and writes it as a PNG. Arrange works out all
 * cells first, because the bitmap's height depends on them; Write then pairs cells with sprites by
 * position, so both must keep the same order.
 */
using Duzezadur.Engine.Rendering;
using SkiaSharp;

namespace Duzezadur.Dev.Gallery;

/// <summary>Sprites side by side, each above its name.</summary>
public static class ContactSheet
{
    private const int Width = 1800;
    private const int Gap = 10;
    private const int CaptionHeight = 18;
    private const int NarrowestCell = 90;

    public static void Write(IReadOnlyList<Sprite> sprites, float scale, string file)
    {
        var cells = Arrange(sprites, scale);
        // The lowest cell need not be the last one, hence the maximum over all; the caption's
        // height is added because cells cover only the picture.
        using var bitmap = new SKBitmap(Width, (int)cells.Max(cell => cell.Bottom) + CaptionHeight + Gap);
        using var canvas = new SKCanvas(bitmap);
        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), 12);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(0x5d, 0x6f, 0x9c));
        foreach (var (sprite, cell) in sprites.Zip(cells))
        {
            using var picture = sprite.Rasterise(scale);
            using var image = SKImage.FromBitmap(picture);
            canvas.DrawImage(image, (int)(cell.MidX - picture.Width / 2f), cell.Top, SKSamplingOptions.Default);
            var caption = sprite.Name;
            // Drops characters from the front, as the end of a path-like name tells neighbouring
            // sprites apart better. One character stays even if too wide.
            while (font.MeasureText(caption) > cell.Width && caption.Length > 1)
                caption = caption[1..];
            canvas.DrawText(caption, cell.MidX, cell.Bottom + CaptionHeight - 4, SKTextAlign.Center, font, ink);
        }

        Png.Write(bitmap, file);
    }

    private static List<SKRect> Arrange(IEnumerable<Sprite> sprites, float scale)
    {
        var cells = new List<SKRect>();
        float x = Gap, y = Gap, rowHeight = 0;
        foreach (var size in sprites.Select(sprite => sprite.Size * scale))
        {
            var width = Math.Max(size.X, NarrowestCell);
            // Cells 90 wide start at 10, 110 and so on up to 1710, so 18 fit and the nineteenth
            // wraps. The second test keeps a sprite wider than the sheet from leaving an empty row
            // above it.
            if (x + width > Width && x > Gap)
                (x, y, rowHeight) = (Gap, y + MathF.Ceiling(rowHeight) + CaptionHeight + Gap, 0);
            cells.Add(SKRect.Create(x, y, width, size.Y));
            x += width + Gap;
            rowHeight = Math.Max(rowHeight, size.Y);
        }

        return cells;
    }
}
