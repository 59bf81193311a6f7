using SkiaSharp;

namespace Duzezadur.Dev.Driver;

/// <summary>
/// Finds the texts of the screen canvases that a picture drawn after them hides. A letter is hidden where its middle falls on an
/// opaque pixel of a later image, inside the clips of both. An image over the whole screen, such as a popup's dimmer or a view's
/// backdrop, ends the screen beneath it: what it hides was not meant to be read.
/// </summary>
internal sealed class CoverCheck : IDisposable
{
    private const float Opaque = 0.9f;
    private const float Dimming = 0.25f;
    private const float SampleSide = 48;

    private readonly Dictionary<Sprite, SKBitmap> samples = [];
    private readonly List<Letters> shown = [];

    /// <summary>Each covered text with the first object that covers it.</summary>
    public List<(Label Label, SceneObject Cover)> Find(IEnumerable<Canvas> canvases)
    {
        shown.Clear();
        foreach (var canvas in canvases.Where(canvas => canvas is { IsRunning: true, WorldSpace: false }).ToArray())
            Walk(canvas.Object, 1, Screen.Bounds);
        return [.. shown.Where(letters => letters.Cover is not null).Select(letters => (letters.Label, letters.Cover!))];
    }

    public void Dispose()
    {
        foreach (var sample in samples.Values)
            sample.Dispose();
    }

    private void Walk(SceneObject node, float alpha, Box clip)
    {
        if (node.Find<UIGroup>() is { IsRunning: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0.01f)
            return;
        switch (node.Find<Graphic>())
        {
            case Label { IsRunning: true, Text.Length: > 0 } label when label.Color.A * alpha > 0.1f:
                AddLetters(label, clip);
                break;
            case Image { IsRunning: true } image when image.Color.A * alpha >= Dimming && SpansTheScreen(image, clip):
                shown.RemoveAll(letters => letters.Cover is null);
                break;
            case Image { IsRunning: true } image when image.Color.A * alpha >= Opaque:
                Cover(image, clip);
                break;
        }

        if (node.Find<Mask>() is { IsRunning: true } mask)
            clip = Intersect(clip, (mask.Area ?? node.Rect.Box).Inset(mask.Inset).Transformed(node.WorldMatrix));
        foreach (var child in node.Children.ToArray())
        {
            if (child.ActiveSelf && child.Find<Canvas>() is not { WorldSpace: false })
                Walk(child, alpha, clip);
        }
    }

    private void AddLetters(Label label, Box clip)
    {
        var (layout, box, matrix) = (label.Layout, label.Object.Rect.Box, label.Object.WorldMatrix);
        // A text scaled down to nothing, such as a button that an animation has shrunk away, is not drawn at all.
        if (MathF.Abs(matrix.GetDeterminant()) < 1e-4f)
            return;
        var points = layout.CharacterBounds
            .Select(letter => Vector2.Transform(new Vector2(box.Min.X + letter.Center.X, box.Max.Y - letter.Center.Y), matrix))
            .Where(clip.Contains).ToList();
        if (points.Count > 0)
            shown.Add(new Letters(label, points));
    }

    private void Cover(Image image, Box clip)
    {
        if (image.FillAmount < 1 || (image.Sprite is null && !image.Solid) || image.Tiled)
            return;
        var box = image.Object.Rect.Box;
        if (image.Sprite is { Slice: var slice } sprite && slice == default && image.PreserveAspect)
            box = Box.Around(box.Center, sprite.Size * Math.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y));
        var place = box.Transformed(image.Object.WorldMatrix);
        foreach (var letters in shown.Where(letters => letters.Cover is null && letters.Label.Object != image.Object))
        {
            if (letters.Points.Any(point => clip.Contains(point) && place.Contains(point) && IsOpaqueAt(image, place, point)))
                letters.Cover = image.Object;
        }
    }

    private static bool SpansTheScreen(Image image, Box clip)
    {
        var place = Intersect(image.Object.Rect.Box.Transformed(image.Object.WorldMatrix), clip);
        return (image.Sprite is not null || image.Solid) && place.Width >= Screen.Width - 2 && place.Height >= Screen.Height - 2;
    }

    /// <summary>Whether the image's pixel under a point of the screen is opaque; a plain colour always is.</summary>
    private bool IsOpaqueAt(Image image, Box place, Vector2 point)
    {
        if (image.Sprite is not { } sprite)
            return true;
        var scale = SampleSide / Math.Max(sprite.Size.X, sprite.Size.Y);
        if (!samples.TryGetValue(sprite, out var sample))
            samples[sprite] = sample = sprite.Rasterise(scale);

        // Points in art pixels from the sprite's top left; a sliced sprite keeps its borders and stretches its middle.
        var fromTopLeft = new Vector2(point.X - place.Min.X, place.Max.Y - point.Y);
        var slice = sprite.Slice;
        var x = Unslice(fromTopLeft.X, place.Width, sprite.Size.X, slice.Left, slice.Right);
        var y = Unslice(fromTopLeft.Y, place.Height, sprite.Size.Y, slice.Top, slice.Bottom);
        var (column, row) = ((int)Math.Clamp(x * sample.Width / sprite.Size.X, 0, sample.Width - 1),
            (int)Math.Clamp(y * sample.Height / sprite.Size.Y, 0, sample.Height - 1));
        return sample.GetPixel(column, row).Alpha >= 128;
    }

    private static float Unslice(float at, float length, float size, float start, float end)
    {
        if (start + end <= 0)
            return at / length * size;
        var scale = Math.Min(1, length / (start + end));
        if (at < start * scale)
            return at / scale;
        if (at > length - end * scale)
            return size - (length - at) / scale;
        var middle = Math.Max(0.001f, length - (start + end) * scale);
        return start + (at - start * scale) / middle * (size - start - end);
    }

    private static Box Intersect(Box a, Box b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return new Box(min, Vector2.Max(Vector2.Zero, max - min));
    }

    private sealed class Letters(Label label, List<Vector2> points)
    {
        public Label Label { get; } = label;
        public List<Vector2> Points { get; } = points;
        public SceneObject? Cover { get; set; }
    }
}
