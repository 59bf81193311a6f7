namespace Duzezadur.Engine.Rendering;

/// <summary>Something drawn whose colours are multiplied by <see cref="Color"/>.</summary>
public interface ITinted : INode
{
    Color Color { get; set; }
}
