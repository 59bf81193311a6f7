namespace Duzezadur.Engine.Physics;

/// <summary>A round area. It stays round on a stretched object, and grows by the larger of the two scales.</summary>
public sealed class CircleCollider(float radius) : Collider
{
    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = radius;

    private protected override Shape ShapeAt(Vector2 center, Vector2 scale, Vector2 axis) =>
        Shape.Circle(center, Radius * Math.Max(scale.X, scale.Y));
}
