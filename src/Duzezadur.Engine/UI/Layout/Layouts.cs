namespace Duzezadur.Engine.UI;

/// <summary>The containers that screens are nested from, and the chainable steps that size and place a node.</summary>
public static class Layouts
{
    /// <summary>A bare rectangle, as large as its largest child; its children lie on top of each other, centred.</summary>
    public static SceneObject Area(string name = "Area") => new SceneObject(name).Configure(area => _ = area.Rect);

    public static StackLayout Row(float gap = 0, Edges padding = default, Alignment align = Alignment.Center, Alignment justify = Alignment.Center) =>
        Area("Row").AsRow(gap, padding, align, justify).Get<StackLayout>();

    public static StackLayout Column(float gap = 0, Edges padding = default, Alignment align = Alignment.Stretch, Alignment justify = Alignment.Start) =>
        Area("Column").AsColumn(gap, padding, align, justify).Get<StackLayout>();

    public static GridLayout Grid(int columns, float cellWidth, float cellHeight, float gap = 0, Edges padding = default) =>
        Area("Grid").Add(new GridLayout { Columns = columns, Cell = new Vector2(cellWidth, cellHeight), Gap = gap, Padding = padding });

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static SceneObject Spacer() => Area("Spacer").Grow();

    /// <summary>Makes a panel or any other node arrange its children in a row.</summary>
    public static T AsRow<T>(this T node, float gap = 0, Edges padding = default, Alignment align = Alignment.Center, Alignment justify = Alignment.Center)
        where T : INode => node.Also(new StackLayout { Gap = gap, Padding = padding, Align = align, Justify = justify });

    public static T AsColumn<T>(this T node, float gap = 0, Edges padding = default, Alignment align = Alignment.Stretch, Alignment justify = Alignment.Start)
        where T : INode => node.Also(new StackLayout { Vertical = true, Gap = gap, Padding = padding, Align = align, Justify = justify });

    /// <summary>Keeps a row's order, a bar's fill, or a label's alignment from the left in right-to-left languages.</summary>
    public static T KeepingDirection<T>(this T node) where T : INode => node.Configure(it =>
    {
        if (it.Object.Layout is { } layout)
            layout.KeepsDirection = true;
        else if (it.Object.Find<ProgressBar>() is { } bar)
            bar.KeepsDirection = true;
        else if (it.Object.Find<Label>() is { } label)
            label.KeepsDirection = true;
        else
            throw new InvalidOperationException($"{it.Object.Name} has no layout, bar or label to keep the direction of");
    });

    public static T Size<T>(this T node, float width, float height) where T : INode => node.Width(width).Height(height);

    public static T Size<T>(this T node, float side) where T : INode => node.Size(side, side);

    public static T Width<T>(this T node, float width) where T : INode => node.Shape(rect => rect.Width = width);

    public static T Height<T>(this T node, float height) where T : INode => node.Shape(rect => rect.Height = height);

    public static T Grow<T>(this T node, float share = 1) where T : INode => node.Shape(rect => rect.Grow = share);

    public static T Pivoted<T>(this T node, Vector2 pivot) where T : INode => node.Shape(rect => rect.Pivot = pivot);

    /// <summary>Floats the node with its own <paramref name="anchor"/> point on that of its parent, moved by x and y (up).</summary>
    public static T At<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : INode => node.CenteredAt(anchor, x, y).Pivoted(anchor);

    /// <summary>Floats the node with its centre on a point of its parent: a badge on a corner, or anything that is scaled or turned.</summary>
    public static T CenteredAt<T>(this T node, Vector2 anchor, float x = 0, float y = 0) where T : INode => node.Shape(rect =>
        (rect.Floats, rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (true, anchor, anchor, new Vector2(x, y)));

    /// <summary>Moves a floating node to the mirror image of its place while the screen reads right to left: a corner's button.</summary>
    public static T MirroredWithReading<T>(this T node) where T : INode => node.Shape(rect => rect.MirrorsWithReading = true);

    /// <summary>Moves the node by <paramref name="shift"/> while the screen reads right to left; see <see cref="UIRect.ShiftWhenMirrored"/>.</summary>
    public static T ShiftedWhenMirrored<T>(this T node, Vector2 shift) where T : INode => node.Shape(rect => rect.ShiftWhenMirrored = shift);

    /// <summary>Floats the node over the whole of its parent.</summary>
    public static T Fill<T>(this T node, Edges margin = default) where T : INode => node.Shape(rect =>
    {
        (rect.Floats, rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (true, Vector2.Zero, Vector2.One, -margin.Total);
        rect.AnchoredPosition = new Vector2(margin.Left, margin.Bottom) - margin.Total * rect.Pivot;
    });

    /// <summary>Floats the node across its parent's width, at the top, centre or bottom, moved by y (up).</summary>
    public static T Across<T>(this T node, Vector2 anchor, float y = 0, float margin = 0) where T : INode => node.At(anchor, 0, y).Shape(rect =>
    {
        rect.Width = -2 * margin;
        (rect.AnchorMin, rect.AnchorMax) = (anchor with { X = 0 }, anchor with { X = 1 });
    });

    /// <summary>Makes the node stop the pointer, giving it an invisible graphic if it has none.</summary>
    public static T TakingHits<T>(this T node) where T : INode => node.Configure(it => (it.Object.Graphic ?? it.Add(new Image())).TakesHits = true);

    public static T Tinted<T>(this T node, Color color) where T : ITinted => node.Configure(it => it.Color = color);

    private static T Shape<T>(this T node, Action<UIRect> change) where T : INode => node.Configure(it => change(it.Object.Rect));
}
