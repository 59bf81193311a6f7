using SkiaSharp;

namespace Duzezadur.Tests.Theme;

/// <summary>Reads which way a white chevron points from a frame's pixels.</summary>
public static class Chevrons
{
    /// <summary>A chevron points right when the white of its middle rows lies right of the white of its top and bottom rows.</summary>
    /// <param name="box">The chevron's rectangle on the screen.</param>
    /// <param name="scale">The frame's pixels a canvas unit.</param>
    public static bool PointsRight(SKBitmap picture, Box box, float scale)
    {
        return Middle(0.4f, 0.6f) > (Middle(0.05f, 0.25f) + Middle(0.75f, 0.95f)) / 2;

        float Middle(float from, float to)
        {
            var (sum, count) = (0f, 0);
            for (var y = (int)((Screen.Height - box.Max.Y + from * box.Height) * scale); y < (Screen.Height - box.Max.Y + to * box.Height) * scale; y++)
            {
                for (var x = (int)(box.Min.X * scale); x < box.Max.X * scale; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    if (pixel is { Red: > 200, Blue: > 200 })
                        (sum, count) = (sum + x, count + 1);
                }
            }

            Assert.True(count > 0, "The arrow is not drawn.");
            return sum / count;
        }
    }
}
