/*
 * Gives LocationsManager typed access to its saved values. Each property passes straight to Read
 * or Write under its own key and keeps no field here, so assigning one is already a write to the
 * store.
 */
using Duzezadur.Game.Persistence;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.LocationsManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class LocationsManagerDatabaseLinking : DatabaseLinking<LocationsManager>
{
    public bool ForceLocationId { get => Read<bool>(Keys._ForceLocationId); set => Write(Keys._ForceLocationId, value); }
    public int ForcedLocationId { get => Read<int>(Keys._ForcedLocationId); set => Write(Keys._ForcedLocationId, value); }

    public List<int> UnlockedLocationsIds
    {
        get => Read<List<int>>(Keys._UnlockedLocationsIds);
        set => Write(Keys._UnlockedLocationsIds, value);
    }
}
