using System.Diagnostics;
using Duzezadur.Engine.UI;
using SkiaSharp;

namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Draws what trees that have not been shown yet would draw in their first frames, a few objects a frame, where they would draw it,
/// before a frame that then covers all of it. The graphics device's programs for those kinds of drawing, and the glyphs of their
/// texts, are then made before a tree first shows, not in its first frames. Sprites are drawn from rasters that are ready, their own
/// or another's, so that none is rasterised or packed for a tree that may never show.
/// </summary>
internal sealed class Warmer(Painter painter)
{
    // Well within what the idle hub leaves over in each of its frames, even on a busy machine.
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(1.5);

    private const float SpringingOpen = 0.9f;

    private readonly List<Entry> entries = [];

    // The paths of the tree's objects drawn whole, which are known to be ready once all of it has been drawn.
    private readonly List<string> wholes = [];
    private int next;
    private Action? done;

    /// <summary>Whether objects are waiting to be drawn.</summary>
    public bool IsBusy => next < entries.Count;

    /// <summary>
    /// Draws the next objects of the trees waiting, the oldest tree first, for a piece of the frame, and tells each tree's caller when
    /// its last object has been drawn. Call after <see cref="Painter.Begin"/> or <see cref="Painter.Resume"/> and before the drawing
    /// of a frame that covers every pixel of the screen opaquely.
    /// </summary>
    public void Draw(Queue<(SceneObject Root, Action? Done)> waiting)
    {
        if (next == entries.Count)
        {
            Finish();

            // Collecting a large tree is the frame's piece.
            while (entries.Count == 0 && waiting.TryDequeue(out var tree))
            {
                done = tree.Done;
                Collect(tree.Root);
                if (entries.Count == 0)
                    Finish();
            }

            return;
        }

        var began = Stopwatch.GetTimestamp();
        while (next < entries.Count && Stopwatch.GetElapsedTime(began) < Budget)
        {
            var entry = entries[next++];
            if (!entry.Node.IsDestroyed)
                DrawEntry(entry);

            // The device makes its programs and the text its glyphs when the drawing is sent, which is measured with the piece.
            (painter.Device as GRContext)?.Flush();
        }

        if (next == entries.Count)
            Finish();
    }

    private void Finish()
    {
        if (next == entries.Count)
            GameLoop.Current.Stage.WholeDrawnAhead.UnionWith(wholes);
        wholes.Clear();
        entries.Clear();
        next = 0;
        var finished = done;
        done = null;
        if (finished is not null)
            Log.Guard(finished);
    }

    private void DrawEntry(in Entry entry)
    {
        var (alpha, look) = (painter.Alpha, painter.Look);
        (painter.Alpha, painter.Look, painter.Warming) = (entry.Alpha, entry.Look, true);
        try
        {
            // An object drawn whole is drawn into a picture from its second frame on, which is then drawn where it shows.
            if (entry.Whole is { } whole && !painter.BeginPicture(whole.Bounds))
                return;
            if (entry.Mask is { } mask)
            {
                painter.Transform = entry.MaskTransform;
                painter.PushClip(mask.Box, mask.CornerRadius);
            }

            var node = entry.Node;
            painter.Transform = entry.Transform;
            if (node.Graphic is { Enabled: true } graphic)
                graphic.Draw(painter, node.Rect.Box);
            if (node.Renderer is { Enabled: true } renderer and not Canvas)
            {
                painter.Transform = entry.Transform;
                renderer.Draw(painter);
            }

            if (entry.Mask is not null)
                painter.PopClip();
            if (entry.Whole is { } picture)
                painter.EndPicture(picture.Shown);
        }
        finally
        {
            (painter.Alpha, painter.Look, painter.Warming) = (alpha, look, false);
        }
    }

    /// <summary>
    /// The objects under a root that draw something, with what they inherit, as a frame would draw them once shown; those in an object
    /// drawn whole into its picture.
    /// </summary>
    private void Collect(SceneObject root)
    {
        if (root.IsDestroyed)
            return;
        if (root.HasRect)
            root.Rect.UpdateLayout();
        var tree = new Inherited(1, default, null, default, null);
        Collect(root, root.WorldMatrix, tree, intoPicture: true);
    }

    /// <param name="intoPicture">Whether an object drawn whole is drawn into a picture, which is not the case within another one.</param>
    private void Collect(SceneObject node, in Matrix3x2 transform, Inherited inherited, bool intoPicture)
    {
        if (node.Group is { Enabled: true } group)
        {
            // What fades in is drawn as it will be once it shows.
            inherited = inherited with
            {
                Alpha = group.Alpha > 0 ? inherited.Alpha * group.Alpha : inherited.Alpha,
                Look = group.Look == default ? inherited.Look : group.Look,
            };
            if (group.DrawnWhole && intoPicture && inherited.Whole is null && node.Scale is { X: not 0, Y: not 0 }
                && Matrix3x2.Invert(node.LocalMatrix, out var toParent))
            {
                // Its picture is drawn a little smaller, as while it springs open, to be filtered as it is then. Its first frame draws
                // it whole too once it has been drawn ahead, so it is not drawn part by part here.
                var full = Matrix3x2.CreateScale(Vector2.One / node.Scale) * node.LocalMatrix * toParent * transform;
                var bounds = Canvas.BoundsOf(node, full);
                var whole = new Whole(bounds, Matrix3x2.CreateScale(SpringingOpen, bounds.Center));
                CollectOwnAndChildren(node, full, inherited with { Whole = whole }, intoPicture: false);
                wholes.Add(node.Path);
                return;
            }
        }

        CollectOwnAndChildren(node, transform, inherited, intoPicture);
    }

    private void CollectOwnAndChildren(SceneObject node, in Matrix3x2 transform, Inherited inherited, bool intoPicture)
    {
        if ((node.Graphic is { Enabled: true } || node.Renderer is { Enabled: true } and not Canvas) && InSight(node, transform, inherited))
            entries.Add(new Entry(node, transform, inherited.Alpha, inherited.Look, inherited.Mask, inherited.MaskTransform, inherited.Whole));
        if (node.Mask is { Enabled: true } own)
            inherited = inherited with { Mask = own, MaskTransform = transform };
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf)
                Collect(child, child.LocalMatrix * transform, inherited, intoPicture);
        }
    }

    /// <summary>Whether the tree's first frame would show the object: on the screen and within its mask, as far as their rectangles tell.</summary>
    private static bool InSight(SceneObject node, in Matrix3x2 transform, in Inherited inherited)
    {
        if (!node.HasRect)
            return true;
        var bounds = node.Rect.Box.Transformed(transform);
        var screen = inherited.Whole?.Bounds ?? Screen.Bounds;
        return bounds.Overlaps(screen) && (inherited.Mask is not { } mask || bounds.Overlaps(mask.Box.Transformed(inherited.MaskTransform)));
    }

    /// <summary>An object drawn whole: what it covers at its full size, and from there to where its picture is drawn.</summary>
    private sealed record Whole(Box Bounds, Matrix3x2 Shown);

    private readonly record struct Inherited(float Alpha, Look Look, Mask? Mask, Matrix3x2 MaskTransform, Whole? Whole);

    private readonly record struct Entry(
        SceneObject Node, Matrix3x2 Transform, float Alpha, Look Look, Mask? Mask, Matrix3x2 MaskTransform, Whole? Whole);
}
