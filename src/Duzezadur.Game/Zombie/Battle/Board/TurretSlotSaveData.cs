/*
 * Holds one cell's record, whose setters take a new id only while both ids are None, and otherwise
 * log an error and leave the record as it was.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>What stands on a cell: a turret or a hero, never both.</summary>
public sealed class TurretSlotSaveData(int id)
{
    public const int None = -1;

    public int ID { get; } = id;

    public int TurretId { get; private set; } = None;

    public int HeroCharacterID { get; private set; } = None;

    public bool IsEmpty => TurretId == None && HeroCharacterID == None;

    public TurretSlotSaveData SetTurretId(int value)
    {
        // None passes even on a full cell, which is how an id is cleared: changing turret 3 to 5
        // takes SetTurretId(None) first.
        if (value == None || IsEmpty)
            TurretId = value;
        else
            Log.Error($"Slot {ID} is not empty, cannot assign turretId id {value}");
        return this;
    }

    public TurretSlotSaveData SetHeroCharacterID(int value)
    {
        if (value == None || IsEmpty)
            HeroCharacterID = value;
        else
            Log.Error($"Slot {ID} is not empty, cannot assign hero character id {value}");
        return this;
    }
}
