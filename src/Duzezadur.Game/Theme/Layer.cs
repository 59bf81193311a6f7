namespace Duzezadur.Game.Theme;

/// <summary>The sorting orders of the screen canvases, from the back.</summary>
public static class Layer
{
    public const int Hud = 100;
    public const int PageBackground = 200;
    public const int Page = 300;
    public const int Bars = 400;
    public const int Message = 450;
    public const int FullScreen = 500;
    public const int Popup = 600;
    public const int FlyingRewards = 700;
    public const int Notice = 800;
    public const int Fade = 900;
    public const int System = 1000;
}
