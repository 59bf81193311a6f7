/*
 * Shows one cell of the location lottery, dimming its picture whenever the highlight is elsewhere.
 */
namespace Duzezadur.Game.Zombie.UI;

public sealed class LocationUIElement : Component
{
    private static readonly Look Unlit = new() { Brightness = 0.62f };

    public required Image Image { get; init; }
    public required INode Frame { get; init; }
    public required ParticleEmitter Confetti { get; init; }

    public void Initialize(Sprite sprite)
    {
        Image.Sprite = sprite;
        Frame.SetActive(false);
    }

    public void SetFrameActive(bool value)
    {
        Frame.SetActive(value);
        Image.Look = value ? default : Unlit;
    }

    public void Celebrate()
    {
        // Moved last among its siblings, so that the neighbouring cells do not cover it while it
        // swells.
        Object.SiblingIndex = int.MaxValue;
        this.PunchScale(0.3f, 0.5f, vibrato: 2);
        Confetti.Play();
    }
}
