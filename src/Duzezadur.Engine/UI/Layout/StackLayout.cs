namespace Duzezadur.Engine.UI;

/// <summary>
/// A row from the left (from the right in right-to-left languages) or a column from the top. Growing children share the spare room;
/// in a row that is too narrow, the children without a given width shrink together.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    private readonly List<(UIRect Rect, Vector2 Size)> slots = [];

    public bool Vertical { get; init; }

    /// <summary>Across the stack. A child whose size is given is never stretched, but centred.</summary>
    public Alignment Align { get; set; } = Alignment.Center;

    /// <summary>Along the stack, when nothing grows. <see cref="Alignment.Stretch"/> spreads the children to both ends.</summary>
    public Alignment Justify { get; set; } = Alignment.Center;

    private int Along => Vertical ? 1 : 0;
    private int Across => Vertical ? 0 : 1;

    internal override Vector2 Measure(float maxWidth) => SizeSlots(new Vector2(maxWidth - Padding.Total.X, 0), fill: false) + Padding.Total;

    internal override void Arrange()
    {
        var room = Object.Rect.Size - Padding.Total;
        var spare = room[Along] - SizeSlots(room, fill: true)[Along];
        var spreads = Justify == Alignment.Stretch && slots.Count > 1;
        var cursor = spreads ? 0 : spare * Lead(Justify);
        foreach (var (rect, wanted) in slots)
        {
            var (corner, size) = (new Vector2(Padding.Left, Padding.Top), wanted);
            if (Align == Alignment.Stretch && !rect.IsGiven(Across))
                size[Across] = room[Across];
            corner[Along] += cursor;
            corner[Across] += (room[Across] - size[Across]) * Lead(Align);
            corner.X = Left(corner.X, size.X);
            rect.Place(corner, size);
            cursor += size[Along] + Gap + (spreads ? spare / (slots.Count - 1) : 0);
        }
    }

    /// <summary>Finds every child's size and returns the extent of them all.</summary>
    private Vector2 SizeSlots(Vector2 room, bool fill)
    {
        slots.Clear();
        float rigid = 0, flexible = 0, growing = 0, shares = 0;
        foreach (var child in Object.Children)
        {
            if (!IsInFlow(child))
                continue;
            var size = child.Rect.Measure(room.X);
            rigid += slots.Count > 0 ? Gap : 0;
            slots.Add((child.Rect, size));
            if (child.Rect.Grow > 0)
                (growing, shares) = (growing + size[Along], shares + child.Rect.Grow);
            else if (Vertical || child.Rect.IsGiven(Along))
                rigid += size[Along];
            else
                flexible += size[Along];
        }

        var tooNarrow = !Vertical && rigid + flexible + growing > room.X;
        var shrink = !Vertical && flexible > 0 ? Maths.Clamp01((room.X - rigid) / flexible) : 1;
        var spare = Math.Max(0, room[Along] - rigid - flexible * shrink);
        var extent = Vector2.Zero;
        for (var i = 0; i < slots.Count; i++)
        {
            var (rect, size) = slots[i];
            var wantedWidth = size.X;
            if (rect.Grow > 0 && (fill || tooNarrow))
                size[Along] = spare * rect.Grow / shares;
            else if (!Vertical && rect.Grow <= 0 && !rect.IsGiven(Along))
                size.X *= shrink;
            if (size.X < wantedWidth)
                size.Y = rect.Measure(size.X).Y;
            slots[i] = (rect, size);
            extent[Along] += size[Along] + (i > 0 ? Gap : 0);
            extent[Across] = Math.Max(extent[Across], size[Across]);
        }

        return extent;
    }
}
