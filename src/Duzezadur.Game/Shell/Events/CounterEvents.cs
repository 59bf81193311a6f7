/*
 * Announces changes to the player's counters. Events derived from GameEventBase say whether
 * screens and statistics should react. CupsAmountChangedEvent carries no amount, so
 * LeaderboardReporter reads the total from CupsManager when it arrives.
 */
namespace Duzezadur.Game.Shell;

/// <param name="Value">The amount added, or the negative amount paid.</param>
public sealed record GoldAmountChangedEvent(bool NotifyUI, bool NotifyStats, int Value) : GameEventBase(NotifyUI, NotifyStats);

/// <inheritdoc cref="GoldAmountChangedEvent"/>
public sealed record DiamondsAmountChangedEvent(bool NotifyUI, bool NotifyStats, int Value) : GameEventBase(NotifyUI, NotifyStats);

public sealed record CupsAmountChangedEvent(bool NotifyUI, bool NotifyStats) : GameEventBase(NotifyUI, NotifyStats);

/// <summary>
/// Carries an amount but no notify flags, the reverse of CupsAmountChangedEvent.
/// </summary>
public sealed record CupsAmountIncreasedEvent(int Value);

public sealed record WoodIncreaseEvent(int Value);

public sealed record BuildingSlotUpgradedEvent(bool NotifyUI, bool NotifyStats) : GameEventBase(NotifyUI, NotifyStats);

public sealed record EnergyAmountChangedEvent(bool NotifyUI, bool NotifyStats) : GameEventBase(NotifyUI, NotifyStats);

public sealed record ShieldsCountChangedEvent(bool NotifyUI, bool NotifyStats) : GameEventBase(NotifyUI, NotifyStats);
