namespace Duzezadur.Game.Zombie.Battle;

public static class MathParabola
{
    /// <summary>A point of the arc that rises <paramref name="height"/> above the middle of the straight line.</summary>
    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t) =>
        Vector2.Lerp(start, end, Maths.Clamp01(t)) + new Vector2(0, 4 * height * t * (1 - t));
}
