/*
 * Describes a circle or box by one set of fields, so that both share most of the arithmetic: a box
 * has half sizes and no radius, a circle a radius and no half sizes. Unturn brings world vectors
 * into the shape's own frame, where a box is upright. Overlap tests, bounds and ray distances all
 * build on it, and rely on the axis being a unit vector.
 */
namespace Duzezadur.Engine.Physics;

/// <summary>A circle or a turned box in the world. Touching counts as overlapping.</summary>
internal readonly struct Shape
{
    private readonly Vector2 axis;
    private readonly Vector2 half;
    private readonly float radius;

    private Shape(Vector2 center, Vector2 axis, Vector2 half, float radius)
    {
        Center = center;
        this.axis = axis;
        this.half = half;
        this.radius = radius;
    }

    public Vector2 Center { get; }

    /// <summary>
    /// Reach gives half the extent, hence the doubling. A 4 by 2 box turned by 90 degrees reaches 1
    /// along x and 2 along y, so its bounds are 2 by 4.
    /// </summary>
    public Box Bounds => Engine.Box.Around(Center, new Vector2(Reach(Vector2.UnitX), Reach(Vector2.UnitY)) * 2);

    /// <summary>
    /// A box of no size counts as a circle of radius 0, which is a point.
    /// </summary>
    private bool IsCircle => half == Vector2.Zero;

    private Vector2 Normal => new(-axis.Y, axis.X);

    public static Shape Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, Vector2.Zero, radius);

    /// <param name="axis">The unit direction of the box's width.</param>
    public static Shape Box(Vector2 center, Vector2 size, Vector2 axis) => new(center, axis, Vector2.Abs(size) / 2, 0);

    public bool Overlaps(in Shape other)
    {
        if (other.IsCircle)
            return IsWithin(other.Center, other.radius);
        if (IsCircle)
            return other.IsWithin(Center, radius);
        // Two boxes are apart only if a gap shows along a side direction of one of them, so these
        // four tests suffice.
        return MeetsAlong(axis, other) && MeetsAlong(Normal, other) && MeetsAlong(other.axis, other) && MeetsAlong(other.Normal, other);
    }

    /// <summary>How far a ray with a unit direction travels to the shape: 0 from inside it, infinity when it misses.</summary>
    public float DistanceAlong(Vector2 origin, Vector2 direction)
    {
        if (IsWithin(origin, 0))
            return 0;
        // Turning keeps lengths, so distances found in this frame hold in the world.
        var (from, along) = (Unturn(origin - Center), Unturn(direction));
        var (enter, leave) = IsCircle ? CrossCircle(from, along) : CrossBox(from, along);
        return enter <= leave && leave >= 0 ? Math.Max(0, enter) : float.PositiveInfinity;
    }

    /// <summary>
    /// From -5 at speed 1, a half width of 2 is crossed from 3 to 7. A parallel ray is inside for
    /// its whole length or gets an empty range, with enter above leave.
    /// </summary>
    private static (float Enter, float Leave) CrossSlab(float from, float along, float halfWidth)
    {
        if (along == 0)
            return Math.Abs(from) <= halfWidth ? (float.MinValue, float.MaxValue) : (float.MaxValue, float.MinValue);
        var (middle, spread) = (-from / along, halfWidth / Math.Abs(along));
        return (middle - spread, middle + spread);
    }

    private (float Enter, float Leave) CrossBox(Vector2 from, Vector2 along)
    {
        // The ray is in the box only while in both slabs: 3 to 7 and 5 to 9 leave 5 to 7.
        var (x, y) = (CrossSlab(from.X, along.X, half.X), CrossSlab(from.Y, along.Y, half.Y));
        return (Math.Max(x.Enter, y.Enter), Math.Min(x.Leave, y.Leave));
    }

    private (float Enter, float Leave) CrossCircle(Vector2 from, Vector2 along)
    {
        // The distance to the point nearest the centre. From (-5, 3) along +x it is 5; a radius of
        // 5 leaves 25 - 9 = 16, so the ray is inside from 1 to 9.
        var middle = -Vector2.Dot(from, along);
        var spreadSquared = radius * radius - (from + along * middle).LengthSquared();
        if (spreadSquared < 0 || along == Vector2.Zero)
            return (float.MaxValue, float.MinValue);
        return (middle - MathF.Sqrt(spreadSquared), middle + MathF.Sqrt(spreadSquared));
    }

    private bool IsWithin(Vector2 point, float distance)
    {
        // What remains beyond the half sizes, zero inside the box. For half sizes (2, 1), the
        // point (5, 5) leaves (3, 4), a distance of 5.
        var outside = Vector2.Max(Vector2.Abs(Unturn(point - Center)) - half, Vector2.Zero);
        return outside.LengthSquared() <= (radius + distance) * (radius + distance);
    }

    private bool MeetsAlong(Vector2 direction, in Shape other) =>
        Math.Abs(Vector2.Dot(other.Center - Center, direction)) <= Reach(direction) + other.Reach(direction);

    /// <summary>
    /// The absolute values pick the corner that lies farthest along the direction.
    /// </summary>
    private float Reach(Vector2 direction) => Vector2.Dot(Vector2.Abs(Unturn(direction)), half) + radius;

    private Vector2 Unturn(Vector2 vector) => new(Vector2.Dot(vector, axis), vector.Y * axis.X - vector.X * axis.Y);
}
