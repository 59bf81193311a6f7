/*
 * Describes one city with values that are set once: camera positions, costs, plot sprites and the
 * heroes it admits. The name and the heroes are not stored but resolved from a localized string
 * and from ids at each read.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What never changes about a city.</summary>
public sealed class ZombieLocationData
{
    public required LocalizedString NameLocalizedString { get; init; }
    public required float TurretsCostMultiplier { get; init; }
    public required Vector2 CameraScrollMin { get; init; }
    public required Vector2 CameraScrollMax { get; init; }
    public required Vector2 DefaultPosition { get; init; }
    public required Vector2 WhileWoodMovePosition { get; init; }
    public required Sprite BigSlotDefaultBuildingSlotSprite { get; init; }
    public required Sprite BigSlotCollectingWoodBuildingSlotSprite { get; init; }
    public required Sprite SmallSlotDefaultBuildingSlotSprite { get; init; }
    public required Sprite SmallSlotCollectingWoodBuildingSlotSprite { get; init; }
    public required int[] AvailableHeroIds { get; init; }
    /// <summary>
    /// Read by ZombieLocationManager.GetHeroesForLocation, which then adds the heroes of the cities
    /// with smaller ids.
    /// </summary>
    public required bool AddHeroesFromLowerLocations { get; init; }

    /// <summary>The wood that each slot needs, in building order.</summary>
    public required int[] StartBuildingSlotsWoods { get; init; }

    public string Name => NameLocalizedString.GetLocalizedString();
    /// <summary>
    /// Evaluated lazily, so an id that HeroTable.All does not hold fails only when the heroes are
    /// enumerated.
    /// </summary>
    public IEnumerable<HeroData> AvailableHeroes => AvailableHeroIds.Select(id => HeroTable.All[id]);

    /// <summary>
    /// Size is decided first, then whether the plot is still collecting wood.
    /// </summary>
    public Sprite PlotSprite(bool big, bool collectingWood) => big
        ? collectingWood ? BigSlotCollectingWoodBuildingSlotSprite : BigSlotDefaultBuildingSlotSprite
        : collectingWood ? SmallSlotCollectingWoodBuildingSlotSprite : SmallSlotDefaultBuildingSlotSprite;
}
