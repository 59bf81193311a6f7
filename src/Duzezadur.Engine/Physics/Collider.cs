namespace Duzezadur.Engine.Physics;

/// <summary>
/// An area of a world object that <see cref="Colliders"/> finds. It follows the object's place, turn and scale, and every change,
/// like switching it on or off, counts at once. Colliders never push each other.
/// </summary>
public abstract class Collider : Component
{
    private CollisionWorld world = null!;

    /// <summary>Raised on the fixed step with a collider that has begun to touch this one, if either of them is a trigger.</summary>
    public event Action<Collider>? TriggerEntered;

    /// <summary>The centre in the object's space.</summary>
    public Vector2 Offset
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The layer's bit: a query sees the collider when its mask has it.</summary>
    public int Layer { get; set; } = 1;

    /// <summary>Whether touching it raises <see cref="TriggerEntered"/>. Queries find triggers like any other collider.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The upright box around the area, in the world.</summary>
    public Box Bounds => Measure().Bounds;

    /// <summary>Its place in the world's tables while it is switched on.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Counts up with every collider that is switched on, so that one switched off and on again is a new contact.</summary>
    internal int Serial { get; set; }

    internal bool HasMoved { get; set; }

    /// <summary>The serials of the colliders that it touched at the last fixed step.</summary>
    internal List<int> Contacts => field ??= [];

    internal bool WatchesTriggers => TriggerEntered is not null;

    internal Shape Measure()
    {
        var matrix = Object.WorldMatrix;
        var (right, up) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        var scale = new Vector2(right.Length(), up.Length());
        return ShapeAt(Vector2.Transform(Offset, matrix), scale, scale.X > 0 ? right / scale.X : Vector2.UnitX);
    }

    internal void NoteMoved()
    {
        if (Slot >= 0 && !HasMoved)
            world.NoteMoved(this);
    }

    internal void RaiseTriggerEntered(Collider other) =>
        Log.Guard((Self: this, Other: other), static pair => pair.Self.TriggerEntered?.Invoke(pair.Other));

    protected internal sealed override void OnEnable()
    {
        world ??= CollisionWorld.Current;
        Object.MarkCarriesCollider();
        world.Add(this);
    }

    protected internal sealed override void OnDisable() => world.Remove(this);

    private protected abstract Shape ShapeAt(Vector2 center, Vector2 scale, Vector2 axis);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        NoteMoved();
    }
}
