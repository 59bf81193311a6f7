/*
 * Runs a damped spring on the object's scale and hands the current look to its renderers each
 * frame. Squash and Flinch only set speed and flash; OnFrame plays them out from there.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The life in a turret's or hero's picture: it pops in, swells while carried, and squashes and blinks when struck.</summary>
public sealed class UnitMotion : Component
{
    private const float Stiffness = 320;
    private const float Damping = 15;
    private const float LongestStep = 0.03f;
    private const float FlashSeconds = 0.14f;

    private Vector2 size = new(0.3f);
    private Vector2 speed;
    private float flash;

    public required Renderer[] Renderers { get; init; }

    public Look Look { get; set; }

    public bool IsLifted { get; set; }

    public void Squash(float strength) => speed = new Vector2(4, -4) * strength;

    public void Flinch()
    {
        flash = FlashSeconds;
        Squash(0.5f);
    }

    protected override void OnFrame()
    {
        // A long frame is cut to 0.03 s, because a big step with this stiffness would throw the
        // spring far past its goal.
        var seconds = Math.Min(Time.Delta, LongestStep);
        speed += ((new Vector2(IsLifted ? 1.18f : 1) - size) * Stiffness - speed * Damping) * seconds;
        // Uses the speed just updated, which keeps the spring steadier than the old one would.
        Object.Scale = size += speed * seconds;
        flash -= Time.Delta;
        var look = flash > 0 ? Look with { Glow = 0.5f, GlowColor = Palette.Red } : Look;
        foreach (var renderer in Renderers)
            renderer.Look = look;
    }
}
