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

public sealed record AddCardFromBuildingEvent(BuildingSlot BuildingSlot);

/// <summary>An empty slot has all its wood or was paid for. Mending a damaged building is not announced.</summary>
public sealed record BuildingRepairEvent(BuildingSlot BuildingSlot, BuildingRepairEvent.BuildingRepairSources BuildingRepairSource)
{
    public enum BuildingRepairSources { ByWood, ByDiamonds }
}
