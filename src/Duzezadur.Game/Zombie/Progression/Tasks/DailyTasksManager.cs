/*
 * Draws three tasks, follows their progress and pays for them. Initialize, run on
 * PostLoadSpawnLocationEvent, either restores the loaded records or draws new tasks; OnFrame
 * redraws when a day has passed since the last draw. Each task counts its own events in its
 * SaveData, whose event brings control to OnProgress, where the day and the week are counted. The
 * TryClaim methods check, mark, pay and save. The records list and the tasks share the same
 * DailyTaskSaveData objects, so saving the records saves the progress.
 */
using System.Diagnostics.CodeAnalysis;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Three tasks a day. All three earn a chest, and seven such days in a row a better one; the longer the run, the harder.</summary>
[Service]
public sealed class DailyTasksManager : Component, ISaveLoadable
{
    public const int TasksPerDay = 3;
    public const int MinWeekProgress = 0;
    public const int MaxWeekProgress = 7;

    [Inject] private readonly DuzezadurFirestore firestore = null!;
    [Inject] private readonly DailyTaskFactory factory = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly TimeProvider clock = null!;

    private List<DailyTask> dailyTasks = [];
    private List<DailyTaskSaveData> records = [];
    private DateTime lastTasksResetDateTime;
    /// <summary>
    /// Set once all three tasks are done and kept until the next draw, where it decides whether the
    /// run of days goes on.
    /// </summary>
    private bool allCompleted;
    private bool initialized;
    private bool justResetTasks;

    public ChestTypes DailyBonusChest => Pools.DailyBonusChest;
    public ChestTypes WeeklyBonusChest => Pools.WeeklyBonusChest;
    public int WeeklyProgress { get; private set; }
    public bool IsClaimedDailyReward { get; private set; }
    public bool IsClaimedWeeklyReward { get; private set; }

    /// <summary>There are new tasks to see, or something to claim.</summary>
    public bool Notify => justResetTasks || CanClaimDailyReward() || CanClaimWeeklyReward() || CanClaimAnyDailyTaskReward();

    private static DailyTaskPools Pools => Resources.Load<DailyTaskPools>("tasks");

    private DailyTasksManagerDatabaseLinking DatabaseLinking => this.Get<DailyTasksManagerDatabaseLinking>();

    public void Load()
    {
        var saved = DatabaseLinking;
        (WeeklyProgress, allCompleted) = (saved.WeekProgress, saved.LastDailyTasksAllCompleted);
        (IsClaimedDailyReward, IsClaimedWeeklyReward) = (saved.DailyRewardClaimed, saved.WeeklyRewardClaimed);
        (lastTasksResetDateTime, records) = (saved.LastTasksResetDateTime, saved.GetDailyTasks());
    }

    public DailyTask? GetDailyTaskByIndex(int index) => dailyTasks.ElementAtOrDefault(index);

    public bool TryGetDailyTask(int id, [NotNullWhen(true)] out DailyTask? task) =>
        (task = dailyTasks.Find(candidate => candidate.SaveData.Id == id)) is not null;

    public string GetTaskText(int id) => TryGetDailyTask(id, out var task) ? task.GetDescription() : "";

    public bool IsTaskCompleted(int id) => TryGetDailyTask(id, out var task) && task.IsCompleted();

    public DailyTaskRewardData? GetDailyTaskReward(DailyTask task) => Pools.Rewards.GetValueOrDefault(task.SaveData.RewardId);

    /// <summary>
    /// Counts a day from the last draw, not to midnight: for tasks drawn at 15:00, 19 hours are
    /// left at 20:00. Negative once the draw is overdue.
    /// </summary>
    public TimeSpan GetTimeToResetTasks() => lastTasksResetDateTime - clock.GetUtcNow().UtcDateTime + TimeSpan.FromDays(1);

    public int GetCompletedDailyTasks() => dailyTasks.Count(task => task.IsCompleted());

