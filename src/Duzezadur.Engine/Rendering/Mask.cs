namespace Duzezadur.Engine.Rendering;

/// <summary>Shows what is below this object only inside a box. On a canvas it also keeps the pointer out of the rest.</summary>
public sealed class Mask : Component
{
    /// <summary>A local box; by default the object's rectangle.</summary>
    public Box? Area { get; set; }

    public Edges Inset { get; set; }
    public float CornerRadius { get; set; }

    internal Box Box => (Area ?? Object.Rect.Box).Inset(Inset);
}
