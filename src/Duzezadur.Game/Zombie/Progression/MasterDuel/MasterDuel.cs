/*
 * Stages the challenger's car on its lane: ShowCar brings it from the left to the centre, and
 * HideCar sends it off to the right and destroys it. Both return sequences, and masterDuelCar
 * carries the car from one to the other. ShowCar's sequence does not wait for the drive, so a
 * caller that needs the car in place adds CarMoveDuration itself.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The street on which a challenger drives up in a car, waits while the offer is open, and drives off.</summary>
public sealed class MasterDuel : Component
{
    [Inject] private readonly CharacterFinder characterFinder = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly RankManager rankManager = null!;

    private MasterDuelCar? masterDuelCar;

    public required CityGeometry.Lane Lane { get; init; }
    public float CarMoveDuration { get; init; } = 1.6f;
    public float CarLeaveDuration { get; init; } = 1.1f;

    /// <summary>Low ranks draw among the first four vehicles; each rank adds one more.</summary>
    public int GetRandomVehicleId()
    {
        var ids = vehiclesManager.GetAllVehiclesIds();
        // With no vehicles the clamp below would give index -1 and throw.
        if (ids.Count == 0)
        {
            Log.Error("[MasterDuel] GetRandomVehicleId exception: no vehicles");
            return 0;
        }

        // The clamp makes the last vehicle likelier once the range outgrows the list. At rank 6
        // with 5 vehicles, draws 4 to 9 all land on index 4.
        return ids[Math.Min(Rng.Range(0, rankManager.Rank + 4), ids.Count - 1)];
    }

    public Sequence ShowCar(int characterId, int vehicleId)
    {
        // An unknown vehicle gives an empty sequence, so the caller can still append it and the
        // offer goes on without a car.
        if (vehiclesManager.GetVehiclesData(vehicleId) is not { } vehicle)
            return Tween.Sequence();
        // The car is built at once but stays inactive until the callback below runs, so it is not
        // seen waiting at the left end.
        var car = MasterDuelCar.Build(vehicle).Under(Object);
        car.Object.LocalPosition = Lane.Left;
        return Tween.Sequence().SetTarget(this).AppendCallback(() =>
        {
            masterDuelCar = car;
            if (characterFinder.GetCharacterSpriteData(characterId) is { } look)
                car.SetCharacter(look);
            car.Object.SetActive(true);
            car.Object.LocalPosition = Lane.Left;
            // Started on its own rather than appended, so the sequence ends while the car is still
            // driving.
            car.Object.TweenLocalPosition(Lane.Centre, CarMoveDuration).SetEase(Ease.OutCubic).SetTarget(this);
        });
    }

    public Sequence HideCar() => Tween.Sequence().SetTarget(this)
        .AppendCallback(() =>
        {
            // With no car there is nothing to move, but the sequence still takes CarLeaveDuration,
            // so callers can rely on its length.
            if (masterDuelCar is not { } car)
                return;
            car.Object.LocalPosition = Lane.Centre;
            car.Object.TweenLocalPosition(Lane.Right, CarLeaveDuration).SetEase(Ease.InCubic).SetTarget(this);
        })
        .AppendInterval(CarLeaveDuration)
        .AppendCallback(() =>
        {
            // Runs after the interval that matches the drive, so the car has left before it is
            // destroyed. Clearing the field keeps a later HideCar from touching it.
            masterDuelCar?.Object.Destroy();
            masterDuelCar = null;
        });
}
