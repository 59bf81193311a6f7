namespace Duzezadur.Engine.Rendering;

/// <summary>The game's screen. It has this size whatever the window's is, and its origin is at the bottom left.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Box Bounds => new(Vector2.Zero, Size);
}
