namespace Duzezadur.Engine.UI;

public enum Alignment { Start, Center, End, Stretch }

/// <summary>Arranges the active children of its object, except those that float.</summary>
public abstract class LayoutGroup : Component
{
    public Edges Padding { get; set; }
    public float Gap { get; set; }

    internal static bool IsInFlow(SceneObject child) => child is { ActiveSelf: true, HasRect: true, Rect.Floats: false };

    internal abstract Vector2 Measure(float maxWidth);

    internal abstract void Arrange();

    /// <summary>The share of spare room that lies before the content.</summary>
    private protected static float Lead(Alignment alignment) => alignment switch { Alignment.Start => 0, Alignment.End => 1, _ => 0.5f };
}
