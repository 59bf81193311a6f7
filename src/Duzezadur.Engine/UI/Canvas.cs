namespace Duzezadur.Engine.UI;

/// <summary>
/// The root of a tree of interface objects, drawn parents first. A screen canvas covers the screen, above the cameras, by its
/// sorting order; so does one inside another canvas. A canvas in world space is sorted like any renderer.
/// </summary>
public sealed class Canvas : Renderer
{
    public bool WorldSpace { get; init; }

    /// <summary>Nothing behind this canvas can be seen at present, so none of it is drawn.</summary>
    public bool CoversScreen { get; set; }

    internal long DrawOrder => WorldSpace ? long.MinValue / 2 + SortingOrder : SortingOrder;

    public static Canvas OnScreen(string name, int order)
    {
        var canvas = new SceneObject(name).Add(new Canvas { SortingOrder = order });
        canvas.Object.Rect.Pivot = Vector2.Zero;
        return canvas.At(Anchor.BottomLeft).Size(Screen.Width, Screen.Height);
    }

    /// <summary>A canvas whose units are art pixels, so that kit widgets have their usual size among sprites.</summary>
    public static Canvas InWorld(string name, int order) =>
        new SceneObject(name).Add(new Canvas { SortingOrder = order, WorldSpace = true }).Scaled(1 / Sprite.DefaultPixelsPerUnit);

    /// <summary>
    /// Draws this screen canvas right over another one and under all that are drawn over that one, taking its order. Either canvas
    /// that is not up yet joins the others of that order on top when it comes up.
    /// </summary>
    public void PlaceOver(Canvas below)
    {
        if (below == this)
            return;
        var stage = GameLoop.Current.Stage;
        var running = stage.Canvases.Remove(this);
        SortingOrder = below.SortingOrder;
        if (!running)
            return;
        var index = stage.Canvases.IndexOf(below);
        if (index < 0)
            stage.Add(this);
        else
            stage.Canvases.Insert(index + 1, this);
    }

    /// <summary>Gives this canvas another sorting order and draws it over every other canvas of that order that is up now.</summary>
    public void Restack(int order)
    {
        var stage = GameLoop.Current.Stage;
        var running = stage.Canvases.Remove(this);
        SortingOrder = order;
        if (running)
            stage.Add(this);
    }

    /// <summary>Both canvases are up, and this one is drawn after the other.</summary>
    public bool IsDrawnOver(Canvas other)
    {
        var canvases = GameLoop.Current.Stage.Canvases;
        var (mine, theirs) = (canvases.IndexOf(this), canvases.IndexOf(other));
        return mine >= 0 && theirs >= 0 && mine > theirs;
    }

    protected internal override void OnEnable()
    {
        GameLoop.Current.Stage.Add(this);
        Object.Rect.UpdateLayout();
    }

    protected internal override void OnDisable() => GameLoop.Current.Stage.Canvases.Remove(this);

    protected internal override void Draw(Painter painter) => DrawTree(painter, Object, painter.Transform);

    private static void DrawTree(Painter painter, SceneObject node, Matrix3x2 transform)
    {
        var (alpha, look) = (painter.Alpha, painter.Look);
        if (node.Group is { IsRunning: true } group)
            (painter.Alpha, painter.Look) = (alpha * group.Alpha, group.Look == default ? look : group.Look);
        if (painter.Alpha > 0)
        {
            DrawOwn(painter, node, transform);
            DrawChildren(painter, node, transform);
        }

        (painter.Alpha, painter.Look) = (alpha, look);
    }

    private static void DrawOwn(Painter painter, SceneObject node, in Matrix3x2 transform)
    {
        if (node.Graphic is { IsRunning: true } graphic)
        {
            painter.Transform = transform;
            graphic.Draw(painter, node.Rect.Box);
        }

        if (node.Renderer is { IsRunning: true } renderer and not Canvas)
        {
            painter.Transform = transform;
            renderer.Draw(painter);
        }
    }

    private static void DrawChildren(Painter painter, SceneObject node, in Matrix3x2 transform)
    {
        var mask = node.Mask is { IsRunning: true } ? node.Mask : null;
        if (mask is not null)
        {
            painter.Transform = transform;
            painter.PushClip(mask.Box, mask.CornerRadius);
        }

        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && child.Renderer is not Canvas { WorldSpace: false } && !DrawnWhole(painter, child, transform))
                DrawTree(painter, child, child.LocalMatrix * transform);
        }

        if (mask is not null)
            painter.PopClip();
    }

    /// <summary>Draws an object that asks for it at its full size into a picture, and the picture at the object's scale; see <see cref="UIGroup.DrawnWhole"/>.</summary>
    /// <returns>False when the object is to be drawn as usual.</returns>
    private static bool DrawnWhole(Painter painter, SceneObject node, in Matrix3x2 parent)
    {
        if (node.Group is not { IsRunning: true, DrawnWhole: true } group)
            return false;

        // In the frame in which it comes into sight the object is drawn as it is, since that frame also builds and lays it out: its
        // text is drawn at its full size from the next one on. One of the same place that was drawn ahead has the glyphs ready.
        var drawnBefore = group.FrameDrawn == painter.Frame - 1;
        group.FrameDrawn = painter.Frame;
        if (node.Scale == Vector2.One || node.Scale.X == 0 || node.Scale.Y == 0)
            return false;
        if (!drawnBefore && !GameLoop.Current.Stage.WholeDrawnAhead.Contains(node.Path))
            return false;
        var whole = Matrix3x2.CreateScale(Vector2.One / node.Scale) * node.LocalMatrix * parent;
        if (!Matrix3x2.Invert(whole, out var unscale) || !painter.BeginPicture(BoundsOf(node, whole)))
            return false;
        DrawTree(painter, node, whole);
        painter.EndPicture(unscale * node.LocalMatrix * parent);
        return true;
    }

    /// <summary>What an object and all below it cover on the screen under a transform, as far as their rectangles tell.</summary>
    internal static Box BoundsOf(SceneObject node, in Matrix3x2 transform)
    {
        var bounds = node.HasRect ? node.Rect.Box.Transformed(transform) : Box.Around(Vector2.Transform(Vector2.Zero, transform), Vector2.Zero);
        foreach (var child in node.Children)
        {
            if (child.ActiveSelf && child.Renderer is not Canvas { WorldSpace: false })
            {
                var inner = BoundsOf(child, child.LocalMatrix * transform);
                bounds = Box.Between(Vector2.Min(bounds.Min, inner.Min), Vector2.Max(bounds.Max, inner.Max));
            }
        }

        return bounds;
    }
}
