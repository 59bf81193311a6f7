/*
 * Fires objects from a cannon while shooting is switched on. OnFrame counts down a random delay
 * and starts Fire, a routine that plays the barrel's frames and launches one object on the way.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Shoots good and bad objects straight up at random intervals.</summary>
public sealed class CannonController : Component
{
    /// <summary>
    /// Counted from zero: the object leaves with the third frame, about 0.16 s after the shot
    /// begins. AnimFrames needs at least three frames for anything to be fired.
    /// </summary>
    private const int ShootAtFrame = 2;
    private const float FrameTime = 0.08f;

    private bool shooting;
    private float shootingClock;

    public required SpriteRenderer BarrelRenderer { get; init; }
    public required Sprite[] AnimFrames { get; init; }
    public required Func<bool, CannonObject> ObjectTemplate { get; init; }
    public required SceneObject Field { get; init; }
    public required Vector2 Muzzle { get; init; }
    public float GoodChance { get; init; } = 0.7f;
    public Vector2 MinMaxDelay { get; init; } = new(0.75f, 1.5f);
    public float ShootVelocity { get; init; } = 14.5f;

    /// <summary>
    /// Draws a delay first, so the first shot does not come at once.
    /// </summary>
    public void StartShooting() => (shootingClock, shooting) = (MinMaxDelay.Random(), true);

    /// <summary>A shot that has begun is still fired.</summary>
    public void StopShooting() => shooting = false;

    protected override void OnEnable() => BarrelRenderer.Sprite = AnimFrames[0];

    protected override void OnFrame()
    {
        if (!shooting || (shootingClock -= Time.Delta) > 0)
            return;
        // The delay runs from the start of one shot to the start of the next, not from its end. At
        // the shortest, 0.75 s, an animation of up to nine frames (0.72 s) fits in between.
        shootingClock = MinMaxDelay.Random();
        StartRoutine(Fire());
    }

    private IEnumerable<Wait> Fire()
    {
        for (var i = 0; i < AnimFrames.Length; i++)
        {
            BarrelRenderer.Sprite = AnimFrames[i];
            if (i == ShootAtFrame)
            {
                Sounds.Play("Chop", "Cannon");
                // The object is placed before Launch, which records its height as the one below
                // which it is removed.
                ObjectTemplate(Rng.Value < GoodChance).Placed(Muzzle.X, Muzzle.Y).Under(Field).Launch(ShootVelocity);
            }

            yield return Wait.Seconds(FrameTime);
        }

        BarrelRenderer.Sprite = AnimFrames[0];
    }
}
