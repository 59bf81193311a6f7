/*
 * Checks the daily tasks through a running game: how a day's three tasks are drawn, counted,
 * claimed, saved and drawn again. The tests move the game's clock with Away or restart it, then
 * read the tasks back from the manager. The last test goes round the manager: it builds one task
 * per pool entry with the factory and feeds them events over the bus. The saved keys and pool
 * kinds used here must match those of the game.
 */
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Hub;

namespace Duzezadur.Tests.Zombie.Progression;

public sealed class DailyTasksTests : EconomyTest
{
    private DailyTasksManager Tasks => Game.Get<DailyTasksManager>();

    /// <summary>
    /// Read anew at each use, so it shows the current day's tasks; a DailyTask kept in a local
    /// across a change of day or a restart would be the old one.
    /// </summary>
    private DailyTask[] Today => [.. Enumerable.Range(0, 3).Select(slot => Tasks.GetDailyTaskByIndex(slot)!)];

    private static DailyTaskPools Pools => Resources.Load<DailyTaskPools>("tasks");

    [Fact]
    public void AWeekOfFinishedDaysGetsHarderPaysItsChestsAndStartsOver()
    {
        var levels = new List<string>();
        var chests = Heard<DailyTaskWeeklyRewardClaimEvent>();
        // Eight days: seven to climb from level 0 to level 2 in all three slots, and an eighth to
        // see the climb start over.
        for (var day = 0; day < 8; day++)
        {
            levels.Add(string.Concat(Today.Select(task => task.SaveData.Level)));
            Assert.Distinct(Today.Select(task => task.SaveData.Id));
            Assert.Distinct(Today.Select(task => task.SaveData.RewardId));
            Assert.False(Tasks.CanClaimDailyReward());
            Tasks.CompleteAllTasks();
            Today[0].SaveData.AddProgress(1, sendEvent: true);
            // The day is counted from 0, so only the seventh finished day in a row opens the
            // weekly reward.
            Assert.Equal((true, day == 6), (Tasks.CanClaimDailyReward(), Tasks.CanClaimWeeklyReward()));
            // Tried twice on each of the eight days, 16 times in all, yet only one claim event may
            // come of it: the other days refuse it, and so does the second try on the seventh.
            Tasks.TryClaimWeeklyBonusReward();
            Tasks.TryClaimWeeklyBonusReward();
            Game.Away(TimeSpan.FromDays(1));
        }

        Assert.Equal(["000", "100", "110", "111", "211", "221", "222", "000"], levels);
        Assert.Single(chests);
        // The loop has already moved on to a ninth day. Leaving that one unfinished as well must
        // bring the weekly progress to nothing.
        Game.Away(TimeSpan.FromDays(1));
        Assert.Equal(0, Tasks.WeeklyProgress);
    }

    [Fact]
    public void TheDaysTasksAndClaimsAreKeptAndARewardIsPaidOnce()
    {
        // Gold and diamonds are added together, so the check on the payment holds whichever of the
        // two the drawn task pays.
        var (task, before) = (Today[1], Gold.Gold + Diamonds.Diamonds);
        Assert.False(Tasks.TryClaimTaskReward(task));
        task.SaveData.SetProgress(task.RequiredProgress, sendEvent: true);
        // Progress past the goal is cut off at the goal, so the text reads like 5/5 and not 14/5.
        task.SaveData.AddProgress(9, sendEvent: true);
        Assert.Equal($"{task.RequiredProgress}/{task.RequiredProgress}", task.GetProgressRatioText());
        Assert.True(Tasks.TryClaimTaskReward(task));
        var shown = Today.Select(it => it.GetDescription() + it.GetProgressRatioText()).ToList();

        // The same tasks, progress and claim must come back from the save, so the claim tried next
        // is refused and the balance rises by one reward only.
        Game.RestartToHub(TimeSpan.FromHours(23));
        Assert.Equal(shown, Today.Select(it => it.GetDescription() + it.GetProgressRatioText()));
        Assert.False(Tasks.TryClaimTaskReward(Today[1]));
        Assert.Equal(before + Tasks.GetDailyTaskReward(Today[1])!.Value, Gold.Gold + Diamonds.Diamonds);
        Assert.False(Tasks.Notify);
    }

