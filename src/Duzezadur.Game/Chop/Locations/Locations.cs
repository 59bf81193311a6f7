namespace Duzezadur.Game.Chop;

/// <summary>The names are the entries of the table "Locations"; a location's id there is a different number.</summary>
public enum Locations
{
    Mexico, Forest, Greece, Egypt, Xmas, Autumn, City, Safari, Storage, Candy, Lab, ForestFire, Halloween, RaceEvent, Aztec, Countryside,
    Junkyard, Sewers, Toxic, ToyRoom, Tribe, IceCream, Highway, ChinesePalace, Underground, DirtyDishes, Underwater, Moon, Concert,
}
