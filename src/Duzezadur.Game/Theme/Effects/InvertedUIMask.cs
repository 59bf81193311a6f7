namespace Duzezadur.Game.Theme;

/// <summary>Fills its rectangle with its colour, except where another object is: a spotlight.</summary>
public sealed class InvertedUIMask : Graphic
{
    public required INode Hole { get; set; }
    public float CornerRadius { get; init; } = 32;

    protected override void Draw(Painter painter, Box box)
    {
        var hole = Hole.Object.Rect.WorldBox;
        painter.PushClip(Box.Between(Object.ToLocal(hole.Min), Object.ToLocal(hole.Max)), CornerRadius, outside: true);
        painter.FillBox(box, Color);
        painter.PopClip();
    }
}
