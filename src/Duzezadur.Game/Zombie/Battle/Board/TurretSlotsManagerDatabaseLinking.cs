/*
 * Reads and writes the slot records as items of one table, with the cell's id as the item's id and
 * a field each for turret and hero.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.TurretSlots;
using static Duzezadur.Game.Persistence.Initial_KEYS.TurretSlots.Values;

namespace Duzezadur.Game.Zombie.Battle;

public sealed class TurretSlotsManagerDatabaseLinking : DatabaseLinking<TurretSlotsManager>
{
    public List<TurretSlotSaveData> GetTurretSlotsSaveData() => ReadItems(TableName, ReadSlot);

    public void SetTurretSlotsSaveData(List<TurretSlotSaveData> slots) => WriteItems(TableName, slots,
        (it, slot) => it.Write(_TurretId, slot.TurretId).Write(_HeroId, slot.HeroCharacterID),
        id: slot => slot.ID);

    private static TurretSlotSaveData? ReadSlot(SavedEntry entry)
    {
        var (turretId, heroId) = (entry.Read(_TurretId, TurretSlotSaveData.None), entry.Read(_HeroId, TurretSlotSaveData.None));
        // One id at least has to be None: with turret 3 and hero 0, the second setter would refuse
        // the hero, so such an entry is logged and given up as a whole.
        if (turretId == TurretSlotSaveData.None || heroId == TurretSlotSaveData.None)
            return new TurretSlotSaveData(entry.Id).SetTurretId(turretId).SetHeroCharacterID(heroId);
        Log.Error($"Slot {entry.Id} has both hero and turret assigned. HeroId: {heroId}, TurretId: {turretId}");
        return null;
    }
}
