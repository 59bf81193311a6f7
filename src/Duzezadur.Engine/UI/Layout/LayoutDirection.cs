namespace Duzezadur.Engine.UI;

/// <summary>
/// The way that a running game's screens read. Right to left, rows and grids start at the right, columns lean the other way,
/// texts set to the left are set to the right and bars fill from the right, so that a screen reads as its mirror image; pictures
/// are not mirrored.
/// </summary>
public sealed class LayoutDirection
{
    public bool RightToLeft { get; set; }

    public static LayoutDirection Current => GameLoop.Current.State<LayoutDirection>();
}
