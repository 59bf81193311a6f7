/*
 * Keeps the list of slots, each locked or unlocked and either empty or holding a power-up id.
 * Equipping does not take uses from the stock; it only checks them against the slots that already
 * hold the same power-up. The uses themselves belong to PowerUpsManager, which is told when a slot
 * is used. A rank change triggers a pass that opens the slots whose level has been reached, and
 * changes to slots are saved at once.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The slots in which power-ups are equipped for every match and wave. They unlock as the rank rises.</summary>
[Service]
public sealed class PowerUpsSlotsManager : Component, ISaveLoadable
{
    public const int FreePowerUpSlotPowerUpId = PowerUpSlotSaveData.FreePowerUpSlotPowerUpId;

    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly RankManager rankManager = null!;

    private List<PowerUpSlotSaveData> slots = [];

    private PowerUpsSlotsManagerDatabaseLinking Linking => field ??= this.Get<PowerUpsSlotsManagerDatabaseLinking>();

    public void Load()
    {
        slots = Linking.GetPowerUpsSlotsSaveData();
        Save();
    }

    public PowerUpSlotSaveData? GetPowerUpSlotSaveData(int powerUpSlotId) => slots.Find(slot => slot.ID == powerUpSlotId);

    /// <summary>
    /// Hands out the live list, not a copy, so later changes to the slots show through it until
    /// Load replaces the list.
    /// </summary>
    public IReadOnlyList<PowerUpSlotSaveData> GetPowerUpSlotsSaveData() => slots;

    /// <summary>
    /// The rank each slot needs: at rank 8 slots 0 and 1 are open and slot 2 waits for 15. Any
    /// other index gives 0.
    /// </summary>
    public int GetSlotUnlockLevel(int index) => index switch { 0 => 3, 1 => 8, 2 => 15, _ => 0 };

    public bool IsAnyPowerUpSlotUnlocked() => slots.Exists(slot => slot.IsUnlocked);

    public bool IsPowerUpSlotUnlocked(int powerUpSlotId) => GetPowerUpSlotSaveData(powerUpSlotId) is { IsUnlocked: true };

    /// <summary>
    /// Also true when no slot is unlocked.
    /// </summary>
    public bool AllUnlockedPowerUpSlotsAreFree() => slots.TrueForAll(slot => !slot.IsUnlocked || slot.IsFree);

    public bool IsAnyPowerUpOnAnySlot() => slots.Exists(slot => !slot.IsFree);

    /// <summary>A power-up may fill as many slots as it has uses.</summary>
    public bool TrySetPowerUpOnSlot(int powerUpSlotId, int powerUpId)
    {
        // With 2 uses and one slot already holding the power-up, 1 is spare and a second slot may
        // take it. For a third slot 0 are spare and the call is refused.
        if (GetPowerUpSlotSaveData(powerUpSlotId) is not { IsUnlocked: true } slot || SpareUses(powerUpId) < 1)
            return false;
        slot.PowerUpId = powerUpId;
        Save();
        return true;
    }

    public void ClearPowerUpSlot(int powerUpSlotId)
    {
        if (GetPowerUpSlotSaveData(powerUpSlotId) is not { IsUnlocked: true } slot)
            return;
        slot.PowerUpId = FreePowerUpSlotPowerUpId;
        Save();
    }

    public void RegisterPowerUpUseFromSlot(int powerUpSlotId, bool isArcadeMode, bool isZombieMode)
    {
        if (GetPowerUpSlotSaveData(powerUpSlotId) is not { IsUnlocked: true, IsFree: false, PowerUpId: var powerUpId })
            return;
        powerUpsManager.DecreasePowerUpUses(powerUpId, 1, isArcadeMode, isZombieMode);
        // Empties the slot once the remaining stock no longer covers all slots with this power-up.
        // Two slots and 2 uses: after one use 1 - 2 = -1, so this slot is cleared. With 3 uses 2 -
        // 2 = 0 and it stays filled.
        if (SpareUses(powerUpId) < 0)
            ClearPowerUpSlot(powerUpSlotId);
    }

    public bool TryUnlockPowerUpSlot(int powerUpSlotId)
    {
        // An unlocked or unknown slot fails here, so repeated passes publish the unlock event only
        // for slots that have just opened.
        if (GetPowerUpSlotSaveData(powerUpSlotId) is not { IsUnlocked: false } slot)
            return false;
        slot.IsUnlocked = true;
        Save();
        Bus.Publish(new PowerUpSlotUnlockEvent(powerUpSlotId));
        return true;
    }

    public void UnlockAllSlots() => slots.ForEach(slot => TryUnlockPowerUpSlot(slot.ID));

    /// <summary>
    /// RankManager raises the rank before it publishes this event, so the handler reads the new
    /// value.
    /// </summary>
    protected override void OnCreate() => ListenAlways<RankChangedEvent>(_ => UnlockSlotsOfRank());

    private void UnlockSlotsOfRank()
    {
        // The index serves as the slot id too, so the stored ids have to run from 0 to Count - 1.
        for (var id = 0; id < slots.Count; id++)
        {
            if (rankManager.Rank >= GetSlotUnlockLevel(id))
                TryUnlockPowerUpSlot(id);
        }
    }

    /// <summary>
    /// Negative when more unlocked slots hold the power-up than there are uses left.
    /// </summary>
    private int SpareUses(int powerUpId) =>
        powerUpsManager.GetPowerUpUsesCount(powerUpId) - slots.Count(slot => slot.IsUnlocked && slot.PowerUpId == powerUpId);

    private void Save() => Linking.SetPowerUpsSlotsSaveData(slots);
}
