/*
 * Reports by id that a vehicle or its reward was unlocked or claimed, and requests the reward
 * popup.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed record UnlockedVehicleEvent(int Id);

public sealed record VehicleClaimedEvent(int VehicleId);

public sealed record VehicleRewardClaimedEvent(int VehicleId);

public sealed record ShowVehicleRewardPopupEvent(int VehicleId);
