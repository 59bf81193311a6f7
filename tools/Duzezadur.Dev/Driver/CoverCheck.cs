using SkiaSharp;

namespace Duzezadur.Dev.Driver;

/// <summary>
/// Finds the texts on the screen that a picture drawn after them hides: on the screen canvases, and on the canvases in the world,
/// such as names over figures and labels on buildings, which sprites drawn after them can hide too. A letter is hidden where its
/// middle falls on an opaque pixel of a later image or sprite, inside the clips of both. An image over the whole screen, such as a
/// popup's dimmer or a view's backdrop, ends the screen beneath it: what it hides was not meant to be read. A text on the screen
/// whose letters keep their middles clear but whose corners run under such a picture touches it, as a word pressed against an axe.
/// </summary>
internal sealed class CoverCheck : IDisposable
{
    private const float Opaque = 0.9f;
    private const float Dimming = 0.25f;
    private const float SampleSide = 48;

    // How far into a letter's box its corners are taken, as a share of its size: the box is the capitals' height and the advance.
    private const float CornerInset = 0.15f;

    private readonly Dictionary<Sprite, SKBitmap> samples = [];
    private readonly List<Letters> shown = [];

    // From the world of the canvas being walked to the screen: a camera's view in the world, nothing on a screen canvas.
    private Matrix3x2 toScreen = Matrix3x2.Identity;
    private bool onScreen;

    /// <summary>Each covered text with the first object that covers it, in a frame drawn as the renderer draws it.</summary>
    public List<(Label Label, SceneObject Cover)> Find(GameLoop loop, FrameRenderer renderer)
    {
        onScreen = false;
        shown.Clear();
        // As in drawing, a canvas that covers the screen leaves the cameras out.
        if (!loop.Canvases.Any(static canvas => canvas.CoversScreen))
        {
            foreach (var camera in loop.Cameras.ToArray())
                WalkWorld(camera, renderer);
        }

        (toScreen, onScreen) = (Matrix3x2.Identity, true);
        foreach (var canvas in loop.Canvases.Where(canvas => canvas is { IsRunning: true, WorldSpace: false }).ToArray())
            Walk(canvas.Object, 1, Screen.Bounds);
        return [.. shown.Where(IsReported).Select(letters => (letters.Label, letters.Cover!))];
    }

    /// <summary>The texts on the screen that a later picture touches but does not cover, found by the last <see cref="Find"/>.</summary>
    public List<(Label Label, SceneObject Touch)> Touching() =>
        [.. shown.Where(letters => letters is { Cover: null, Touch: not null, InWorld: false }).Select(letters => (letters.Label, letters.Touch!))];

    // A label in the world that bars along the screen's top or bottom edge hide whole, such as a building's price under the top bar,
    // lies in a part of the world that the screen leaves out of view: only one that they show in part is cut.
    private static bool IsReported(Letters letters) =>
        letters.Cover is not null && !(letters.InWorld && letters.UnderBar.All(static under => under));

    public void Dispose()
    {
        foreach (var sample in samples.Values)
            sample.Dispose();
    }

