/*
 * Saves a bitmap as a PNG file, creating its folder if needed and replacing an existing file.
 */
using SkiaSharp;

namespace Duzezadur.Dev.Gallery;

public static class Png
{
    public static void Write(SKBitmap bitmap, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, 100);
    }
}
