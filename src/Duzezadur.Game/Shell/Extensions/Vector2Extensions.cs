namespace Duzezadur.Game.Shell;

/// <summary>Draws from a pair read as a range, both ends included.</summary>
public static class Vector2Extensions
{
    public static float Random(this Vector2 range) => Rng.Range(range.X, range.Y);

    public static int Random(this Vector2Int range) => Rng.Range(range.X, range.Y + 1);
}
