/*
 * Maps the power-ups manager to saved data: two usage counters as single values under the player's
 * keys, and the owned power-ups as items of their own table.
 */
using Duzezadur.Game.Persistence;
using Counters = Duzezadur.Game.Persistence.Initial_KEYS.Player.PowerUpsManager;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.PowerUps.Values;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class PowerUpsManagerDatabaseLinking : DatabaseLinking<PowerUpsManager>
{
    public int GetUsedPowerUpsCountInArcade() => Read<int>(Counters._UsedPowerUpsCountInArcade);

    public void SetUsedPowerUpsCountInArcade(int count) => Write(Counters._UsedPowerUpsCountInArcade, count);

    public int GetUsedPowerUpsCountInZombie() => Read<int>(Counters._UsedPowerUpsCountInZombie);

    public void SetUsedPowerUpsCountInZombie(int count) => Write(Counters._UsedPowerUpsCountInZombie, count);

    /// <summary>
    /// All four constructor arguments are ints, so the compiler would not notice two of them
    /// swapped. Keep them in the order id, level, cards, uses.
    /// </summary>
    public List<PowerUpSaveData> GetPowerUpsSaveData() => ReadItems(Initial_KEYS.PowerUps.TableName, entry => new PowerUpSaveData(
        entry.Read<int>(Keys._Id), entry.Read<int>(Keys._Level), entry.Read<int>(Keys._CardsCount), entry.Read<int>(Keys._UsesCount)));

    /// <summary>
    /// Uses the same keys as the getter. A value left out here would be lost on the next load.
    /// </summary>
    public void SetPowerUpsSaveData(IEnumerable<PowerUpSaveData> powerUps) => WriteItems(
        Initial_KEYS.PowerUps.TableName,
        powerUps,
        (entry, powerUp) => entry.Write(Keys._Id, powerUp.ID).Write(Keys._Level, powerUp.Level)
            .Write(Keys._CardsCount, powerUp.CardsCount).Write(Keys._UsesCount, powerUp.UsesCount),
        powerUp => powerUp.ID);
}
