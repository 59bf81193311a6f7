/*
 * Stores the manager's turret records as a table of ID and level pairs, and its two counters under
 * single keys.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player.TurretsManager;
using static Duzezadur.Game.Persistence.Initial_KEYS.Turrets;
using static Duzezadur.Game.Persistence.Initial_KEYS.Turrets.Values;

namespace Duzezadur.Game.Zombie.Battle;

public sealed class TurretsManagerDatabaseLinking : DatabaseLinking<TurretsManager>
{
    public int GetReachedTurretLevel() => Read<int>(_ReachedTurretLevel);

    public void SetReachedTurretLevel(int level) => Write(_ReachedTurretLevel, level);

    /// <summary>
    /// TurretsManager holds this number as BuildedCratesCount.
    /// </summary>
    public int GetSimplestTurretsBuyCount() => Read<int>(_SimplestTurretsBuyCount);

    public void SetSimplestTurretsBuyCount(int count) => Write(_SimplestTurretsBuyCount, count);

    public List<TurretSaveData> GetTurretsSaveData() =>
        ReadItems(TableName, it => new TurretSaveData(it.Read<int>(_Id), it.Read<int>(_Level)));

    /// <summary>
    /// The turret ID also serves as the item's id, so IDs have to be distinct, which
    /// GetFreeTurretId ensures for new records.
    /// </summary>
    public void SetTurretsSaveData(List<TurretSaveData> turrets) =>
        WriteItems(TableName, turrets, (it, turret) => it.Write(_Id, turret.ID).Write(_Level, turret.Level), id: turret => turret.ID);
}
