/*
 * Ranks chests in ascending order, which ChestsManager compares when replacing one.
 */
namespace Duzezadur.Game.Zombie.Progression;

public enum ChestTypes { Bronze, Silver, Gold, Royal, Epic }
