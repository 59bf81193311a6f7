namespace Duzezadur.Game.Zombie.Progression;

public sealed record BuildingUpgradeEvent;

public sealed record LastBuildingInRowRepairEvent;

public sealed record GoldBagAmountChangedEvent;

public sealed record GoldBagClaimGoldEvent;

public sealed record ReviveHeroesEvent;

public sealed record LocationUnlockedEvent(int LocationId);

public sealed record ZombieLocationCompletedEvent(int LocationId);

public sealed record MoveToNextLocationOptionAvailableEvent;

public sealed record PostLoadSpawnLocationEvent;

public sealed record ZombieLocationHeroesCapacityChangedEvent;
