namespace Duzezadur.Game.Chop;

/// <summary>The sorting orders of the chop game's world, from the back.</summary>
public static class ChopOrder
{
    public const int Background = -20;
    public const int Ground = 0;
    public const int OtherTrees = 10;
    public const int MainTree = 20;
    public const int Front = 30;
}
