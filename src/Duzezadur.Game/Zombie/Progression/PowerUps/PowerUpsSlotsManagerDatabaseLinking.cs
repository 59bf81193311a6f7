/*
 * Maps the slots manager to saved data, with one item per slot in its own table.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.PowerUpsSlots.Values;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class PowerUpsSlotsManagerDatabaseLinking : DatabaseLinking<PowerUpsSlotsManager>
{
    public List<PowerUpSlotSaveData> GetPowerUpsSlotsSaveData() => ReadItems(
        Initial_KEYS.PowerUpsSlots.TableName,
        entry => new PowerUpSlotSaveData(entry.Read<int>(Keys._Id), entry.Read<bool>(Keys._IsUnlocked), entry.Read<int>(Keys._PowerUpId)));

    /// <summary>
    /// Stores an empty slot with its id of -1, so emptiness survives a reload without a key of its
    /// own. The keys must match those of the getter.
    /// </summary>
    public void SetPowerUpsSlotsSaveData(IEnumerable<PowerUpSlotSaveData> slots) => WriteItems(
        Initial_KEYS.PowerUpsSlots.TableName,
        slots,
        (entry, slot) => entry.Write(Keys._Id, slot.ID).Write(Keys._IsUnlocked, slot.IsUnlocked).Write(Keys._PowerUpId, slot.PowerUpId),
        slot => slot.ID);
}
