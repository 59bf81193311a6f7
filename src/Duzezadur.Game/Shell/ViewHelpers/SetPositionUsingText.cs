/*
 * Places Target beside the drawn text of a label, not beside the label's rectangle. Align runs on
 * enable and again in each late frame, so the target follows changes of text.
 */
namespace Duzezadur.Game.Shell;

/// <summary>Keeps a child of a label at one edge of the label's characters.</summary>
public sealed class SetPositionUsingText : Component
{
    public enum OffsetDirection { Up, Down, Left, Right }

    public required Label Text { get; init; }
    public required INode Target { get; init; }
    public Vector2 Offset { get; init; }
    public OffsetDirection Direction { get; init; }

    public void Align()
    {
        var center = Text.Object.Rect.Box.Center;
        // With no characters there are no bounds to use, so an empty box at the centre puts the
        // target there, plus Offset.
        var drawn = Text.Layout.CharacterBounds.Count > 0 ? Text.GetCharacterBounds() : new Box(center, Vector2.Zero);
        var edge = Direction switch
        {
            OffsetDirection.Up => center with { Y = drawn.Max.Y },
            OffsetDirection.Down => center with { Y = drawn.Min.Y },
            OffsetDirection.Left => center with { X = drawn.Min.X },
            _ => center with { X = drawn.Max.X },
        };
        var rect = Target.Object.Rect;
        // Centred anchors and pivot make the position count from the parent's centre, which is why
        // the centre is subtracted from the edge below.
        rect.Pivot = rect.AnchorMin = rect.AnchorMax = Anchor.Center;
        (rect.Floats, rect.AnchoredPosition) = (true, edge - center + Offset);
    }

    protected override void OnEnable() => Align();

    protected override void OnLateFrame() => Align();
}
