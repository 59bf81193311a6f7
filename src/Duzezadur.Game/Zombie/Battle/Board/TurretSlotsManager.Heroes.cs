/*
 * Places, moves and removes heroes, changing the slot records, the scene cell and the save
 * together. PlaceHeroNearCenter checks the hero and finds a cell, then leaves the work to
 * SetHeroOnSlot, which clears the cell where the hero stood before. Removal and moving both go
 * through ClearHeroSlot, so a move also publishes HeroRemovedFromSlotEvent.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

public sealed partial class TurretSlotsManager
{
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;

    public bool CanPlaceNextHeroOnSlot => HeroesCountOnSlots() < zombieLocationManager.LocationHeroesCapacity;

    /// <summary>
    /// None is -1 and hero 0 is a real hero, so the test is for 0 and up.
    /// </summary>
    public int HeroesCountOnSlots() => records.Count(record => record.HeroCharacterID >= 0);

    public bool IsHeroOnBoard(int heroId) => RecordOfHero(heroId) is not null;

    public int FindSlotIdWithHeroId(int heroId) => RecordOfHero(heroId)?.ID ?? TurretSlotSaveData.None;

    /// <summary>The city's capacity is the caller's to check.</summary>
    public bool PlaceHeroNearCenter(int heroId)
    {
        if (!heroesManager.CanHeroBePlaceOnZombieLocation(heroId, zombieLocationManager.LocationId))
            return false;
        if (IsHeroOnBoard(heroId))
        {
            Log.Info($"Cannot place hero {heroId}, this hero is already on board");
            return false;
        }

        if (GetFreeSlotNearCenter() is not { } slot)
        {
            Log.Info($"Cannot place hero {heroId}, all slots are occupied");
            return false;
        }

        SetHeroOnSlot(slot, heroId);
        Bus.Publish(new HeroPlaceOnSlotEvent(heroId));
        return true;
    }

    /// <summary>Puts a hero on a free cell, taking it from the one where it stood.</summary>
    public void SetHeroOnSlot(TurretSlot turretSlot, int heroId)
    {
        if (heroId < 0)
        {
            Log.Error("Invalid Data!!!");
            return;
        }

        if (RecordOfHero(heroId) is { } record)
            ClearHeroSlot(record);
        records.Add(new TurretSlotSaveData(turretSlot.Id).SetHeroCharacterID(heroId));
        turretSlot.SetHero(heroId);
        Save();
    }

    /// <summary>The board never loses its last hero: that is refused, or the first hero takes its place.</summary>
    public bool RemoveHeroFromBoard(int heroId, bool allowChangeWithDefaultHero)
    {
        // Counted before the cell is cleared, when the last hero still counts as 1. If hero 4 is
        // the last and a change is allowed, hero 0 ends up on the same cell.
        var isLast = HeroesCountOnSlots() == 1;
        if ((isLast && !allowChangeWithDefaultHero) || RecordOfHero(heroId) is not { } record || GetTurretSlot(record.ID) is not { } slot)
            return false;
        ClearHeroSlot(record);
        if (isLast)
            SetHeroOnSlot(slot, DefaultHeroId);
        return true;
    }

    /// <summary>
    /// Turret records hold None as their hero, so a search for -1 would find one of them.
    /// </summary>
    private TurretSlotSaveData? RecordOfHero(int heroId) => heroId < 0 ? null : records.Find(record => record.HeroCharacterID == heroId);

    private void ClearHeroSlot(TurretSlotSaveData record)
    {
        ClearSlot(record.ID, withSave: true);
        // The record has left the list by now but still holds its hero id, which the event needs.
        Bus.Publish(new HeroRemovedFromSlotEvent(record.HeroCharacterID));
    }
}
