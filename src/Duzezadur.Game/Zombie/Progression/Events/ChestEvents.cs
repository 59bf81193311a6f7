namespace Duzezadur.Game.Zombie.Progression;

public sealed record ChestsCountChangedEvent;

public sealed record ChestSetAsWhileUnlockingEvent;

public sealed record ChestBecameReadyToOpenEvent(int ChestId);

public sealed record ChestSpeedUpEvent;

/// <param name="SlotId">The chest's id, which is its slot.</param>
public sealed record ChestSlotDirtyEvent(int SlotId);

/// <summary>Asks for the opening of a chest to be shown and its rewards granted.</summary>
public sealed record ChestRewardViewRequestEvent(ChestTypes ChestType);

public sealed record ChestInfoViewRequestEvent(ChestSaveData ChestSaveData);

public sealed record OpenChestEvent;
