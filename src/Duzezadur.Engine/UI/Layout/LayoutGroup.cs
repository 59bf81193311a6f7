namespace Duzezadur.Engine.UI;

public enum Alignment { Start, Center, End, Stretch }

/// <summary>Arranges the active children of its object, except those that float.</summary>
public abstract class LayoutGroup : Component
{
    private LayoutDirection? direction;

    public Edges Padding { get; set; }
    public float Gap { get; set; }

    /// <summary>Keeps the order from the left in right-to-left languages: for things that stand for sides of the screen or of a scale.</summary>
    public bool KeepsDirection { get; set; }

    internal static bool IsInFlow(SceneObject child) => child is { ActiveSelf: true, HasRect: true, Rect.Floats: false };

    internal abstract Vector2 Measure(float maxWidth);

    internal abstract void Arrange();

    /// <summary>Where a child of this width starts from the left, mirrored in right-to-left languages.</summary>
    private protected float Left(float left, float width) =>
        !KeepsDirection && (direction ??= LayoutDirection.Current).RightToLeft ? Object.Rect.Width - left - width : left;

    /// <summary>The share of spare room that lies before the content.</summary>
    private protected static float Lead(Alignment alignment) => alignment switch { Alignment.Start => 0, Alignment.End => 1, _ => 0.5f };
}
