/*
 * Stores the bottom left corner and the size, and derives the other measures from them on each
 * call. Nothing here rejects a negative size; Between avoids one by taking the lower corner of its
 * two points.
 */
namespace Duzezadur.Engine;

/// <summary>An upright rectangle; y grows upward.</summary>
public readonly record struct Box(Vector2 Min, Vector2 Size)
{
    public Box(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size / 2;
    public float Width => Size.X;
    public float Height => Size.Y;

    public static Box Around(Vector2 center, Vector2 size) => new(center - size / 2, size);

    public static Box Between(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Abs(b - a));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    /// <summary>
    /// Boxes that only share an edge or a corner overlap too, just as Contains counts points on the
    /// edge.
    /// </summary>
    public bool Overlaps(Box other) => Min.X <= other.Max.X && Max.X >= other.Min.X && Min.Y <= other.Max.Y && Max.Y >= other.Min.Y;

    /// <summary>The point at a fraction of the width and height.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;

    public Box Inset(Edges edges) => new(Min + new Vector2(edges.Left, edges.Bottom), Size - edges.Total);

    /// <summary>The smallest upright box that holds this one after the transform.</summary>
    public Box Transformed(in Matrix3x2 matrix)
    {
        // Absolute values add up the reach of both sides whatever the signs of the matrix: a 4 by
        // 2 box turned by 90 degrees becomes 2 wide and 4 high.
        var size = new Vector2(
            MathF.Abs(matrix.M11 * Size.X) + MathF.Abs(matrix.M21 * Size.Y),
            MathF.Abs(matrix.M12 * Size.X) + MathF.Abs(matrix.M22 * Size.Y));
        return Around(Vector2.Transform(Center, matrix), size);
    }
}
