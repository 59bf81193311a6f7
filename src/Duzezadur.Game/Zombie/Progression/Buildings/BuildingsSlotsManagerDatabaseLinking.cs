/*
 * Maps the building slot records to and from their table, one field at a time, for the manager's
 * Load and Save. Reading corrects the remaining wood, so a loaded record can differ from its row.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.BuildingsSlots;
using static Duzezadur.Game.Persistence.Initial_KEYS.BuildingsSlots.Values;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class BuildingsSlotsManagerDatabaseLinking : DatabaseLinking<BuildingsSlotsManager>
{
    public List<BuildingSlotSaveData> GetBuildingsSlotsSaveData() => ReadItems(TableName, it =>
    {
        // A site that lacks no wood would take none, and so could never be finished.
        var level = it.Read<int>(_Level);
        // At level -1 a stored 0 becomes 1, so one more wood finishes the site. From level 0 up, 0
        // stays 0 and a negative amount becomes 0.
        var remaining = Math.Max(it.Read<int>(_RemainWoodToRepair), level < 0 ? 1 : 0);
        return new BuildingSlotSaveData(
            level, it.Read<int>(_BuildingId), remaining, it.Read<int>(_WoodToRepair), it.Read<bool>(_IsDamaged));
    });

    public void SetHeroSlotsSaveData(List<BuildingSlotSaveData> slots) => WriteItems(TableName, slots, (it, slot) => it
        .Write(_Level, slot.Level).Write(_BuildingId, slot.BuildingId)
        .Write(_RemainWoodToRepair, slot.RemainWoodToRepair).Write(_WoodToRepair, slot.WoodToRepair)
        .Write(_IsDamaged, slot.IsDamaged));
}
