namespace Duzezadur.Game.Theme;

public static partial class Kit
{
    /// <summary>Confetti that keeps falling through the whole screen, from above its parent.</summary>
    public static ParticleEmitter ConfettiRain() => Area("Confetti").CenteredAt(Anchor.Top, 0, 40).Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/confetti")],
        Colors = [Palette.Gold, Palette.Green, Palette.Red, Palette.Blue, Color.White],
        Burst = 30,
        Rate = 22,
        Area = new Vector2(Screen.Width, 0),
        Angle = (250, 290),
        Speed = (200, 700),
        Size = (24, 40),
        Spin = (-300, 300),
        Lifetime = (3, 4.5f),
        Gravity = 60,
        PlayOnEnable = true,
    });
}
