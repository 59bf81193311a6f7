using System.Runtime.InteropServices;
using Duzezadur.Engine.UI;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>Draws a game's current frame: the cameras, then the screen canvases. It is the same for a window and for a bitmap.</summary>
/// <param name="rasterInBackground">
/// Lets a sprite that is seen for the first time appear a few frames late rather than hold up its frame: for a window, not for
/// pictures that must be complete.
/// </param>
public sealed class FrameRenderer(GameLoop loop, bool rasterInBackground = false) : IDisposable
{
    // Pixels of a hidden band's inner edge that are drawn all the same, where the filter blends the band's edge with what it hides.
    private const float HiddenMargin = 3;

    // A band laid out across the screen may miss its edges by a rounding error.
    private const float Slack = 0.01f;

    private readonly Painter painter = new(rasterInBackground);
    private readonly List<Entry> entries = [];
    private readonly List<Box> hidden = [];
    private readonly Dictionary<Camera, StillLayer<StillSprite>> stillLayers = [];
    private readonly Dictionary<Canvas, StillLayer<Painter.Drawn>> stillCanvases = [];
    private Action? drawStill;
    private Action? drawCanvas;
    private Canvas? drawingCanvas;
    private Camera? stillCamera;
    private int stillCount;
    private Warmer? warmer;
    private SKRect frameViewport;

    /// <summary>
    /// The share of the frame's resolution at which the cameras draw, under the screen canvases, which keep the whole of it, for
    /// measuring and picturing a lower one. At 1, as the game draws, they draw straight into the frame.
    /// </summary>
    public float WorldShare { get; set; } = 1;

    /// <summary>
    /// Draws, before each frame that covers the whole screen opaquely, a piece of what <see cref="GameLoop.DrawAhead"/> was given, as
    /// a window does. Pictures of what shows already have no need to.
    /// </summary>
    public bool DrawsAhead { get; init; } = rasterInBackground;

    /// <summary>
    /// Leaves the drawing ahead to the host, which has it done through <see cref="DrawAhead(SKCanvas, SKRect)"/> in the time that a
    /// frame leaves before the next, rather than in the frames.
    /// </summary>
    public bool DrawsAheadBetweenFrames { get; init; }

    /// <summary>The graphics device's textures into which the pages of sprites are written in place, where it has them.</summary>
    public IDeviceTextures? DeviceTextures
    {
        init => painter.DeviceTextures = value;
    }

    /// <summary>
    /// What the rasterised art holds: its atlas pages, the rasters too large for them and the pictures of the still ground and of the
    /// screen canvases that hold still.
    /// </summary>
    public PictureMemory Memory
    {
        get
        {
            var (pages, pageBytes, looseBytes, inUse) = painter.AtlasMemory;
            var still = stillLayers.Values.Sum(static layer => layer.Bytes) + stillCanvases.Values.Sum(static layer => layer.Bytes);
            return new PictureMemory(pages, pageBytes, looseBytes, still, inUse);
        }
    }

    /// <summary>
    /// Draws each screen canvas that has not changed since the last frame from a picture of it, rather than drawing its tree again:
    /// a software rasteriser spends most of an idle screen's frame on its panels, texts and buttons. It looks the same.
    /// </summary>
    public bool KeepsStillCanvases { get; set; } = true;

    /// <summary>
    /// Draws every sprite filtered, even one drawn pixel for pixel, and blends the still ground's picture even where it is opaque.
    /// The frame looks the same, at more work for a software rasteriser; tests compare the two.
    /// </summary>
    public bool Plainly
    {
        get => painter.Plainly;
        set => painter.Plainly = value;
    }

    /// <summary>
    /// Whether the frame as it stands leaves no pixel of the screen translucent: a screen canvas covers it, or a camera fills all of
    /// it with an opaque background. What the canvas held before need not be cleared then.
    /// </summary>
    public bool FillsScreen => loop.Stage.Canvases.Exists(static canvas => canvas.CoversScreen) || CamerasFillScreen();

