/*
 * Holds one slot's lock state and the id of the power-up in it, where -1 means that the slot is
 * empty.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed class PowerUpSlotSaveData(int id, bool isUnlocked, int powerUpId)
{
    public const int FreePowerUpSlotPowerUpId = -1;

    public int ID { get; } = id;

    public bool IsUnlocked { get; internal set; } = isUnlocked;

    public int PowerUpId { get; internal set; } = powerUpId;

    public bool IsFree => PowerUpId == FreePowerUpSlotPowerUpId;
}
