namespace Duzezadur.Game.Shell;

/// <summary>The graphics that a button made of several is tinted through.</summary>
public sealed class MultiImageTargetGraphics : Component
{
    private List<Graphic>? targetGraphics;

    public IReadOnlyList<Graphic> GetTargetGraphics => targetGraphics ?? GetGraphics();

    public IReadOnlyList<Graphic> GetGraphics() => targetGraphics = this.FindAllInChildren<Graphic>();
}
