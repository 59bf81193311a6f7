/*
 * Stores won vehicles as rows of one table, with the vehicle's id as the row's id, and builds the
 * save objects again when reading.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class VehiclesManagerDatabaseLinking : DatabaseLinking<VehiclesManager>
{
    /// <summary>
    /// These names are part of the saved format: after a rename, values stored under the old name
    /// would no longer be found.
    /// </summary>
    private const string TableName = "Vehicles";
    private const string IdValueName = "Id";
    private const string ClaimedValueName = "Claimed";
    private const string ClaimedRewardValueName = "ClaimedReward";

    public List<VehicleSaveData> GetVehiclesSaveData() => ReadItems(TableName, entry =>
        new VehicleSaveData(entry.Require<int>(IdValueName), entry.Read<bool>(ClaimedValueName), entry.Read<bool>(ClaimedRewardValueName)));

    public void SetVehiclesSaveData(IEnumerable<VehicleSaveData> vehicles) => WriteItems(TableName, vehicles, id: vehicle => vehicle.ID,
        write: (entry, vehicle) => entry
            .Write(IdValueName, vehicle.ID).Write(ClaimedValueName, vehicle.Claimed).Write(ClaimedRewardValueName, vehicle.ClaimedReward));
}