    public bool CanClaimDailyReward() => allCompleted && !IsClaimedDailyReward;

    public bool CanClaimWeeklyReward() => WeeklyProgress == MaxWeekProgress && !IsClaimedWeeklyReward;

    public bool CanClaimAnyDailyTaskReward() => dailyTasks.Exists(CanClaim);

    public void ResetNotify()
    {
        justResetTasks = false;
        Bus.Publish(new DailyTasksNotifyUpdateRequestEvent());
    }

    /// <summary>The counters are not told: whoever asked flies the reward to them.</summary>
    public bool TryClaimTaskReward(DailyTask task)
    {
        if (!CanClaim(task))
            return false;
        // Any reward that is not gold is paid in diamonds; an id missing from the pool pays
        // nothing.
        if (GetDailyTaskReward(task) is { Type: DailyTaskRewards.Gold } gold)
            goldManager.AddGold(gold.Value, notifyUI: false);
        else if (GetDailyTaskReward(task) is { } diamonds)
            diamondsManager.AddDiamonds(diamonds.Value, notifyUI: false);

        task.SaveData.SetAsClaimed();
        Bus.Publish(new DailyTaskRewardClaimEvent());
        Save();
        // Not awaited, so the claim does not wait for the clan points.
        FirestoreHelper.Unheeded(firestore.AddOurPlayerClanPoints(ClanFirestoreData.ClanPointsForDailyTask, allowNegativePoints: false));
        statsManager.IncreaseDailyTasksCompletedCount();
        // This claim is already marked, so the count includes it and runs from 1 to 3.
        analytics.DailyTasksStats.DailyTaskRewardClaim(records.Count(it => it.IsRewardClaimed), statsManager.DailyTasksCompletedCount);
        return true;
    }

    public void TryClaimDailyBonusReward()
    {
        if (!CanClaimDailyReward())
            return;
        analytics.DailyTasksStats.DailyRewardClaim();
        // Marked before GiveBonus announces and saves, so that the listeners and the stored state
        // see it as claimed.
        IsClaimedDailyReward = true;
        GiveBonus(new DailyTaskDailyRewardClaimEvent(), DailyBonusChest);
    }

    public void TryClaimWeeklyBonusReward()
    {
        if (!CanClaimWeeklyReward())
            return;
        analytics.DailyTasksStats.WeeklyRewardClaim();
        IsClaimedWeeklyReward = true;
        GiveBonus(new DailyTaskWeeklyRewardClaimEvent(), WeeklyBonusChest);
    }

    public void CompleteAllTasks()
    {
        // Each change is announced, so the last one lets OnProgress count the day as it would in
        // play.
        foreach (var task in dailyTasks.Where(task => !task.IsCompleted()))
            task.SaveData.SetProgress(task.RequiredProgress, sendEvent: true);
    }

    public void SetWeekProgress(int value) => WeeklyProgress = Math.Clamp(value, MinWeekProgress, MaxWeekProgress);

    protected override void OnCreate()
    {
        ListenAlways<PostLoadSpawnLocationEvent>(_ => Initialize());
        ListenAlways<DailyTaskProgressChangedEvent>(_ => OnProgress());
    }

    protected override void OnFrame() => TryResetTasks();

    protected override void OnDestroy() => dailyTasks.ForEach(task => task.UnsubscribeEvent());

    private static bool CanClaim(DailyTask task) => task.IsCompleted() && !task.SaveData.IsRewardClaimed;

    private void Initialize()
    {
        // Must come first, as TryResetTasks does nothing while this is false.
        initialized = true;
        if (TryResetTasks())
            return;

        var restored = records.Where(record => Pools.Tasks.ContainsKey(record.Id))
            .Select(record => factory.Create(record, Pools.Tasks[record.Id])).Where(task => task.IsSound).ToList();
        // A partial set is not used: with two sound tasks of three, all three are drawn anew. The
        // run is kept, since the day is not over.
        if (restored.Count == TasksPerDay)
            Use(restored);
        else
            ResetDailyTasks(runGoesOn: true);
    }

