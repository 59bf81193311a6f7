namespace Duzezadur.Engine.Physics;

/// <summary>A rectangular area that turns with its object.</summary>
public sealed class BoxCollider(float width, float height) : Collider
{
    public Vector2 Size
    {
        get;
        set => Change(ref field, value);
    } = new(width, height);

    private protected override Shape ShapeAt(Vector2 center, Vector2 scale, Vector2 axis) => Shape.Box(center, Size * scale, axis);
}
