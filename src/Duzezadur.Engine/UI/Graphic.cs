namespace Duzezadur.Engine.UI;

/// <summary>Something that fills an interface object's rectangle. An object has at most one.</summary>
public abstract class Graphic : Component, ITinted
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops here; its events go to the nearest handler on this object or above it.</summary>
    public bool TakesHits { get; set; }

    /// <summary>The size that the graphic would like, or null if it is content with any.</summary>
    protected internal virtual Vector2? NaturalSize(float maxWidth) => null;

    protected internal abstract void Draw(Painter painter, Box box);
}
