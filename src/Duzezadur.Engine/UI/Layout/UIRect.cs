namespace Duzezadur.Engine.UI;

/// <summary>
/// An interface object's rectangle, y up. It lies between two anchors of its parent's rectangle, enlarged by <see cref="SizeDelta"/>,
/// with its pivot at <see cref="AnchoredPosition"/>. A width or height that nobody gives follows the content.
/// </summary>
public sealed class UIRect
{
    private readonly SceneObject owner;
    private Vector2 sizeDelta;
    private Vector2 given = new(float.NaN);

    internal UIRect(SceneObject owner, Vector2 position) => (this.owner, AnchoredPosition) = (owner, position);

    public Vector2 AnchorMin { get; set; } = Anchor.Center;
    public Vector2 AnchorMax { get; set; } = Anchor.Center;
    public Vector2 Pivot { get; set; } = Anchor.Center;
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Added to the position and never touched by layouts: the value to animate for an object in a row or column.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>
    /// Added to the position while the screen reads right to left, before the mirroring: for a node whose mirrored place would cover
    /// something that does not mirror, a positive x moves it towards the edge that it stands at in either reading.
    /// </summary>
    public Vector2 ShiftWhenMirrored { get; set; }

    /// <summary>The share of a row's or column's spare room that this child takes.</summary>
    public float Grow { get; set; }

    /// <summary>Placed by its own anchors: its parent neither arranges it nor makes room for it.</summary>
    public bool Floats { get; set; }

    /// <summary>
    /// Floats to the mirror image of its place while the screen reads right to left, as a close button goes to the corner where
    /// reading begins. A child that its parent's layout arranges follows that layout instead.
    /// </summary>
    public bool MirrorsWithReading { get; set; }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => given = sizeDelta = value;
    }

    public Vector2 Size
    {
        get => Span + sizeDelta;
        set => SizeDelta = value - Span;
    }

    public float Width
    {
        get => Size.X;
        set => given.X = sizeDelta.X = value - Span.X;
    }

    public float Height
    {
        get => Size.Y;
        set => given.Y = sizeDelta.Y = value - Span.Y;
    }

    /// <summary>The rectangle in the object's own space, where the pivot is the origin.</summary>
    public Box Box
    {
        get
        {
            var size = Size;
            return new Box(-Pivot * size, size);
        }
    }

    public Box WorldBox => Box.Transformed(owner.WorldMatrix);

    internal Vector2 LocalPosition
    {
        get => MirroredAcross(AnchorPoint + AnchoredPosition + Offset + Shift);
        set => AnchoredPosition = MirroredAcross(value) - AnchorPoint - Offset - Shift;
    }

    private Vector2 Shift => ShiftWhenMirrored != Vector2.Zero && LayoutDirection.Current.RightToLeft ? ShiftWhenMirrored : Vector2.Zero;

    private Box ParentBox => owner.Parent is { HasRect: true } parent ? parent.Rect.Box : default;

    private Vector2 Span => AnchorMin == AnchorMax ? Vector2.Zero : ParentBox.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentBox.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    // The same place seen in a mirror held upright through the parent's centre; mirroring twice gives the place back.
    private Vector2 MirroredAcross(Vector2 position)
    {
        if (!MirrorsWithReading || (owner.Parent?.Layout is not null && !Floats) || !LayoutDirection.Current.RightToLeft)
            return position;
        return position with { X = 2 * ParentBox.Center.X - position.X - (1 - 2 * Pivot.X) * Size.X };
    }

    /// <summary>Sizes and arranges this object and all below it now. Canvases do so by themselves at the end of every frame.</summary>
    public void UpdateLayout()
    {
        if (owner.Parent?.Layout is null || Floats)
            FitContent();
        owner.Layout?.Arrange();
        foreach (var child in owner.Children)
        {
            if (child is { ActiveSelf: true, HasRect: true })
                child.Rect.UpdateLayout();
        }
    }

    internal bool IsGiven(int axis) => !float.IsNaN(given[axis]);

    /// <summary>The size that the object asks for when it may be at most so wide.</summary>
    internal Vector2 Measure(float maxWidth)
    {
        if (IsGiven(0) && IsGiven(1))
            return given;
        var content = MeasureContent(IsGiven(0) ? given.X : maxWidth);
        return new Vector2(IsGiven(0) ? given.X : Math.Min(content.X, maxWidth), IsGiven(1) ? given.Y : content.Y);
    }

    /// <summary>Puts the object where its parent's layout wants it, counted from the parent's top left corner.</summary>
    internal void Place(Vector2 topLeft, Vector2 size)
    {
        AnchorMin = AnchorMax = Anchor.TopLeft;
        sizeDelta = size;
        AnchoredPosition = new Vector2(topLeft.X + Pivot.X * size.X, -topLeft.Y - (1 - Pivot.Y) * size.Y);
    }

    private void FitContent()
    {
        var fitsWidth = !IsGiven(0) && AnchorMin.X == AnchorMax.X;
        var fitsHeight = !IsGiven(1) && AnchorMin.Y == AnchorMax.Y;
        if (!fitsWidth && !fitsHeight)
            return;
        var room = !fitsWidth ? Width : !Floats && owner.Parent is { HasRect: true } && ParentBox.Width > 0 && owner.Parent.Rect.HasSetWidth
            ? ParentBox.Width
            : Screen.Width;
        var content = MeasureContent(room);
        sizeDelta = new Vector2(fitsWidth ? Math.Min(content.X, owner.Graphic is Label ? room : content.X) : sizeDelta.X, fitsHeight ? content.Y : sizeDelta.Y);
    }

    // Whether the width comes from outside. One that follows the content must not limit that content in turn.
    private bool HasSetWidth => IsGiven(0) || AnchorMin.X != AnchorMax.X || (owner.Parent?.Layout is not null && !Floats);

    private Vector2 MeasureContent(float maxWidth)
    {
        if (owner.Layout is { } layout)
            return layout.Measure(maxWidth);
        if (owner.Graphic?.NaturalSize(maxWidth) is { } natural)
            return natural;

        var largest = Vector2.Zero;
        foreach (var child in owner.Children)
        {
            if (LayoutGroup.IsInFlow(child))
                largest = Vector2.Max(largest, child.Rect.Measure(maxWidth));
        }

        return largest;
    }
}
