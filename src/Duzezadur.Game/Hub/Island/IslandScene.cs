namespace Duzezadur.Game.Hub.Island;

/// <summary>One island as its own little world, seen by its own camera: the sea, the ground, the sites, the chest and the resident.</summary>
public sealed class IslandScene : Component
{
    public required IslandData Island { get; init; }
    public required Camera Camera { get; init; }
    public required IslandBuildingSlot[] Slots { get; init; }
    public required IslandChest Chest { get; init; }
    public required IslandCharacter Resident { get; init; }

    /// <summary>The slots' records, one a building, as the owner of the island keeps them.</summary>
    public IslandBuildingSlotRuntimeData[] Sites { get; private set; } = [];

    public void Initialize(IEnumerable<IslandBuildingSlotRuntimeData> sites, int chests)
    {
        Sites = [.. sites];
        for (var i = 0; i < Slots.Length; i++)
        {
            Slots[i].Initialize(Sites[i]);
            Slots[i].UpdateState();
        }

        Chest.Initialize(chests);
        Resident.SetCharacterData(Island.CharacterId);
    }
}
