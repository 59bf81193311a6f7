/*
 * Carries changes of the player's level and experience from PlayerProgress over the bus.
 */
namespace Duzezadur.Game.Hub;

public sealed record PlayerNewLevelEvent(
    int OldLevelRequiredExp, int OldLevelExp, int OldLevel, int NewLevelRequiredExp, int NewLevelExp, int NewLevel);

public sealed record PlayerLevelChangedEvent;

public sealed record PlayerExperienceChangedEvent;