    private void WalkWorld(Camera camera, FrameRenderer renderer)
    {
        // A camera fills its viewport with its background first: over the whole screen, it ends the screen beneath as a backdrop does.
        if (camera.Background.A >= Dimming && camera.Viewport.Width >= Screen.Width - 2 && camera.Viewport.Height >= Screen.Height - 2)
            shown.RemoveAll(letters => letters.Cover is null);
        else if (camera.Background.A >= Opaque)
            Cover(camera.Object, null, camera.Viewport, camera.Viewport, false, false);
        var view = camera.ViewMatrix;
        foreach (var (drawn, transform, mask) in renderer.InDrawOrder(camera))
        {
            var clip = camera.Viewport;
            if (mask is not null)
                clip = Intersect(clip, (mask.Area ?? mask.Object.Rect.Box).Inset(mask.Inset).Transformed(mask.Object.WorldMatrix * view));
            switch (drawn)
            {
                case Canvas { WorldSpace: true } canvas:
                    toScreen = view;
                    Walk(canvas.Object, 1, clip);
                    break;
                case SpriteRenderer { Sprite: { } sprite } figure when figure.Color.A >= Opaque && (figure.Size is null || sprite.Slice != default):
                    var local = figure.Size is { } size ? new Box(-sprite.Pivot * size, size) : sprite.Bounds;
                    var flip = Matrix3x2.CreateScale(figure.FlipX ? -1 : 1, figure.FlipY ? -1 : 1);
                    Cover(figure.Object, sprite, local.Transformed(flip * transform), clip, figure.FlipX, figure.FlipY);
                    break;
            }
        }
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
            // An opaque one, such as a celebration's backdrop, hides the faults beneath it too; through a dimmer they still show.
            case Image { IsRunning: true } image when image.Color.A * alpha >= Opaque && SpansTheScreen(image, clip) && IsOpaque(image):
                shown.Clear();
                break;
            case Image { IsRunning: true } image when image.Color.A * alpha >= Dimming && SpansTheScreen(image, clip):
                shown.RemoveAll(letters => letters.Cover is null);
                foreach (var letters in shown)
                    letters.Dimmed = true;
                break;
            case Image { IsRunning: true } image when image.Color.A * alpha >= Opaque:
                Cover(image, clip);
                break;
        }

