namespace Duzezadur.Game.Zombie.Progression;

public enum BuildingSlotTypes { Hero, Background, PowerUp }

/// <summary>What may be built on a slot.</summary>
public sealed class BuildingSlotData
{
    public required BuildingSlotTypes Type { get; init; }
    public int BuildingDestroyedDataId { get; init; }

    /// <summary>The houses that the slot's draw offers; with none, it offers those of the city's heroes.</summary>
    public int[] AvailableBuildingsDataIds { get; init; } = [];
}