    private bool TryResetTasks()
    {
        if (!initialized || GetTimeToResetTasks() >= TimeSpan.Zero)
            return false;
        // allCompleted is read here, before ResetDailyTasks clears it: an unfinished day ends the
        // run.
        ResetDailyTasks(runGoesOn: allCompleted);
        return true;
    }

    private void ResetDailyTasks(bool runGoesOn)
    {
        // A broken run or a full week starts again at 0, so Draw works with a progress of 0 to 6.
        if (!runGoesOn || WeeklyProgress >= MaxWeekProgress)
            (WeeklyProgress, IsClaimedWeeklyReward) = (MinWeekProgress, false);
        (allCompleted, IsClaimedDailyReward, justResetTasks) = (false, false, true);
        // Counted from now, so several days away cause one draw, not one for each day.
        lastTasksResetDateTime = clock.GetUtcNow().UtcDateTime;

        Use(Draw());
        Bus.Publish(new DailyTasksResetEvent());
        Save();
    }

    private List<DailyTask> Draw()
    {
        // One fresh task for each entry in the pool. They have no SaveData yet, so
        // RequiredProgress cannot be read and CanBeOffered is given the number instead.
        var candidates = Pools.Tasks.Select(pair => (Id: pair.Key, Task: factory.Create(pair.Value))).ToList();
        List<DailyTask> drawn = [];
        // Index numbers the slots 0, 1, 2. With progress 0 their levels are 0, 0, 0; with 1 they
        // are 1, 0, 0; with 4 they are 2, 1, 1; with 6 they are 2, 2, 2.
        foreach (var (slot, rewardId) in Pools.Rewards.Keys.RandomObjects(TasksPerDay).Index())
        {
            // Each day of the run raises one slot by a level, from the first slot round to the last.
            var level = (WeeklyProgress + TasksPerDay - 1 - slot) / TasksPerDay;
            // The level goes up to 2, so each task in the pool needs at least three levels.
            var (id, task) = candidates
                .Where(it => !drawn.Contains(it.Task) && it.Task.CanBeOffered(it.Task.Data.Levels[level])).RandomObject();
            // DrawParameters runs before SaveData is assigned, so it must not read it.
            task.SaveData = new DailyTaskSaveData(id, level, task.DrawParameters(), rewardId);
            drawn.Add(task);
        }

        return drawn;
    }

    private void Use(List<DailyTask> tasks)
    {
        // The old tasks must stop listening, or they would go on counting events after being
        // replaced.
        dailyTasks.ForEach(task => task.UnsubscribeEvent());
        (dailyTasks, records) = (tasks, tasks.ConvertAll(task => task.SaveData));
        dailyTasks.ForEach(task => task.SubscribeEvent());
    }

    private void OnProgress()
    {
        // Once the day is counted, further progress is only saved, so a day adds at most one to
        // the week.
        if (!allCompleted && dailyTasks.TrueForAll(task => task.IsCompleted()))
            (allCompleted, WeeklyProgress) = (true, Math.Min(WeeklyProgress + 1, MaxWeekProgress));
        Save();
    }

    private void GiveBonus(object announcement, ChestTypes chest)
    {
        // The claim is saved before the chest view is asked for, so it stays claimed if the game
        // closes there.
        Bus.Publish(announcement);
        Save();
        Bus.Publish(new ChestRewardViewRequestEvent(chest));
    }

    private void Save()
    {
        var saved = DatabaseLinking;
        (saved.WeekProgress, saved.LastDailyTasksAllCompleted) = (WeeklyProgress, allCompleted);
        (saved.DailyRewardClaimed, saved.WeeklyRewardClaimed) = (IsClaimedDailyReward, IsClaimedWeeklyReward);
        saved.LastTasksResetDateTime = lastTasksResetDateTime;
        saved.SetDailyTasks(records);
    }
}
