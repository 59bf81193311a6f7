namespace Duzezadur.Game.Theme;

public static class TextSize
{
    /// <summary>The canvas is often seen at half size, so nothing is smaller.</summary>
    public const float Smallest = 30;
    public const float Small = 36;
    public const float Normal = 44;
    public const float Large = 56;
    public const float Title = 68;
    public const float Huge = 110;
    public const float Score = 180;
}
