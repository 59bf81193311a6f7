using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public sealed record WaveStartEvent;

public sealed record WaveFinishedEvent(bool WaveWin, int KilledZombiesCount);

public sealed record StartDragZombiePowerUpEvent(int PowerUpId, int PowerUpSlotId);

/// <param name="Position">Where on the screen it was dropped.</param>
public sealed record EndDragZombiePowerUpEvent(Vector2 Position);

/// <param name="TurretLevel">The level that the merge produced; -1 when the turret's record was not found.</param>
public sealed record MergeTurretsEvent(int TurretLevel = -1);

public sealed record HeroPlaceOnSlotEvent(int HeroId);

public sealed record HeroRemovedFromSlotEvent(int HeroId);

/// <param name="TurretDataId">The level that was built.</param>
public sealed record TurretBuildEvent(int TurretDataId, TurretSlot TurretSlot);
