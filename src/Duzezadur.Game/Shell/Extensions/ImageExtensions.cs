namespace Duzezadur.Game.Shell;

public static class ImageExtensions
{
    /// <summary>Shows the sprite with its pivot on the image's anchor, so that frames of different sizes stay in place.</summary>
    public static void AlignTransformWithSpritePivot(
        this Image img, Sprite sprite, bool nativeSize = true, float sizeMul = 1, bool debug = false) =>
        img.AlignTransformWithCustomPivot(sprite, sprite.Pivot, nativeSize, sizeMul, debug);

    public static void AlignTransformWithCustomPivot(
        this Image img, Sprite sprite, Vector2 pivot, bool nativeSize = true, float sizeMul = 1, bool debug = false)
    {
        var rect = img.Object.Rect;
        img.Sprite = sprite;
        if (nativeSize)
        {
            if (debug)
                Log.Info($"{img.Object.Name} size before {rect.Size} after {sprite.Size * sizeMul}");
            rect.Size = sprite.Size * sizeMul;
        }

        rect.Pivot = pivot;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