    [Theory]
    [InlineData("Id", 999)]
    [InlineData("Level", 3)]
    [InlineData("Id", 11)]
    public void ASavedTaskThatMakesNoSenseCausesANewDraw(string value, int damage)
    {
        // The saved parameters are spoilt in each case, and then one more value. The restart has
        // to read this save, drop it and draw tasks that can be described.
        Game.Get<SaveManager>().SetData("DailyTasks", "0", "Parameters", new List<int> { 4711 });
        Game.Get<SaveManager>().SetData("DailyTasks", "0", value, damage);
        Game.RestartToHub(TimeSpan.FromHours(1));
        Assert.True(Tasks.Notify);
        Assert.All(Today, task => Assert.NotEmpty(task.GetDescription()));
    }

    [Fact]
    public void ANewPlayerIsAskedOnlyForWhatTheyCanDo()
    {
        var drawn = new HashSet<string>();
        for (var day = 0; day < 60; day++)
        {
            // Contains below looks for parts of names, so a word such as League rules out each
            // kind with it in its name. Tasks without a description are not counted as drawn.
            drawn.UnionWith(Today.Where(task => task.GetDescription().Length > 0).Select(task => task.Data.Kind));
            Game.Away(TimeSpan.FromDays(1));
        }

        // The lower bound keeps the next check from passing merely because hardly anything was
        // drawn.
        Assert.InRange(drawn.Count, 10, 20);
        Assert.DoesNotContain(drawn, kind => new[] { "Custom", "PowerUp", "League", "Turret", "UpgradeHero" }.Any(kind.Contains));
    }

    [Fact]
    public void EachKindCountsOnlyItsOwnEventsAndOnlyWhileItListens()
    {
        var kinds = typeof(DailyTask).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(DailyTask)) && !type.IsAbstract);
        // Both lists are sorted and compared whole, so a new concrete task class fails here until
        // the pools hold exactly one entry of its kind.
        Assert.Equal(kinds.Select(kind => kind.Name).Order(), Pools.Tasks.Values.Select(data => data.Kind).Order());
        var tasks = Pools.Tasks.Select(pair => Game.Get<DailyTaskFactory>().Create(new(pair.Key, 2, [0], 0), pair.Value)).ToList();
        tasks.ForEach(task => task.SubscribeEvent());
        Play();
        tasks.ForEach(task => task.UnsubscribeEvent());
        // The same events again, after unsubscribing: a task that still listened would show more
        // than the counts below.
        Play();

        // Two of the three battles count as played, as the boss battle does not. The hero's 5 are
        // three battles and two trainings, and the score is the better 120, not the sum of 210.
        // Zombies count even in a lost wave.
        var expected = new Dictionary<string, int>
        {
            ["PlayBattleDailyTask"] = 2,
            ["WinBattleDailyTask"] = 1,
            ["PlayBattleInLeagueDailyTask"] = 1,
            ["PlayAnywhereConcreteHero"] = 5,
            ["PlayTrainingDailyTask"] = 2,
            ["PlayTrainingAndReachScoreDailyTask"] = 120,
            ["PlayTrainingInConcreteLocationDailyTask"] = 1,
            ["KillZombiesDailyTask"] = 12,
            ["UsePowerUpInZombieMode"] = 1,
        };
        // Tasks that counted nothing are dropped, so a kind that wrongly reacts to an event
        // appears as an extra entry and fails the comparison. Wood is left out whatever it
        // counted.
        var counted = tasks.Where(task => task.SaveData.Progress > 0 && task is not CollectWoodDailyTask);
        Assert.Equal(expected, counted.ToDictionary(task => task.Data.Kind, task => task.SaveData.Progress));

        static void Play() => Array.ForEach<object>(
            [
                Battle(GameType.QuickMatch, 1), Battle(GameType.League, 2), Battle(GameType.WithBoss, 1),
                new TrainingFinishedEvent(true, true, 120, 0), new TrainingFinishedEvent(true, true, 90, 1),
                new WaveFinishedEvent(WaveWin: false, 12), new PowerUpUseEvent(2, ArcadeMode: false, ZombieMode: true),
            ],
            Bus.Publish);
    }
}