    private bool CamerasFillScreen()
    {
        foreach (var camera in loop.Stage.Cameras)
        {
            var (viewport, screen) = (camera.Viewport, Screen.Bounds);
            if (camera.Background.A >= 1 && viewport.Contains(screen.Min) && viewport.Contains(screen.Max))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Lets go of the art that has not been drawn in the last second, as the host does when the game asks it to release memory:
    /// the pages of screens that have closed would otherwise stay for ten seconds, into the battle or wave that follows them.
    /// </summary>
    public void ReleaseUnseen() => painter.ReleaseUnseen();

    /// <param name="viewport">Where the screen lies on the canvas, in its pixels.</param>
    public void Draw(SKCanvas canvas, SKRect viewport)
    {
        loop.MakeCurrent();
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        painter.Begin(canvas, viewport);
        frameViewport = viewport;

        // The frame covers what is drawn ahead of it.
        loop.Stage.DrawsAhead |= DrawsAhead;
        if (!DrawsAheadBetweenFrames && HasAhead && FillsScreen)
            Log.Guard(this, static renderer => renderer.DrawAhead());
        ForgetStillLayers();
        Log.Guard(this, static renderer => renderer.DrawAll());
        loop.Stage.SpritesWaiting = painter.Misses;
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// Draws, between frames, a piece of what <see cref="GameLoop.DrawAhead"/> was given onto the canvas that the next frame will be
    /// drawn on, if the frame as it stands covers the screen; see <see cref="DrawsAheadBetweenFrames"/>. A host whose next frame no
    /// longer covers it clears the canvas first. With nothing to draw ahead, it makes what the sprites' atlas will soon need instead.
    /// </summary>
    /// <param name="viewport">Where the screen lies on the canvas, in its pixels.</param>
    /// <returns>Whether anything was done.</returns>
    public bool DrawAhead(SKCanvas canvas, SKRect viewport)
    {
        if (!DrawsAheadBetweenFrames)
            return false;
        if (!HasAhead || !FillsScreen)
            return painter.PrepareAtlas();
        loop.MakeCurrent();

        // The painter's transforms are set within the save, as a frame's are, so that none is left on the canvas for the next frame.
        var saved = canvas.Save();
        canvas.ClipRect(viewport);
        var drawing = painter.Resume(canvas, viewport);
        if (drawing)
            Log.Guard(this, static renderer => renderer.DrawAhead());
        canvas.RestoreToCount(saved);
        return drawing;
    }

    private bool HasAhead => DrawsAhead && (loop.Stage.Ahead.Count > 0 || warmer is not null);

    /// <summary>The frame as a new bitmap, <paramref name="scale"/> pixels a canvas unit.</summary>
    public SKBitmap Capture(float scale)
    {
        var bitmap = new SKBitmap((int)(Screen.Width * scale), (int)(Screen.Height * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        return bitmap;
    }

    /// <summary>What one camera sees, running or not, under the given canvases. The screen is scaled to cover the bitmap.</summary>
    public SKBitmap Capture(Camera camera, IEnumerable<Canvas> canvases, Vector2Int size)
    {
        var bitmap = new SKBitmap(size.X, size.Y);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        var screen = Screen.Bounds.Size * Math.Max(size.X / Screen.Bounds.Width, size.Y / Screen.Bounds.Height);
        painter.Begin(canvas, SKRect.Create((size.X - screen.X) / 2, (size.Y - screen.Y) / 2, screen.X, screen.Y));
        DrawCamera(camera, flattenStill: false);
        foreach (var overlay in canvases)
        {
            overlay.Object.Rect.UpdateLayout();
            painter.Transform = overlay.Object.WorldMatrix;
            overlay.Draw(painter);
        }

        return bitmap;
    }

    public void Dispose()
    {
        foreach (var layer in stillLayers.Values)
            layer.Dispose();
        foreach (var layer in stillCanvases.Values)
            layer.Dispose();
        painter.Dispose();

        // What was still to be drawn ahead will not be, and its callers hear so as if it had been.
        if (DrawsAhead)
        {
            loop.Stage.DrawsAhead = false;
            while (loop.Stage.Ahead.TryDequeue(out var tree))
                Log.Guard(tree.Done);
        }
    }

    private void DrawAhead()
    {
        warmer ??= new Warmer(painter);
        warmer.Draw(loop.Stage.Ahead);
        if (!warmer.IsBusy && loop.Stage.Ahead.Count == 0)
            warmer = null;
    }

    private void DrawAll()
    {
        var canvases = loop.Stage.Canvases;
        var cover = canvases.FindLastIndex(static canvas => canvas.CoversScreen);
        var scaled = cover < 0 && WorldShare < 1 && loop.Stage.Cameras.Count > 0;
        if (scaled)
            painter.BeginScaled(frameViewport, WorldShare);
        else
            painter.ForgetScaled();
        if (cover < 0)
        {
            // Stretched, the picture of the world would blend the edge of a hidden band with the nothing under it.
            if (!scaled)
                FindHidden();
            foreach (var camera in loop.Stage.Cameras)
                DrawCamera(camera, flattenStill: true);
            hidden.Clear();
        }

        if (scaled)
            painter.EndScaled(CamerasFillScreen());

        for (var i = Math.Max(cover, 0); i < canvases.Count; i++)
        {
            if (canvases[i].WorldSpace)
                continue;
            if (!KeepsStillCanvases || !DrawStill(canvases[i]))
                DrawCanvas(canvases[i]);
        }
    }

    /// <summary>Draws a screen canvas from its picture, if it holds still; see <see cref="KeepsStillCanvases"/>.</summary>
    /// <returns>False when the caller is to draw the canvas itself.</returns>
    private bool DrawStill(Canvas canvas)
    {
        if (!stillCanvases.TryGetValue(canvas, out var layer))
            stillCanvases[canvas] = layer = new StillLayer<Painter.Drawn>();
        painter.BeginRecording(layer.Current);
        DrawCanvas(canvas);
        var (pixels, parts, keepable) = painter.EndRecording();

        // A canvas that draws nothing in sight, as most of those of closed screens, is left out, and so is its picture.
        if (keepable && pixels.IsEmpty)
        {
            layer.Current.Clear();
            return true;
        }

        if (!keepable)
        {
            layer.Current.Clear();
            return false;
        }

        drawingCanvas = canvas;
        return layer.TryDraw(painter, pixels, opaque: false, drawCanvas ??= () => DrawCanvas(drawingCanvas!), parts.Span);
    }

    private void DrawCanvas(Canvas canvas)
    {
        painter.Transform = canvas.Object.WorldMatrix;
        canvas.Draw(painter);
    }

    /// <summary>
    /// The running renderers that a camera sees, in the order in which they are drawn, each with its transform to the screen and
    /// the mask that clips it. A canvas in world space stands for its whole tree.
    /// </summary>
    public List<(Renderer Renderer, Matrix3x2 Transform, Mask? Mask)> InDrawOrder(Camera camera)
    {
        Collect(camera);
        return [.. entries.Select(static entry => (entry.Renderer, entry.Transform, entry.Mask))];
    }

    private void Collect(Camera camera)
    {
        entries.Clear();
        if (camera.World.ActiveInHierarchy)
            Collect(camera.World, (camera.World.Parent?.WorldMatrix ?? Matrix3x2.Identity) * camera.ViewMatrix, 0, null);
        CollectionsMarshal.AsSpan(entries).Sort();
    }

    private void DrawCamera(Camera camera, bool flattenStill)
    {
        var view = camera.ViewMatrix;
        Collect(camera);

        painter.Transform = Matrix3x2.Identity;
        painter.PushClip(Unhidden(camera.Viewport));
        var first = flattenStill && camera.StillOrder is { } still ? DrawStill(camera, still) : 0;
        if (first == 0)
            painter.FillBox(camera.Viewport, camera.Background);
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries)[first..])
        {
            if (entry.Mask is { } mask)
            {
                painter.Transform = mask.Object.WorldMatrix * view;
                painter.PushClip(mask.Box, mask.CornerRadius);
            }

            painter.Transform = entry.Transform;
            entry.Renderer.Draw(painter);
            if (entry.Mask is not null)
                painter.PopClip();
        }

        painter.PopClip();
    }

    /// <summary>The parts of the screen that opaque images on the screen canvases hide in this frame.</summary>
    private void FindHidden()
    {
        foreach (var occluder in loop.Stage.Occluders)
        {
            if (occluder.Hidden(painter) is { } box)
                hidden.Add(box);
        }
    }

    /// <summary>
    /// The viewport less each hidden band that crosses it whole at one of its edges, and a few pixels more, which the filter
    /// smooths at the band's edge. What is left is a rectangle, which clips the camera at no cost.
    /// </summary>
    private Box Unhidden(Box viewport)
    {
        var margin = HiddenMargin / MathF.Abs(painter.ScreenToDevice.M11);
        foreach (var box in hidden)
        {
            var (min, max) = (viewport.Min, viewport.Max);
            if (box.Min.X > min.X + Slack || box.Max.X < max.X - Slack || box.Min.Y >= max.Y || box.Max.Y <= min.Y)
                continue;
            if (box.Min.Y <= min.Y + Slack)
                min.Y = Math.Max(min.Y, box.Max.Y - margin);
            else if (box.Max.Y >= max.Y - Slack)
                max.Y = Math.Min(max.Y, box.Min.Y + margin);
            viewport = Box.Between(min, Vector2.Max(min, max));
        }

        return viewport;
    }

    /// <summary>Draws the camera's background and still renderers from its layer, and tells how many entries that took.</summary>
    private int DrawStill(Camera camera, int order)
    {
        if (!stillLayers.TryGetValue(camera, out var layer))
            stillLayers[camera] = layer = new StillLayer<StillSprite>();
        var current = layer.Current;
        current.Clear();
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
        {
            if (entry.Renderer.SortingOrder > order)
                break;

            // Only sprites are known to look the same for the same settings, and masks are drawn with what they cover.
            if (entry.Renderer is not SpriteRenderer sprite || entry.Mask is not null)
                return 0;
            current.Add(new StillSprite(
                sprite, entry.Transform, sprite.Sprite, sprite.Color, sprite.Look, sprite.FlipX, sprite.FlipY, sprite.Size, sprite.TileOffset));
        }

        if (current.Count == 0)
            return 0;
        var toDevice = painter.ScreenToDevice;
        var corners = Box.Between(Vector2.Transform(camera.Viewport.Min, toDevice), Vector2.Transform(camera.Viewport.Max, toDevice));
        var pixels = SKRectI.Round(new SKRect(corners.Min.X, corners.Min.Y, corners.Max.X, corners.Max.Y));
        (stillCamera, stillCount) = (camera, current.Count);

        // An opaque background that fills whole pixels leaves none of the picture translucent.
        var opaque = camera.Background.A >= 1 && corners.Min == Vector2.Round(corners.Min) && corners.Max == Vector2.Round(corners.Max);
        return layer.TryDraw(painter, pixels, opaque, drawStill ??= DrawStillEntries) ? current.Count : 0;
    }

    private void DrawStillEntries()
    {
        painter.Transform = Matrix3x2.Identity;
        painter.FillBox(stillCamera!.Viewport, stillCamera.Background);
        foreach (ref var entry in CollectionsMarshal.AsSpan(entries)[..stillCount])
        {
            painter.Transform = entry.Transform;
            entry.Renderer.Draw(painter);
        }
    }

    /// <summary>Lets go of the pictures of cameras and canvases that no longer run, one a frame.</summary>
    private void ForgetStillLayers()
    {
        if (!Forget(stillLayers))
            Forget(stillCanvases);
    }

    private static bool Forget<TKey, T>(Dictionary<TKey, StillLayer<T>> layers)
        where TKey : Component
        where T : IEquatable<T>
    {
        foreach (var (owner, layer) in layers)
        {
            if (!owner.IsRunning)
            {
                layer.Dispose();
                layers.Remove(owner);
                return true;
            }
        }

        return false;
    }

    private void Collect(SceneObject node, in Matrix3x2 parentTransform, float depth, Mask? mask)
    {
        if (node.Renderer is Canvas { WorldSpace: false })
            return;
        var transform = node.LocalMatrix * parentTransform;
        depth += node.Depth;
        if (node.Renderer is { IsRunning: true } renderer)
            entries.Add(new Entry(renderer, transform, depth, entries.Count, mask));
        if (node.Renderer is Canvas)
            return;
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                Collect(child, transform, depth, node.Mask is { IsRunning: true } ? node.Mask : mask);
        }
    }

    private readonly record struct Entry(Renderer Renderer, Matrix3x2 Transform, float Depth, int Index, Mask? Mask) : IComparable<Entry>
    {
        public int CompareTo(Entry other) =>
            Renderer.SortingOrder != other.Renderer.SortingOrder ? Renderer.SortingOrder.CompareTo(other.Renderer.SortingOrder)
            : Depth != other.Depth ? other.Depth.CompareTo(Depth)
            : Index.CompareTo(other.Index);
    }
}

/// <summary>
/// Bytes of pixels that a <see cref="FrameRenderer"/> holds; on a graphics device they are textures. Of the pages' room, sprites
/// drawn in the last ten seconds fill <paramref name="PageShareInUse"/>.
/// </summary>
public readonly record struct PictureMemory(int Pages, long PageBytes, long LooseBytes, long StillBytes, float PageShareInUse);
