/*
 * Carries the daily-task state to and from the save store. Single values such as week progress and
 * the reward flags each have a key of their own, and the tasks themselves are kept as rows of one
 * table. The properties hold no copy: a get reads the store and a set writes to it at once.
 */
using Duzezadur.Game.Persistence;
using static Duzezadur.Game.Persistence.Initial_KEYS.DailyTasks;
using static Duzezadur.Game.Persistence.Initial_KEYS.DailyTasks.Values;
using Keys = Duzezadur.Game.Persistence.Initial_KEYS.Player.DailyTasksManager;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class DailyTasksManagerDatabaseLinking : DatabaseLinking<DailyTasksManager>
{
    public int WeekProgress { get => Read<int>(Keys._WeekProgress); set => Write(Keys._WeekProgress, value); }
    public bool DailyRewardClaimed { get => Read<bool>(Keys._DailyRewardClaimed); set => Write(Keys._DailyRewardClaimed, value); }
    public bool WeeklyRewardClaimed { get => Read<bool>(Keys._WeeklyRewardClaimed); set => Write(Keys._WeeklyRewardClaimed, value); }

    public bool LastDailyTasksAllCompleted
    {
        get => Read<bool>(Keys._LastDailyTasksAllCompleted);
        set => Write(Keys._LastDailyTasksAllCompleted, value);
    }

    public DateTime LastTasksResetDateTime
    {
        get => Read<DateTime>(Keys._LastTasksResetDateTime);
        set => Write(Keys._LastTasksResetDateTime, value);
    }

    /// <summary>
    /// The values reach the constructor by position, and four of them are ints, so two swapped
    /// columns would still compile and load wrong data.
    /// </summary>
    public List<DailyTaskSaveData> GetDailyTasks() => ReadItems(TableName, entry => new DailyTaskSaveData(
        entry.Read<int>(_Id), entry.Read<int>(_Level), entry.Read<int[]>(_Parameters), entry.Read<int>(_RewardId),
        entry.Read<int>(_Progress), entry.Read<bool>(_IsRewardClaimed)));

    /// <summary>
    /// Columns are matched by key, not by order: Progress is written third here and read fifth
    /// above. A new field needs both methods.
    /// </summary>
    public void SetDailyTasks(IEnumerable<DailyTaskSaveData> tasks) => WriteItems(TableName, tasks, (entry, task) => entry
        .Write(_Id, task.Id).Write(_Level, task.Level).Write(_Progress, task.Progress).Write(_Parameters, task.Parameters)
        .Write(_RewardId, task.RewardId).Write(_IsRewardClaimed, task.IsRewardClaimed));
}