        if (node.Find<Mask>() is { IsRunning: true } mask)
            clip = Intersect(clip, (mask.Area ?? node.Rect.Box).Inset(mask.Inset).Transformed(node.WorldMatrix * toScreen));
        foreach (var child in node.Children.ToArray())
        {
            if (child.ActiveSelf && child.Find<Canvas>() is not { WorldSpace: false })
                Walk(child, alpha, clip);
        }
    }

    private void AddLetters(Label label, Box clip)
    {
        var (layout, box, matrix) = (label.Layout, label.Object.Rect.Box, label.Object.WorldMatrix * toScreen);
        // A text scaled down to nothing, such as a button that an animation has shrunk away, is not drawn at all.
        if (MathF.Abs(matrix.GetDeterminant()) < 1e-4f)
            return;
        var points = layout.CharacterBounds
            .Select(letter => Vector2.Transform(new Vector2(box.Min.X + letter.Center.X, box.Max.Y - letter.Center.Y), matrix))
            .Where(clip.Contains).ToList();
        var corners = layout.CharacterBounds.SelectMany(letter =>
        {
            var inset = letter.Size * CornerInset;
            return new[] { letter.Min + inset, letter.Max - inset, new(letter.Min.X + inset.X, letter.Max.Y - inset.Y), new(letter.Max.X - inset.X, letter.Min.Y + inset.Y) };
        }).Select(corner => Vector2.Transform(new Vector2(box.Min.X + corner.X, box.Max.Y - corner.Y), matrix)).Where(clip.Contains).ToList();
        if (points.Count > 0)
            shown.Add(new Letters(label, points, InWorld: !onScreen) { Corners = corners });
    }

    private void Cover(Image image, Box clip)
    {
        if (image.FillAmount < 1 || (image.Sprite is null && !image.Solid) || image.Tiled)
            return;
        var box = image.Object.Rect.Box;
        if (image.Sprite is { Slice: var slice } sprite && slice == default && image.PreserveAspect)
            box = Box.Around(box.Center, sprite.Size * Math.Min(box.Width / sprite.Size.X, box.Height / sprite.Size.Y));
        // An image turned over by a negative scale, such as an arrow that points along the reading, is read turned over too.
        var matrix = image.Object.WorldMatrix * toScreen;
        Cover(image.Object, image.Sprite, box.Transformed(matrix), clip, matrix.M11 < 0, matrix.M22 < 0);
    }

    /// <summary>Marks the shown texts whose letters fall on an opaque pixel of a sprite, or of a plain colour where it is null.</summary>
    private void Cover(SceneObject cover, Sprite? sprite, Box place, Box clip, bool flipX, bool flipY)
    {
        var bar = onScreen && place.Width >= Screen.Width - 2 && (place.Min.Y <= 2 || place.Max.Y >= Screen.Height - 2);

        // A fault seen through a dimmer is not seen at all where the window opened over it hides it too.
        foreach (var letters in shown.Where(letters => letters.Dimmed))
        {
            foreach (var (index, point) in letters.Points.Index())
                letters.Hidden[index] |= clip.Contains(point) && place.Contains(point) && IsOpaqueAt(sprite, place, point, flipX, flipY);
        }

        shown.RemoveAll(static letters => letters.Dimmed && letters.Hidden.All(static hidden => hidden));
        foreach (var letters in shown.Where(letters => letters.Label.Object != cover && (letters.Cover is null || bar)))
        {
            foreach (var (index, point) in letters.Points.Index())
            {
                if (!clip.Contains(point) || !place.Contains(point) || !IsOpaqueAt(sprite, place, point, flipX, flipY))
                    continue;
                letters.Cover ??= cover;
                letters.UnderBar[index] |= bar;
            }

            if (letters is { Cover: null, Touch: null } && !bar)
                letters.Touch = letters.Corners.Any(point => clip.Contains(point) && place.Contains(point) && IsOpaqueAt(sprite, place, point, flipX, flipY)) ? cover : null;
        }
    }

    private bool SpansTheScreen(Image image, Box clip)
    {
        var place = Intersect(image.Object.Rect.Box.Transformed(image.Object.WorldMatrix * toScreen), clip);
        return (image.Sprite is not null || image.Solid) && place.Width >= Screen.Width - 2 && place.Height >= Screen.Height - 2;
    }

    /// <summary>Whether an image hides all that is beneath it: a plain colour, or a sprite without a see-through pixel.</summary>
    private bool IsOpaque(Image image)
    {
        if (image.Sprite is not { } sprite)
            return image.Solid;
        var sample = Sample(sprite);
        for (var row = 0; row < sample.Height; row++)
        {
            for (var column = 0; column < sample.Width; column++)
            {
                if (sample.GetPixel(column, row).Alpha < 128)
                    return false;
            }
        }

        return true;
    }

    private SKBitmap Sample(Sprite sprite)
    {
        if (!samples.TryGetValue(sprite, out var sample))
            samples[sprite] = sample = sprite.Rasterise(SampleSide / Math.Max(sprite.Size.X, sprite.Size.Y));
        return sample;
    }

    /// <summary>Whether the sprite's pixel under a point of the screen is opaque; a plain colour always is.</summary>
    private bool IsOpaqueAt(Sprite? sprite, Box place, Vector2 point, bool flipX, bool flipY)
    {
        if (sprite is null)
            return true;
        var sample = Sample(sprite);

        // Points in art pixels from the sprite's top left; a sliced sprite keeps its borders and stretches its middle.
        var fromTopLeft = new Vector2(flipX ? place.Max.X - point.X : point.X - place.Min.X, flipY ? point.Y - place.Min.Y : place.Max.Y - point.Y);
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

    private sealed class Letters(Label label, List<Vector2> points, bool InWorld)
    {
        public Label Label { get; } = label;
        public List<Vector2> Points { get; } = points;
        public bool InWorld { get; } = InWorld;

        /// <summary>Which letters a bar along the screen's top or bottom edge hides.</summary>
        public bool[] UnderBar { get; } = new bool[points.Count];

        /// <summary>Whether a dimmer has been drawn over the letters, and which letters something opaque drawn after it hides.</summary>
        public bool Dimmed { get; set; }

        public bool[] Hidden { get; } = new bool[points.Count];

        public SceneObject? Cover { get; set; }

        /// <summary>Points inside the corners of each letter, which a picture that touches the text covers.</summary>
        public List<Vector2> Corners { get; init; } = [];

        public SceneObject? Touch { get; set; }
    }
}
