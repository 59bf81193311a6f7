/*
 * Names the custom hero's part types, whose order fixes the positions in the saved selection.
 */
namespace Duzezadur.Game.Zombie.Progression;

public enum CustomHeroParts { Skin, Face, Hat, Weapon, Shirt, Pants }
