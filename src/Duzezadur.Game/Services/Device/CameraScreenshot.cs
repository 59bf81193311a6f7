/*
 * Renders one camera to a bitmap, and either turns it into a sprite or saves it as a JPEG among
 * the user's files. Both paths go through Render, and only the saved picture includes the
 * canvases.
 */
using SkiaSharp;

namespace Duzezadur.Game.Services;

/// <summary>Photographs what one camera sees, with chosen canvases over it.</summary>
public sealed class CameraScreenshot : Component
{
    public const string Extension = ".jpg";
    public const string FolderPath = "HomeShare";

    [Inject] private readonly IUserFiles files = null!;
    [Inject] private readonly TimeProvider clock = null!;

    public static Vector2Int Resolution => new((int)Screen.Width, (int)Screen.Height);

    public required Camera Camera { get; init; }
    public Vector2Int? CustomResolution { get; init; }
    public IReadOnlyList<Canvas> Canvases { get; init; } = [];
    public int JpegQuality { get; init; } = 100;

    public Sprite RenderSprite()
    {
        using var bitmap = Render([]);
        return Bitmaps.ToSprite(Camera.Object.Name, bitmap);
    }

    public void SaveScreenshot()
    {
        using var bitmap = Render(Canvases);
        using var jpeg = bitmap.Encode(SKEncodedImageFormat.Jpeg, JpegQuality);
        // The file time counts steps of 100 nanoseconds in UTC, so names rarely meet.
        var stem = $"{FolderPath}/HomeShare{clock.GetUtcNow().ToFileTime()}";
        var name = stem + Extension;
        // If the name is taken, "(2)" is added before the extension, then "(3)", until one is
        // free, so no earlier picture is overwritten.
        for (var number = 2; files.Exists(name); number++)
            name = $"{stem}({number}){Extension}";
        files.Write(name, jpeg.ToArray());
        Log.Info("Saved Home Share To: " + name);
    }

    /// <summary>
    /// The renderer is disposed here, but the bitmap passes to the caller, who must dispose it.
    /// </summary>
    private SKBitmap Render(IReadOnlyList<Canvas> canvases)
    {
        using var renderer = new FrameRenderer(GameLoop.Current);
        return renderer.Capture(Camera, canvases, CustomResolution ?? Resolution);
    }
}
