/*
 * Buys, builds, levels up and reloads turrets on cells; TurretsManager keeps each turret's data,
 * and the slot records hold only its id. TryBuyTurret makes a new turret: it checks the cell,
 * takes the gold, creates the data, spawns the object and records the id. LoadTurretOnSlot spawns
 * from data that already exists, both when a city's board is filled and when ReplaceTurretOnSlot
 * makes a turret anew.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

public sealed partial class TurretSlotsManager
{
    public int FindSlotIdWithTurretId(int turretId) => records.Find(record => record.TurretId == turretId)?.ID ?? TurretSlotSaveData.None;

    /// <param name="force">Builds without paying.</param>
    public bool TryBuyTurret(TurretData turretData, TurretSlot sceneSlot, bool force)
    {
        if (RecordOf(sceneSlot.Id) is { IsEmpty: false } taken)
        {
            Log.Error($"slot {taken.ID} is not empty, turret: {taken.TurretId}, hero: {taken.HeroCharacterID}");
            return false;
        }

        // Paying is the last check, so a taken cell costs no gold and nothing after this line can
        // refuse the turret once it is paid for.
        if (!force && !goldManager.TryPayGold(turretsManager.GetGoldCost(turretData)))
            return false;

        Sounds.Play("Zombie", "TurretBuild");
        var saveData = turretsManager.CreateNewTurretData(turretData);
        Spawn(saveData, sceneSlot).View.Celebrate();
        turretsManager.OnTurretBuy(saveData.Level);
        SetTurretOnSlot(sceneSlot.Id, saveData.ID);
        Bus.Publish(new TurretBuildEvent(saveData.Level, sceneSlot));
        Popups.HideBuildTurretPopup();
        return true;
    }

    /// <summary>Builds a turret of a city's set near the centre, for nothing.</summary>
    public bool TryBuildTurret(int locationId, int turretLevel) =>
        turretsManager.TurretSetsByLocationId.ElementAtOrDefault(locationId)?.ElementAtOrDefault(turretLevel) is { } turretData
        && GetFreeSlotNearCenter() is { } slot
        && TryBuyTurret(turretData, slot, force: true);

    /// <summary>Records the turret on the cell. Moving the turret there is up to the caller.</summary>
    public void SetTurretOnSlot(int turretSlotId, int turretId)
    {
        // The cell's earlier record goes first, so that it has one at most. Records of the same
        // turret on other cells stay, so a caller that moves a turret has to clear the old cell
        // too.
        records.RemoveAll(record => record.ID == turretSlotId);
        records.Add(new TurretSlotSaveData(turretSlotId).SetTurretId(turretId));
        Save();
    }

    public void BoostTurretToNextLevel(int turretSlotId)
    {
        if (RecordOf(turretSlotId) is { } record && GetTurretSlot(turretSlotId) is not null)
            turretsManager.TryIncreaseTurretLevel(record.TurretId);
    }

    /// <summary>Makes the cell's turret anew, at the level that its record has now.</summary>
    public void ReplaceTurretOnSlot(int turretSlotId)
    {
        if (RecordOf(turretSlotId) is not { } record)
        {
            Log.Error($"Cannot replace turret on slot {turretSlotId}, no saved data was found!");
        }
        else if (GetTurretSlot(turretSlotId) is not { } slot)
        {
            Log.Error($"Cannot replace turret on slot, slot {turretSlotId} was not found!");
        }
        else
        {
            // Only the object goes. The record and the turret's data stay, and the next call finds
            // the data by the same turret id.
            slot.DestroyTurret();
            LoadTurretOnSlot(record);
        }
    }

    /// <summary>Shows a hand that drags this turret onto another, until the next press.</summary>
    public void TrySpawnTutorialHand(Turret turret)
    {
        var raise = new Vector2(0, 0.2f);
        // The goal is looked for first, so with no second turret the hand popup is not even asked
        // for.
        if (turretsManager.Turrets.FirstOrDefault(other => other != turret) is not { } goal || Popups.ShowHandPopup() is not { } hand)
            return;
        hand.StartMoveHandLoop(turret.Object.Position + raise, goal.Object.Position + raise, 1);
        hand.HideOnPress();
    }

    private void LoadTurretOnSlot(TurretSlotSaveData record)
    {
        if (turretsManager.GetTurretSaveData(record.TurretId) is { } saveData && GetTurretSlot(record.ID) is { } slot)
            Spawn(saveData, slot);
    }

    private Turret Spawn(TurretSaveData saveData, TurretSlot slot)
    {
        var turret = turretsManager.SpawnTurret(saveData);
        slot.SetTurret(turret, resetTransform: true);
        return turret;
    }

    /// <summary>
    /// A turret that is in no record gives -1, for which GetTurretSlot returns null, and the event
    /// is passed over.
    /// </summary>
    private void TurretDied(Turret.TurretDieEvent death) => GetTurretSlot(FindSlotIdWithTurretId(death.Id))?.SetTurretAsDestroyed();
}
