namespace Duzezadur.Engine.UI;

/// <summary>Settings that everything at and below an interface object inherits.</summary>
public sealed class UIGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>When off, the controls still stop the pointer but do not answer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool TakesHits { get; set; } = true;

    public Look Look { get; set; }

    /// <summary>
    /// While the object's own scale is not one, it is drawn with all below it at its full size into one picture, which is then drawn
    /// at its scale: for an object that grows or shrinks for a moment, whose text would otherwise have every glyph drawn anew at each
    /// size it passes through.
    /// </summary>
    public bool DrawnWhole { get; set; }

    /// <summary>The painter's frame in which the object was last drawn, for <see cref="DrawnWhole"/>.</summary>
    internal int FrameDrawn { get; set; } = -2;

    /// <summary>The object's group, added if it has none.</summary>
    public static UIGroup Of(INode node) => node.Object.Group ?? node.Add(new UIGroup());

    internal static bool AllowsInput(SceneObject? node) =>
        node is null || (node.Group is not { IsRunning: true, Interactable: false } && AllowsInput(node.Parent));
}
