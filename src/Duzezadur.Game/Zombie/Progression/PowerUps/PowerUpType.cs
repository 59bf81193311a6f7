/*
 * Names the kinds of power-up and the keys of their per-level values.
 */
namespace Duzezadur.Game.Zombie.Progression;

public enum PowerUpType { Zap, Bomb, Freeze, FirstAidKit, NONE }

public enum PowerUpDetailType { ChopIncrease, ChargeDecay, Cooldown, TargetCount, UsageCount, StunDuration, Range, Damage }
