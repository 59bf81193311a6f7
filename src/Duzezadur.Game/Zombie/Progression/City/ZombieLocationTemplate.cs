namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What <see cref="CityLayout"/> builds a city from.</summary>
/// <param name="Parts">The main building, a part for each row of slots.</param>
/// <param name="Vessel">The whole main building under way.</param>
/// <param name="Ambience">Entries of <c>config/cities/ambience.json</c>.</param>
public sealed record ZombieLocationTemplate(
    Sprite[] Ground, Sprite[] Parts, Sprite[] Wrecks, Sprite[] Vessel, string[] Ambience, BuildingSlotData[] Slots);
