/*
 * Wraps the children in flow into fixed cells by their index. Measure counts them to size the
 * block, and Arrange places them, passing x through Left for the reading direction.
 */
namespace Duzezadur.Engine.UI;

/// <summary>Equal cells in rows from the top, centred as a block; each row runs the way that the language reads.</summary>
public sealed class GridLayout : LayoutGroup
{
    public required int Columns { get; set; }
    public required Vector2 Cell { get; set; }

    private Vector2 Pitch => Cell + new Vector2(Gap);

    internal override Vector2 Measure(float maxWidth)
    {
        var count = 0;
        foreach (var child in Object.Children)
            count += IsInFlow(child) ? 1 : 0;
        var rows = (count + Columns - 1) / Columns;
        // The gap after the last cell comes off; with no rows that leaves a negative height, which
        // the maximum raises to zero.
        return Vector2.Max(new Vector2(Columns, rows) * Pitch - new Vector2(Gap), Vector2.Zero) + Padding.Total;
    }

    internal override void Arrange()
    {
        var spare = Object.Rect.Width - Padding.Total.X - (Columns * Pitch.X - Gap);
        var origin = new Vector2(Padding.Left + spare / 2, Padding.Top);
        var index = 0;
        foreach (var child in Object.Children)
        {
            if (!IsInFlow(child))
                continue;
            // In 3 columns, index 4 lands in column 1 of row 1, counted from 0.
            var corner = origin + new Vector2(index % Columns, index / Columns) * Pitch;
            child.Rect.Place(corner with { X = Left(corner.X, Cell.X) }, Cell);
            index++;
        }
    }
}
