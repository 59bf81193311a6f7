/*
 * Gives the city manager typed access to its two saved values, the current city's id and the hero
 * capacity, each under its own key.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.ZombieLocationManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class ZombieLocationManagerDatabaseLinking : DatabaseLinking<ZombieLocationManager>
{
    public int GetLocationId() => Read<int>(_LocationId);

    public void SetLocationId(int value) => Write(_LocationId, value);

    public int GetLocationHeroesCapacity() => Read<int>(_LocationHeroesCapacity);

    public void SetLocationHeroesCapacity(int value) => Write(_LocationHeroesCapacity, value);
}
