/*
 * Assembles a car from the vehicle's sprites with a challenger seated between the body and an
 * optional front. Build returns it inactive; MasterDuel then places it, calls SetCharacter and
 * activates it. One animator is kept for the rider and stopped when the car is destroyed.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A challenger's car, with the challenger riding it.</summary>
public sealed class MasterDuelCar : Component
{
    private SpriteRendererAnimator? heroAnimator;

    public required SpriteRenderer HeroRenderer { get; init; }

    public static MasterDuelCar Build(VehicleData vehicle)
    {
        // The sorting orders rise from body to rider to front, so the front covers the rider's
        // lower part. The seat is given in hundredths of a unit: (150, 80) becomes (1.5, 0.8).
        var body = new SceneObject("Car").With(
            new SceneObject("Body").Add(new SpriteRenderer { Sprite = vehicle.VehicleSpriteData.Sprite, SortingOrder = WorldOrder.Labels + 1 }),
            new SceneObject("Challenger").Placed(vehicle.Seat.X / 100, vehicle.Seat.Y / 100).Scaled(0.32f)
                .Add(new SpriteRenderer { SortingOrder = WorldOrder.Labels + 2 }).As(out var hero));
        if (vehicle.VehicleSpriteData.FrontSprite is { } front)
            body.Add(new SceneObject("Front").Add(new SpriteRenderer { Sprite = front, SortingOrder = WorldOrder.Labels + 3 }));
        // Inactive until MasterDuel.ShowCar needs it on the street.
        return body.Scaled(0.8f).Inactive().Add(new MasterDuelCar { HeroRenderer = hero });
    }

    public void SetCharacter(CharacterSpriteData characterSpriteData)
    {
        // The old animation is stopped first, and the same animator is then reused, so two never
        // drive one renderer.
        heroAnimator?.StopAnimation();
        heroAnimator ??= new SpriteRendererAnimator(HeroRenderer);
        heroAnimator.PlayAnim(characterSpriteData.GetAnim(DuzezadurState.Idle), loop: true);
    }

    /// <summary>
    /// The animator may still be null here if no character was ever set.
    /// </summary>
    protected override void OnDestroy() => heroAnimator?.StopAnimation();
}
