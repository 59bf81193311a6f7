namespace Duzezadur.Engine.Rendering;

/// <summary>
/// Draws in the world, by sorting order, then from far to near depth, then in the order of the hierarchy.
/// Below a canvas it is drawn in its place among the graphics, in canvas units. An object has at most one.
/// </summary>
public abstract class Renderer : Component, ITinted
{
    public int SortingOrder { get; set; }
    public Color Color { get; set; } = Color.White;
    public Look Look { get; set; }

    protected internal abstract void Draw(Painter painter);
}
