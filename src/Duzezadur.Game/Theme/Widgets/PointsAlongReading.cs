namespace Duzezadur.Game.Theme;

/// <summary>
/// Turns an arrow over when the language reads from right to left, so that "back" points to where the reading began and "next"
/// to where it goes, as the row that holds the arrow is mirrored too.
/// </summary>
public sealed class PointsAlongReading : Component
{
    protected override void OnLateFrame()
    {
        var side = LayoutDirection.Current.RightToLeft ? -1 : 1;
        if (MathF.Sign(Object.Scale.X) != side)
            Object.Scale = Object.Scale with { X = side * MathF.Abs(Object.Scale.X) };
    }
}
