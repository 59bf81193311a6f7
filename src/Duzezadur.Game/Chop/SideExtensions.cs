namespace Duzezadur.Game.Chop;

public static class SideExtensions
{
    /// <summary>The sign of x on this side of the tree.</summary>
    public static float Sign(this Side side) => side == Side.Left ? -1 : 1;

    public static Side Opposite(this Side side) => side == Side.Left ? Side.Right : Side.Left;
}
