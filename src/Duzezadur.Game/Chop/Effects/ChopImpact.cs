/*
 * Plays the short burst of a hit. Play places the sprites on the side that was struck, emits the
 * particles and sets the age to zero; OnFrame then adds time, and Pose derives scale, alpha and
 * visibility from the age. A new hit during a burst just starts it over.
 */
namespace Duzezadur.Game.Chop;

/// <summary>What the blade does where it lands: a slash, a flash, chips and dust.</summary>
public sealed class ChopImpact : Component
{
    private const float Seconds = 0.14f;
    private const float TrunkRadius = 1.1f;

    private float age = Seconds;
    private float sign;

    public required SpriteRenderer Flash { get; init; }
    public required SpriteRenderer Slash { get; init; }
    public required ParticleEmitter Chips { get; init; }
    public required ParticleEmitter Dust { get; init; }

    public void Play(Side hitFrom)
    {
        (sign, age) = (hitFrom.Sign(), 0);
        var edge = new Vector2(sign * TrunkRadius, 0);
        Flash.Placed(edge.X, 0).Turned(Rng.Range(0f, 90f));
        Slash.Placed(edge.X * 0.6f, 0.3f).Turned(sign * Rng.Range(-10f, 25f));
        // From the right (sign 1) chips fly between 30 and 135 degrees; from the left the bounds
        // mirror to 150 and 45.
        Chips.Angle = (90 - sign * 60, 90 + sign * 45);
        Chips.Emit(5, edge);
        Dust.Angle = (90 + sign * 65, 90 + sign * 90);
        Dust.Emit(2, -edge);
        Pose();
    }

    protected override void OnEnable()
    {
        // Counts as finished, so a burst cut short by disabling does not resume.
        age = Seconds;
        Pose();
    }

    protected override void OnFrame()
    {
        if (age >= Seconds)
            return;
        age += Time.Delta;
        Pose();
    }

    private void Pose()
    {
        var progress = Maths.Clamp01(age / Seconds);
        Flash.Enabled = Slash.Enabled = progress < 1;
        // Halfway through, the flash is at 1.7 * 0.75 = 1.275 and the slash's alpha is 0.75.
        Flash.Object.Scale = new Vector2(1.7f * (1 - progress * progress));
        Slash.Object.Scale = new Vector2(-sign, 1) * (0.9f + 0.3f * progress);
        Slash.Color = Color.White.WithAlpha(1 - progress * progress);
    }
}
