using System.Diagnostics.CodeAnalysis;
using Duzezadur.Engine.Text;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>What renderers and graphics draw with. Coordinates are local to <see cref="Transform"/>, y up.</summary>
public sealed class Painter : IDisposable
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly Box WholeSprite = new(0, 0, 1, 1);
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    // Replaces what is under an opaque picture rather than blending with it, which spares a software rasteriser reading it.
    private static readonly SKPaint Replacing = new() { BlendMode = SKBlendMode.Src };

    // A drift of rounding, far less than the scale or shift of a sprite that breathes as it passes through its own size.
    private const float PixelSlack = 0.0001f;

    private readonly bool rasterInBackground;

    // The sprite last prepared was left out because none of its rasters was ready.
    private bool notReady;
    private readonly SKPaint spritePaint = new();
    private readonly SKPaint shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round };
    private readonly SKRoundRect roundedClip = new();
    private readonly ColorFilters filters = new();
    private SKCanvas canvas = null!;
    private (SKCanvas Canvas, Matrix3x2 ScreenToDevice)? outside;
    private SKSurface? picture;
    private SKRectI picturePlace;
    private SKSizeI pictureSize;
    private int framesWithoutPicture;
    private int missesOutside;
    private SpriteAtlas? atlas;
    private SKColorFilter? currentFilter;
    private Matrix3x2 screenToDevice;
    private Matrix3x2 toDevice;
    private Vector2 deviceScale;

    // What is drawn while recording, instead of being drawn, and the few rectangles of the canvas that it would touch.
    private const int RecordedParts = 6;
    private List<Drawn>? recording;
    private readonly SKRectI[] recorded = new SKRectI[RecordedParts];
    private int recordedParts;
    private bool recordingSpoilt;
    private int missesBeforeRecording;

    // While the world is drawn at a lower resolution, sprites are still drawn from the rasters of the frame's own, which need not be
    // made anew at each step of it.
    private float rasterBoost = 1;
    private SKSurface? world;
    private SKSizeI worldSize;
    private (SKCanvas Canvas, SKRect Viewport)? frame;

    /// <param name="rasterInBackground">Rasterises sprites seen for the first time on workers; see <see cref="SpriteAtlas"/>.</param>
    internal Painter(bool rasterInBackground = false) => this.rasterInBackground = rasterInBackground;

    /// <summary>
    /// Filters every sprite, even one drawn pixel for pixel, and blends opaque pictures too. That looks the same, at more work for a
    /// software rasteriser; tests compare the two.
    /// </summary>
    internal bool Plainly { get; set; }

    /// <summary>How many sprites the frame has drawn so far from a stand-in, or not at all, because their rasters were not ready.</summary>
    internal int Misses => atlas?.Misses ?? 0;

    /// <summary>
    /// Draws each sprite from a raster that is ready, its own or another one, for a frame that will cover it; see
    /// <see cref="Warmer"/>. No sprite is rasterised for it.
    /// </summary>
    internal bool Warming { get; set; }

    /// <summary>From local coordinates to the screen.</summary>
    public Matrix3x2 Transform
    {
        get;
        set
        {
            field = value;
            ApplyTransform();
        }
    }

    /// <summary>Sets the canvas's matrix anew from <see cref="Transform"/>, after the canvas or the screen's place on it changed.</summary>
    private void ApplyTransform()
    {
        var m = toDevice = FlipY * Transform * screenToDevice;
        deviceScale = new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }

    /// <summary>From the screen to the pixels of the canvas being drawn.</summary>
    internal Matrix3x2 ScreenToDevice => screenToDevice;

    /// <summary>The graphics device of the canvas being drawn, or null for a bitmap.</summary>
    internal GRRecordingContext? Device => canvas.Context;

    /// <summary>Counts the frames begun.</summary>
    internal int Frame { get; private set; }

    /// <summary>The alpha inherited from groups.</summary>
    internal float Alpha { get; set; } = 1;

    /// <summary>The look inherited from groups, for what has none of its own.</summary>
    internal Look Look { get; set; }

    /// <summary>See <see cref="SpriteAtlas.Memory"/>.</summary>
    internal (int Pages, long PageBytes, long LooseBytes, float PageShareInUse) AtlasMemory => atlas?.Memory ?? default;

    /// <summary>See <see cref="SpriteAtlas.Release"/>.</summary>
    internal void ReleaseUnseen() => atlas?.Release();

    /// <summary>The device's textures written in place, for the atlas's pages; see <see cref="IDeviceTextures"/>.</summary>
    internal IDeviceTextures? DeviceTextures { get; set; }

    /// <summary>Makes, between frames, what the atlas will soon need; see <see cref="SpriteAtlas.PrepareSpare"/>.</summary>
    internal bool PrepareAtlas() => atlas?.PrepareSpare() ?? false;

    /// <returns>False when nothing was drawn because the sprite has no raster ready yet.</returns>
    public bool DrawSprite(Sprite sprite, Box place, Color tint, in Look look = default) => DrawPart(sprite, place, WholeSprite, tint, look);

    /// <summary>Draws only a part of a sprite that fills <paramref name="place"/>; the part is given in fractions.</summary>
    /// <returns>False when nothing was drawn because the sprite has no raster ready yet.</returns>
    public bool DrawPart(Sprite sprite, Box place, Box part, Color tint, in Look look = default)
    {
        if (Prepare(sprite, place, place.Size / sprite.Size, tint, look) is not { } raster)
            return !notReady;
        if (!part.Overlaps(raster.Ink))
            return true;
        part = Box.Between(Vector2.Max(part.Min, raster.Ink.Min), Vector2.Min(part.Max, raster.Ink.Max));
        var source = raster.Source;
        var cut = SKRect.Create(
            source.Left + part.Min.X * source.Width, source.Top + (1 - part.Max.Y) * source.Height, part.Width * source.Width, part.Height * source.Height);
        var target = ToSkia(new Box(place.At(part.Min), place.Size * part.Size));
        DrawImage(raster.Image, cut, target);
        return true;
    }

    /// <summary>Stretches the sprite's middle and keeps its borders, which shrink only where the place is too small for them.</summary>
    public void DrawSliced(Sprite sprite, Box place, Color tint, in Look look = default, float unitsPerPixel = 1)
    {
        var edges = sprite.Slice;
        var fit = place.Size / Vector2.Max(edges.Total, new Vector2(0.001f));
        var scale = Math.Min(unitsPerPixel, Math.Min(fit.X, fit.Y));
        if (Prepare(sprite, place, new Vector2(scale), tint, look) is not { } raster)
            return;

        var (from, to) = (raster.Source, ToSkia(place));
        var texel = new Vector2(from.Width, from.Height) / sprite.Size;
        ReadOnlySpan<float> fromX = [from.Left, from.Left + edges.Left * texel.X, from.Right - edges.Right * texel.X, from.Right];
        ReadOnlySpan<float> fromY = [from.Top, from.Top + edges.Top * texel.Y, from.Bottom - edges.Bottom * texel.Y, from.Bottom];
        ReadOnlySpan<float> toX = [to.Left, to.Left + edges.Left * scale, to.Right - edges.Right * scale, to.Right];
        ReadOnlySpan<float> toY = [to.Top, to.Top + edges.Top * scale, to.Bottom - edges.Bottom * scale, to.Bottom];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var cell = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                var part = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                if (cell is { Width: > 0, Height: > 0 })
                    DrawImage(raster.Image, part, cell);
            }
        }
    }

    /// <param name="offset">Shifts the pattern, in tiles.</param>
    public void DrawTiled(Sprite sprite, Box place, Vector2 tile, Vector2 offset, Color tint, in Look look = default)
    {
        var origin = place.Min + (offset - new Vector2(MathF.Ceiling(offset.X), MathF.Ceiling(offset.Y))) * tile;
        for (var y = origin.Y; y < place.Max.Y; y += tile.Y)
        {
            for (var x = origin.X; x < place.Max.X; x += tile.X)
            {
                var cell = new Box(new Vector2(x, y), tile);
                var part = Box.Between((Vector2.Max(cell.Min, place.Min) - cell.Min) / tile, (Vector2.Min(cell.Max, place.Max) - cell.Min) / tile);
                DrawPart(sprite, cell, part, tint, look);
            }
        }
    }

    public void FillBox(Box box, Color color, float radius = 0)
    {
        if (!PrepareShape(color))
            return;
        if (recording is null)
            canvas.DrawRoundRect(ToSkia(box), radius, radius, shapePaint);
        else
            Record(DrawnKind.Box, null, default, ToSkia(box), radius);
    }

    /// <summary>A slice of a disc, clockwise from the top.</summary>
    public void FillPie(Box box, float fraction, Color color)
    {
        if (!PrepareShape(color))
            return;
        if (recording is null)
            canvas.DrawArc(ToSkia(box), -90, 360 * fraction, useCenter: true, shapePaint);
        else
            Record(DrawnKind.Pie, null, default, ToSkia(box), fraction);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        shapePaint.StrokeWidth = width;
        if (!PrepareShape(color))
            return;
        if (recording is null)
            canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, shapePaint);
        else
            Record(DrawnKind.Line, null, new SKRect(from.X, -from.Y, to.X, -to.Y), SKRect.Inflate(SKRect.Create(from.X, -from.Y, to.X - from.X, to.Y - from.Y).Standardized, width, width), width);
    }

    public void DrawText(TextLayout text, Vector2 topLeft, Color color)
    {
        var outer = Transform;
        Transform = Matrix3x2.CreateTranslation(topLeft) * outer;
        if (recording is null)
        {
            text.Draw(canvas, color.WithAlpha(color.A * Alpha));
        }
        else
        {
            // Letters reach out of their boxes by their outline and a little more.
            var reach = text.FontSize;
            var ink = text.InkBounds;
            shapePaint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
            Record(DrawnKind.Text, text, default, new SKRect(ink.Min.X - reach, ink.Min.Y - reach, ink.Max.X + reach, ink.Max.Y + reach),
                text.Version);
        }

        for (var i = 0; i < text.Sprites.Count; i++)
        {
            var (sprite, place, tint) = text.Sprites[i];
            DrawSprite(sprite, new Box(place.Min with { Y = -place.Max.Y }, place.Size), tint.WithAlpha(tint.A * color.A));
        }

        Transform = outer;
    }

    /// <summary>Limits drawing to a local box until <see cref="PopClip"/>.</summary>
    public void PushClip(Box box, float radius = 0, bool outside = false)
    {
        var keep = outside ? SKClipOperation.Difference : SKClipOperation.Intersect;
        if (recording is not null)
            Record(outside ? DrawnKind.ClipOutside : DrawnKind.Clip, null, default, ToSkia(box), radius, bounded: false);
        canvas.Save();
        if (radius > 0)
        {
            roundedClip.SetRect(ToSkia(box), radius, radius);
            canvas.ClipRoundRect(roundedClip, keep, antialias: true);
        }
        else
        {
            canvas.ClipRect(ToSkia(box), keep);
        }
    }

    public void PopClip()
    {
        if (recording is not null)
            Record(DrawnKind.Restore, null, default, default, 0, bounded: false);
        canvas.Restore();
        ApplyTransform();
    }

    public bool IsOutOfSight(Box box) => canvas.QuickReject(ToSkia(box));

    /// <summary>
    /// Whether a sprite drawn whole in a place under a transform, stretched or nine-sliced as it would be, has a raster ready, its
    /// own or another of its sizes.
    /// </summary>
    internal bool HasRaster(Sprite sprite, Box place, in Matrix3x2 transform)
    {
        Transform = transform;
        var unitsPerPixel = place.Size / sprite.Size;
        if (sprite.Slice != default)
        {
            var fit = place.Size / Vector2.Max(sprite.Slice.Total, new Vector2(0.001f));
            unitsPerPixel = new Vector2(Math.Min(1, Math.Min(fit.X, fit.Y)));
        }

        var scale = unitsPerPixel * deviceScale;
        return atlas!.Get(sprite, Math.Max(scale.X, scale.Y) * rasterBoost) is not null;
    }

    /// <summary>
    /// Draws into a picture of the pixels that a box of the screen covers, until <see cref="EndPicture"/>. A picture is not drawn
    /// within another one, nor within a layer, nor when the box is out of sight.
    /// </summary>
    /// <returns>False when drawing goes on as before.</returns>
    internal bool BeginPicture(Box bounds)
    {
        // What grows or shrinks changes in every frame, and is not kept in a recording's picture.
        recordingSpoilt |= recording is not null;
        if (outside is not null || recording is not null)
            return false;

        // Outlines and shadows reach a little past the rectangles.
        var corners = Box.Between(Vector2.Transform(bounds.Min, screenToDevice), Vector2.Transform(bounds.Max, screenToDevice));
        var place = SKRectI.Ceiling(new SKRect(corners.Min.X, corners.Min.Y, corners.Max.X, corners.Max.Y));
        place.Inflate(PictureMargin, PictureMargin);
        if (!place.IntersectsWith(canvas.DeviceClipBounds))
            return false;
        place.Intersect(canvas.DeviceClipBounds);
        if (picture is null || pictureSize.Width < place.Width || pictureSize.Height < place.Height || picture.Context?.Handle != Device?.Handle)
        {
            // Grown in steps and never shrunk while in use, since a popup that springs open grows in every frame.
            picture?.Dispose();
            pictureSize = new SKSizeI(Math.Max(RoundUp(place.Width), pictureSize.Width), Math.Max(RoundUp(place.Height), pictureSize.Height));
            var info = new SKImageInfo(pictureSize.Width, pictureSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            picture = Device is { } device ? SKSurface.Create(device, true, info) : SKSurface.Create(info);
            if (picture is null)
                return false;
        }

        framesWithoutPicture = 0;
        picturePlace = place;
        picture.Canvas.Clear(SKColors.Transparent);
        picture.Canvas.Save();
        picture.Canvas.ClipRect(SKRect.Create(place.Width, place.Height));
        BeginLayer(picture.Canvas, place.Location);
        return true;
    }

    /// <summary>Draws the picture begun by <see cref="BeginPicture"/>, moved on the screen by <paramref name="screenToScreen"/>.</summary>
    internal void EndPicture(in Matrix3x2 screenToScreen)
    {
        EndLayer();
        picture!.Canvas.Restore();
        Matrix3x2.Invert(screenToDevice, out var deviceToScreen);
        var m = Matrix3x2.CreateTranslation(picturePlace.Left, picturePlace.Top) * deviceToScreen * screenToScreen * screenToDevice;
        var local = canvas.TotalMatrix;
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        using (var image = picture.Snapshot())
        {
            var whole = SKRect.Create(picturePlace.Width, picturePlace.Height);
            canvas.DrawImage(image, whole, whole, Smooth, null);
        }

        canvas.SetMatrix(local);
    }

    private const int PictureMargin = 8;
    private const int FramesPictureKept = 30;

    private static int RoundUp(int pixels) => (pixels + 63) / 64 * 64;

    /// <summary>
    /// Draws into a picture of the viewport at a share of its resolution until <see cref="EndScaled"/>, which draws it over the frame
    /// stretched to the viewport. Sprites keep the rasters of the frame's resolution.
    /// </summary>
    /// <param name="viewport">Where the screen lies on the frame's canvas, in its pixels, as given to <see cref="Begin"/>.</param>
    internal void BeginScaled(SKRect viewport, float share)
    {
        var size = new SKSizeI(Math.Max(1, (int)MathF.Round(viewport.Width * share)), Math.Max(1, (int)MathF.Round(viewport.Height * share)));
        if (world is null || worldSize != size || world.Context?.Handle != Device?.Handle)
        {
            worldSize = size;
            world?.Dispose();
            var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            world = (Device is { } device ? SKSurface.Create(device, true, info) : SKSurface.Create(info))
                ?? throw new InvalidOperationException($"No picture of {size.Width} x {size.Height} could be made for the world.");
        }

        frame = (canvas, viewport);
        world.Canvas.Clear(SKColors.Transparent);
        Target(world.Canvas, SKRect.Create(size.Width, size.Height));
        rasterBoost = viewport.Height / size.Height;
        Transform = Matrix3x2.Identity;
    }

    /// <summary>Draws the picture begun by <see cref="BeginScaled"/> over the viewport, and goes back to drawing the frame.</summary>
    /// <param name="opaque">Every pixel of the picture is opaque, so that it replaces what is under it.</param>
    internal void EndScaled(bool opaque)
    {
        var (target, viewport) = frame!.Value;
        frame = null;
        rasterBoost = 1;
        Target(target, viewport);

        // Drawn as a surface, which takes no picture of it on the managed heap in every frame.
        var size = worldSize;
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(viewport.Width / size.Width, viewport.Height / size.Height, viewport.Left, viewport.Top));
        canvas.DrawSurface(world, 0, 0, Smooth, opaque && !Plainly ? Replacing : null);
        Transform = Matrix3x2.Identity;
    }

    /// <summary>Lets go of the picture of the world drawn at a lower resolution, once frames are drawn at their own again.</summary>
    internal void ForgetScaled()
    {
        world?.Dispose();
        world = null;
    }

    public void Dispose()
    {
        world?.Dispose();
        picture?.Dispose();
        spritePaint.Dispose();
        shapePaint.Dispose();
        roundedClip.Dispose();
        filters.Dispose();
        atlas?.Dispose();
    }

    /// <param name="viewport">Where the screen lies on the canvas, in its pixels.</param>
    internal void Begin(SKCanvas target, SKRect viewport)
    {
        var density = Target(target, viewport);

        // Dragging the window's edge changes the density in every frame; the art follows in steps. Pages live on one device.
        if (!FitsAtlas(density, target.Context))
        {
            atlas?.Dispose();
            atlas = new SpriteAtlas(density, rasterInBackground, target.Context, DeviceTextures);
        }

        atlas.BeginFrame();
        atlas.Misses = 0;
        (Transform, Alpha, Look) = (Matrix3x2.Identity, 1, default);
        Frame++;

        // The picture of an object drawn whole is needed only while it grows or shrinks, for a fraction of a second.
        if (picture is not null && ++framesWithoutPicture > FramesPictureKept)
        {
            picture.Dispose();
            (picture, pictureSize) = (null, default);
        }
    }

    /// <summary>
    /// Draws onto a canvas between frames, as after <see cref="Begin"/> but without beginning a frame: the art and the count of frames
    /// stay as they are.
    /// </summary>
    /// <returns>False, and nothing changes, when the art of the frames so far does not fit the canvas.</returns>
    internal bool Resume(SKCanvas target, SKRect viewport)
    {
        if (!FitsAtlas(viewport.Height / Screen.Height, target.Context))
            return false;
        Target(target, viewport);
        (Transform, Alpha, Look) = (Matrix3x2.Identity, 1, default);
        return true;
    }

    /// <returns>The density of the screen on the canvas.</returns>
    private float Target(SKCanvas target, SKRect viewport)
    {
        canvas = target;
        var density = viewport.Height / Screen.Height;
        screenToDevice = new Matrix3x2(viewport.Width / Screen.Width, 0, 0, -density, viewport.Left, viewport.Bottom);
        return density;
    }

    [MemberNotNullWhen(true, nameof(atlas))]
    private bool FitsAtlas(float density, GRRecordingContext? device) =>
        atlas is not null && MathF.Abs(MathF.Log(density / atlas.Density)) <= 0.08f && atlas.Device?.Handle == device?.Handle;

    /// <summary>
    /// Draws into another canvas, whose top left is the given pixel of this one, until <see cref="EndLayer"/>, which tells how many
    /// sprites were drawn from a stand-in or not at all because their rasters were not ready.
    /// </summary>
    internal void BeginLayer(SKCanvas layer, SKPointI origin)
    {
        outside = (canvas, screenToDevice);
        (canvas, screenToDevice) = (layer, screenToDevice * Matrix3x2.CreateTranslation(-origin.X, -origin.Y));
        (missesOutside, atlas!.Misses) = (atlas!.Misses, 0);
        ApplyTransform();
    }

    internal int EndLayer()
    {
        (canvas, screenToDevice) = outside!.Value;
        outside = null;
        ApplyTransform();

        // The layer's misses are the frame's too.
        var missed = atlas!.Misses;
        atlas.Misses += missesOutside;
        return missed;
    }

    /// <summary>Copies a picture made by a layer back, pixel for pixel: the whole of it, or only some rectangles of the canvas.</summary>
    /// <param name="opaque">Every pixel of the picture is opaque, so that it replaces what is under it.</param>
    internal void DrawLayer(SKImage layer, SKPointI origin, bool opaque = false, ReadOnlySpan<SKRectI> parts = default)
    {
        var local = canvas.TotalMatrix;
        canvas.ResetMatrix();
        var paint = opaque && !Plainly ? Replacing : null;
        if (parts.IsEmpty)
            canvas.DrawImage(layer, origin.X, origin.Y, Exact, paint);
        foreach (var part in parts)
        {
            SKRect target = part;
            canvas.DrawImage(layer, SKRect.Create(part.Left - origin.X, part.Top - origin.Y, part.Width, part.Height), target, Exact, paint);
        }

        canvas.SetMatrix(local);
    }

    /// <summary>
    /// Records what the painter is told to draw until <see cref="EndRecording"/>, in place of drawing it: each drawing with all
    /// that decides how it looks, so that two recordings that are the same draw the same pixels.
    /// </summary>
    internal void BeginRecording(List<Drawn> into)
    {
        (recording, recordedParts, recordingSpoilt, missesBeforeRecording) = (into, 0, false, atlas!.Misses);
        into.Clear();
    }

    /// <summary>Ends a recording.</summary>
    /// <returns>
    /// The pixels of the canvas that the recorded drawings would touch, as a few rectangles that do not overlap and the one around
    /// them all, none when nothing would show; and whether they can be kept in a picture: not when a sprite had no raster of its own
    /// ready, nor when something was to be drawn whole at another size.
    /// </returns>
    internal (SKRectI Pixels, ReadOnlyMemory<SKRectI> Parts, bool Keepable) EndRecording()
    {
        recording = null;
        recordingSpoilt |= atlas!.Misses != missesBeforeRecording;
        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < recordedParts && !merged; i++)
            {
                for (var j = i + 1; j < recordedParts && !merged; j++)
                {
                    if (recorded[i].IntersectsWith(recorded[j]))
                        (recorded[i], recorded[j], recordedParts, merged) = (SKRectI.Union(recorded[i], recorded[j]), recorded[recordedParts - 1], recordedParts - 1, true);
                }
            }
        }

        var pixels = SKRectI.Empty;
        for (var i = 0; i < recordedParts; i++)
            pixels = i == 0 ? recorded[i] : SKRectI.Union(pixels, recorded[i]);
        return (pixels, recorded.AsMemory(0, recordedParts), !recordingSpoilt);
    }

    private void DrawImage(SKImage image, SKRect source, SKRect target)
    {
        var sampling = SamplingFor(source, target);
        if (recording is null)
            canvas.DrawImage(image, source, target, sampling, spritePaint);
        else
            Record(DrawnKind.Image, image, source, target, sampling.Filter == SKFilterMode.Nearest ? 0 : 1, spritePaint);
    }

    private void Record(DrawnKind kind, object? what, SKRect from, SKRect to, float value, SKPaint? paint = null, bool bounded = true)
    {
        paint ??= shapePaint;
        var matrix = canvas.TotalMatrix;
        recording!.Add(new Drawn(kind, what, from, to, matrix, paint.Color, paint.ColorFilter, value));
        if (bounded)
            Touch(matrix.MapRect(to));
    }

    /// <summary>
    /// Adds to the rectangles that a recording touches: to one that it comes near, or as one of its own while there are few. Apart,
    /// a panel at the screen's foot and a bar at its head do not make a picture of all that lies between them.
    /// </summary>
    private void Touch(SKRect touched)
    {
        var clip = canvas.DeviceClipBounds;
        if (!touched.IntersectsWith(clip))
            return;

        // Outlines and smoothed edges reach a little past the rectangles.
        var pixels = SKRectI.Ceiling(touched);
        pixels.Inflate(PictureMargin, PictureMargin);
        pixels.Intersect(clip);
        var near = SKRectI.Inflate(pixels, PartsApart, PartsApart);
        for (var i = 0; i < recordedParts; i++)
        {
            if (recorded[i].Contains(pixels))
                return;
            if (recorded[i].IntersectsWith(near))
            {
                recorded[i] = SKRectI.Union(recorded[i], pixels);
                return;
            }
        }

        if (recordedParts < RecordedParts)
            recorded[recordedParts++] = pixels;
        else
            recorded[recordedParts - 1] = SKRectI.Union(recorded[recordedParts - 1], pixels);
    }

    // Rectangles this close are one.
    private const int PartsApart = 24;

    /// <summary>One drawing of a recording; see <see cref="BeginRecording"/>.</summary>
    internal readonly record struct Drawn(
        DrawnKind Kind, object? What, SKRect From, SKRect To, SKMatrix Matrix, SKColor Color, SKColorFilter? Filter, float Value);

    internal enum DrawnKind
    {
        Image,
        Box,
        Pie,
        Line,
        Text,
        Clip,
        ClipOutside,
        Restore,
    }

    /// <summary>
    /// Filters a part of a raster that is drawn into a local rectangle, unless each pixel of the rectangle falls on the centre of one
    /// of the part's, unscaled and unturned. Filtering would then show the raster as it is, at four reads a pixel in place of one.
    /// </summary>
    private SKSamplingOptions SamplingFor(SKRect part, SKRect target)
    {
        var m = toDevice;
        if (Plainly || m.M12 != 0 || m.M21 != 0)
            return Smooth;
        var (width, height) = (m.M11 * target.Width, m.M22 * target.Height);
        return IsWhole(m.M11 * target.Left + m.M31) && IsWhole(m.M22 * target.Top + m.M32) && IsWhole(part.Left) && IsWhole(part.Top)
            && MathF.Abs(width - part.Width) < PixelSlack && MathF.Abs(height - part.Height) < PixelSlack
            ? Exact : Smooth;
    }

    private static bool IsWhole(float pixels) => MathF.Abs(pixels - MathF.Round(pixels)) < PixelSlack;

    private static SKRect ToSkia(Box box) => new(box.Min.X, -box.Max.Y, box.Max.X, -box.Min.Y);

    private SpriteAtlas.Raster? Prepare(Sprite sprite, Box place, Vector2 unitsPerPixel, Color tint, in Look look)
    {
        notReady = false;
        var alpha = tint.A * Alpha;
        if (alpha <= 0.002f || place.Width <= 0 || place.Height <= 0 || IsOutOfSight(place))
            return null;
        spritePaint.Color = Color.White.WithAlpha(alpha).ToSkia();
        var filter = filters.For(tint, look == default ? Look : look);
        if (filter != currentFilter)
            spritePaint.ColorFilter = currentFilter = filter;
        var scale = unitsPerPixel * deviceScale;
        var pixels = Math.Max(scale.X, scale.Y) * rasterBoost;
        var raster = Warming ? atlas!.Peek(sprite, pixels) ?? atlas.AnyPacked() : atlas!.Get(sprite, pixels);
        notReady = raster is null;
        return raster;
    }

    private bool PrepareShape(Color color)
    {
        shapePaint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        return color.A * Alpha > 0.002f;
    }
}
