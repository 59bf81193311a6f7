/*
 * Reports changes to heroes and custom hero parts; HeroesManager publishes its unlock and upgrade
 * events before it saves.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed record UnlockedHeroEvent(int HeroId);

/// <summary>
/// Also published when cards are spent, since DecreaseCards adds a negative count.
/// </summary>
public sealed record HeroCardsChangedEvent(int HeroId);

public sealed record HeroUpgradeEvent(int HeroId);

public sealed record CustomHeroUnlockEvent;

public sealed record CustomHeroPartChangedEvent(CustomHeroParts Part, int PartId);

public sealed record CustomHeroPartUnlockEvent(CustomHeroParts PartType, int PartId);
