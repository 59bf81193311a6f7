namespace Duzezadur.Engine.Physics;

/// <summary>
/// Finds the running game's colliders. A query writes into the caller's buffer and returns the part that it filled, nearest first:
/// by their centres for an area, by where they are met for a ray. When the buffer is too short, the farthest are left out.
/// </summary>
public static class Colliders
{
    public const int AllLayers = ~0;

    public static ReadOnlySpan<Collider> At(Vector2 point, Span<Collider> buffer, int layers = AllLayers) =>
        InCircle(point, 0, buffer, layers);

    public static ReadOnlySpan<Collider> InCircle(Vector2 center, float radius, Span<Collider> buffer, int layers = AllLayers) =>
        CollisionWorld.Current.Overlap(Shape.Circle(center, radius), buffer, layers);

    public static ReadOnlySpan<Collider> InBox(Vector2 center, Vector2 size, Span<Collider> buffer, int layers = AllLayers) =>
        CollisionWorld.Current.Overlap(Shape.Box(center, size, Vector2.UnitX), buffer, layers);

    /// <summary>The colliders between two points, counting those that the ray starts in.</summary>
    public static ReadOnlySpan<Collider> OnRay(Vector2 from, Vector2 to, Span<Collider> buffer, int layers = AllLayers) =>
        CollisionWorld.Current.Cast(from, to, buffer, layers);

    public static Collider? FirstOnRay(Vector2 from, Vector2 to, int layers = AllLayers)
    {
        Collider first = null!;
        return OnRay(from, to, new Span<Collider>(ref first), layers).IsEmpty ? null : first;
    }
}
