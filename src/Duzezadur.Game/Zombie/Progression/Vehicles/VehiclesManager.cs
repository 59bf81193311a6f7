/*
 * Keeps the list of won vehicles and joins it with the catalogue of all vehicles loaded from
 * resources. Load fills the list from the database linking, and changes made here are saved at
 * once. Unlocking and claiming go on to publish an event after the save, so listeners see state
 * that is already updated. The ids of new vehicles live beside the list in memory only and are not
 * saved.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Vehicles are won, one at a time, by defeating all of a week's champions.</summary>
[Service]
public sealed class VehiclesManager : Component, ISaveLoadable
{
    [Inject] private readonly Analytics analytics = null!;

    private readonly List<int> newVehicles = [];
    private List<VehicleSaveData> unlocked = [];

    /// <summary>Won since the game started and not yet seen in the list.</summary>
    public IReadOnlyList<int> NewVehicles => newVehicles;

    public bool HasAnyNotClaimedVehicle => unlocked.Exists(vehicle => !vehicle.Claimed);
    public bool HasAnyNotClaimedRewardVehicle => unlocked.Exists(vehicle => !vehicle.ClaimedReward);

    private static OrderedDictionary<int, VehicleData> Catalogue => Resources.Load<OrderedDictionary<int, VehicleData>>("vehicles");

    private VehiclesManagerDatabaseLinking DatabaseLinking => this.Get<VehiclesManagerDatabaseLinking>();

    public void Load()
    {
        unlocked = DatabaseLinking.GetVehiclesSaveData();
        // Writes the list straight back, so the store holds it in the form that
        // SetVehiclesSaveData gives it.
        Save();
    }

    public void Save() => DatabaseLinking.SetVehiclesSaveData(unlocked);

    public VehicleData? GetVehiclesData(int id) => Catalogue.GetValueOrDefault(id);

    public VehicleSaveData? FindVehicleSaveData(Predicate<VehicleSaveData> predicate) => unlocked.Find(predicate);

    public VehicleSaveData? GetVehicleSaveData(int id) => unlocked.Find(vehicle => vehicle.ID == id);

    public bool IsVehicleUnlocked(int id) => GetVehicleSaveData(id) is not null;

    /// <summary>
    /// Compares counts only, so it relies on the owned ids being distinct and present in the
    /// catalogue; TryUnlockVehicle checks both before it adds one.
    /// </summary>
    public bool IsAnyVehicleLocked() => unlocked.Count < Catalogue.Count;

    public List<int> GetAllVehiclesIds() => [.. Catalogue.Keys];

    public List<int> GetUnlockedVehiclesIds() => [.. unlocked.Select(vehicle => vehicle.ID)];

    public List<int> GetNotUnlockedVehiclesIds() => [.. Catalogue.Keys.Except(GetUnlockedVehiclesIds())];

    /// <summary>
    /// Picks the lowest id still locked: with 1, 2, 3 in the catalogue and 1 owned it unlocks 2.
    /// The count check keeps Min from throwing on an empty list, and the result is then false.
    /// </summary>
    public bool TryUnlockNewVehicle() => GetNotUnlockedVehiclesIds() is { Count: > 0 } locked && TryUnlockVehicle(locked.Min());

    public bool TryUnlockVehicle(int id, bool claimed = false, bool claimedReward = false)
    {
        // A vehicle already owned or unknown to the catalogue changes nothing: no save, no
        // statistics and no event.
        if (IsVehicleUnlocked(id) || !Catalogue.ContainsKey(id))
            return false;
        unlocked.Add(new VehicleSaveData(id, claimed, claimedReward));
        Save();
        // Comes after the add, so the number includes the new vehicle: the first one won reports
        // 1.
        analytics.VehiclesStats.VehicleUnlock(unlocked.Count);
        newVehicles.Add(id);
        Bus.Publish(new UnlockedVehicleEvent(id));
        return true;
    }

    public void SetVehicleAsClaimed(int id) => Change(id, vehicle => vehicle.SetClaimed(), new VehicleClaimedEvent(id));

    public void SetVehicleRewardClaimed(int id) => Change(id, vehicle => vehicle.SetClaimedReward(true), new VehicleRewardClaimedEvent(id));

    public void ClearNewVehicles() => newVehicles.Clear();

    public void RemoveAllUnlockedVehicles()
    {
        unlocked.Clear();
        Save();
    }

    /// <summary>
    /// Shared path of both claims: find, change, save, publish. An id that is not owned ends it
    /// before anything is saved or announced, while repeating a claim saves and publishes again.
    /// </summary>
    private void Change(int id, Action<VehicleSaveData> change, object announcement)
    {
        if (GetVehicleSaveData(id) is not { } vehicle)
            return;
        change(vehicle);
        Save();
        Bus.Publish(announcement);
    }
}
