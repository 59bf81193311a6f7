/*
 * Signals changes to the daily tasks; only the progress event names a task, the others carry no
 * data.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed record DailyTaskProgressChangedEvent(int Id);

public sealed record DailyTasksResetEvent;

public sealed record DailyTaskRewardClaimEvent;

public sealed record DailyTaskDailyRewardClaimEvent;

public sealed record DailyTaskWeeklyRewardClaimEvent;

public sealed record DailyTasksNotifyUpdateRequestEvent;
