namespace Duzezadur.Game.Chop;

public static class SideExtensions
{
    /// <summary>The sign of x on this side of the tree.</summary>
    public static float Sign(this Side side) => side == Side.Left ? -1 : 1;

    public static Side Opposite(this Side side) => side == Side.Left ? Side.Right : Side.Left;

    /// <summary>The side that the player asked for in this frame; left wins.</summary>
    public static Side? PressedSide(this InputState input) =>
        input.WasPressed(InputAction.Left) ? Side.Left : input.WasPressed(InputAction.Right) ? Side.Right : null;
}
