/*
 * Grades from common to epic, numbered 0 to 2 in that order, so a grade inserted between them
 * renumbers the later ones.
 */
namespace Duzezadur.Game.Zombie.Progression;

public enum Rarity { Common, Rare, Epic }
