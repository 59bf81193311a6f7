/*
 * Reports changes to power-ups, their slots and the rank. The rank event alone derives from
 * GameEventBase: it fixes NotifyStats to true and leaves NotifyUI to the publisher.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

public sealed record PowerUpUnlockEvent(int PowerUpId);

public sealed record PowerUpCardsChangedEvent(int PowerUpId);

public sealed record PowerUpUpgradeEvent(int PowerUpId);

public sealed record PowerUpUsesChangedEvent(int PowerUpId);

public sealed record PowerUpUseEvent(int PowerUpId, bool ArcadeMode, bool ZombieMode);

public sealed record PowerUpSlotUnlockEvent(int SlotId);

public sealed record RankChangedEvent(bool NotifyUI) : GameEventBase(NotifyUI, NotifyStats: true);
