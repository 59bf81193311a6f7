/*
 * Builds a new, configured emitter on its own scene object at each call. RepairDust and Stars are
 * fitted to a box by Over, play when enabled and destroy themselves when done. The others are left
 * at the default position for the caller to place, and Chips doesn't ask to play on enable, so its
 * user has to start it. Fire combines three flames with Smoke.
 */
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The templates of the city's particle effects.</summary>
public static class CityEffects
{
    /// <summary>Dust over a part of the main building while it is worked on.</summary>
    public static ParticleEmitter RepairDust(Box over) => Over(over, new ParticleEmitter
    {
        Sprites = Art.Frames("effects/puff"),
        Rate = 45,
        Duration = 3.6f,
        Size = (0.9f, 1.7f),
        Speed = (0.2f, 0.9f),
        Spin = (-40, 40),
        EndScale = 1.3f,
        PlayOnEnable = true,
        DestroyWhenDone = true,
    });

    /// <summary>
    /// The burst grows with the box so that wide and narrow parts look equally dense: a width of 3
    /// gives 27 stars, and 2.5 gives 22 because the cast drops the fraction.
    /// </summary>
    public static ParticleEmitter Stars(Box over) => Over(over, new ParticleEmitter
    {
        Sprites = [Art.Get("battle/effects/star"), Art.Get("fx/sparkle")],
        Burst = (int)(9 * over.Width),
        Lifetime = (0.8f, 1.4f),
        Size = (0.3f, 0.6f),
        Speed = (2, 6),
        Angle = (20, 160),
        Spin = (-200, 200),
        Gravity = 6,
        Drag = 1.2f,
        PlayOnEnable = true,
        DestroyWhenDone = true,
    });

    public static ParticleEmitter Smoke(float width, float rate) => new SceneObject("Smoke").Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/smoke")],
        Color = Palette.Ink.WithAlpha(0.35f),
        Rate = rate,
        Area = new Vector2(width, 0.3f),
        Lifetime = (1.4f, 2.2f),
        Size = (0.35f, 0.6f),
        Speed = (0.5f, 0.9f),
        Angle = (75, 100),
        Spin = (-30, 30),
        EndScale = 2.4f,
        PlayOnEnable = true,
        SortingOrder = WorldOrder.Flying,
    });

    /// <summary>
    /// The angle ends at 370 rather than 10 to keep the range ascending; it spans 200 degrees.
    /// </summary>
    public static ParticleEmitter Exhaust() => new SceneObject("Exhaust").Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/smoke")],
        Color = Color.White.WithAlpha(0.8f),
        Rate = 26,
        Area = new Vector2(2, 0.2f),
        Size = (0.4f, 0.8f),
        Speed = (0.4f, 1.6f),
        Angle = (170, 370),
        Spin = (-40, 40),
        EndScale = 2,
        LeavesTrail = true,
        PlayOnEnable = true,
        SortingOrder = WorldOrder.FlatMoving,
    });

    public static ParticleEmitter Chips() => new SceneObject("Chips").Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/chip")],
        Size = (0.12f, 0.22f),
        Speed = (2, 4),
        Angle = (40, 140),
        Spin = (-400, 400),
        Gravity = 14,
        Lifetime = (0.35f, 0.55f),
        SortingOrder = WorldOrder.Effects,
    });

    /// <summary>
    /// The phases 0, 1 and 2 offset the shared animation, so the three flames don't flicker in
    /// step.
    /// </summary>
    public static SceneObject Fire() =>
        new SceneObject("Fire").With(Flame(-0.55f, 0, 0), Flame(0.5f, 0.15f, 1), Flame(0, 0.6f, 2), Smoke(1.2f, 12));

    private static SpriteRenderer Flame(float x, float y, int phase) =>
        SpriteRenderer.Create("Flame", order: WorldOrder.Effects).Placed(x, y)
            .Also(new Flipbook(Art.Frames("battle/effects/fire"), 10) { Phase = phase });

    /// <summary>
    /// Sets the area and sorting order here, so templates passed in needn't. The area is 70 percent
    /// of the box in each direction, 7 by 2.8 for a box of 10 by 4, which keeps the starting points
    /// away from its edges.
    /// </summary>
    private static ParticleEmitter Over(Box area, ParticleEmitter emitter)
    {
        (emitter.Area, emitter.SortingOrder) = (area.Size * 0.7f, WorldOrder.Effects);
        return new SceneObject("Effect").Placed(area.Center.X, area.Center.Y).Add(emitter);
    }
}
