/*
 * Runs the daily tasks popup: the task list, the daily and weekly bonus chests and the time left
 * until the tasks reset. DailyTasksManager holds the state; Show draws it once, and Render draws
 * it afresh after each claim, progress or reset event. A click on a task goes through
 * OnDailyTaskButtonClicked, which claims a finished task's reward, or hides the popup and leads to
 * the place where the task can be done. OnFrame keeps the reset time current between events.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;
using static Duzezadur.Game.Services.LocalizationManager;

namespace Duzezadur.Game.Zombie.UI;

public sealed class DailyTasksUIPopup : PopupController
{
    [Inject] private readonly DailyTasksManager tasks = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly BotNavigationBarUIView navigationBar = null!;
    [Inject] private readonly HeroesCardsUIView heroesCardsUIView = null!;

    private int minutesShown;

    public required Label TasksResetTimeText { get; init; }
    public required IReadOnlyList<DailyTaskUIElement> Elements { get; init; }
    public required DailyTasksBonusUIElement DailyBonus { get; init; }
    public required DailyTasksBonusUIElement WeeklyBonus { get; init; }

    /// <summary>
    /// Cuts off the fraction and stops at zero: 90.7 minutes left gives 90, while 30 seconds or an
    /// overdue reset gives 0.
    /// </summary>
    private int MinutesLeft => Math.Max(0, (int)tasks.GetTimeToResetTasks().TotalMinutes);

    public void Show()
    {
        analytics.UiStats.DailyTasksViewShow();
        UIPopup.Show();
        tasks.ResetNotify();
        Render();
        Listen<DailyTaskDailyRewardClaimEvent>(_ => Render());
        Listen<DailyTaskWeeklyRewardClaimEvent>(_ => Render());
        Listen<DailyTaskProgressChangedEvent>(_ => Render());
        Listen<DailyTasksResetEvent>(_ => Render());
        CloseOn<PremiumShopShowRequestEvent>();
        CloseOnBack();
    }

    public void OnDailyTaskButtonClicked(DailyTaskUIElement element)
    {
        if (element.DailyTask is not { } task)
            return;
        if (task.IsCompleted())
            TryClaimTaskReward(element, task);
        else
            GoNow(task);
    }

    public void OnDailyBonusClicked() => tasks.TryClaimDailyBonusReward();

    public void OnWeeklyBonusClicked() => tasks.TryClaimWeeklyBonusReward();

    protected override void OnFrame()
    {
        // RenderTimeToResetText stores the minute it writes in minutesShown, so the text is built
        // again when the whole minute changes, not on each frame.
        if (MinutesLeft != minutesShown)
            RenderTimeToResetText();
    }

    private void Render()
    {
        foreach (var (slot, element) in Elements.Index())
            element.Render(tasks.GetDailyTaskByIndex(slot));
        RenderTimeToResetText();
        DailyBonus.Render(tasks.DailyBonusChest, tasks.CanClaimDailyReward(), tasks.IsClaimedDailyReward, tasks.GetCompletedDailyTasks());
        WeeklyBonus.Render(tasks.WeeklyBonusChest, tasks.CanClaimWeeklyReward(), tasks.IsClaimedWeeklyReward, tasks.WeeklyProgress);
    }

    private void RenderTimeToResetText()
    {
        TasksResetTimeText.Text = $"{GetText("UI_TASKS_RESET")} {DuzezadurUITextHelper.TimerBlue}<color=#01EFEF> "
            + Shown.Duration(TimeSpan.FromMinutes(minutesShown = MinutesLeft));
    }

    private void TryClaimTaskReward(DailyTaskUIElement element, DailyTask task)
    {
        if (!tasks.TryClaimTaskReward(task))
            return;
        // Gold flies as gold, a reward of another type as diamonds, and without a reward nothing
        // flies. The claim above has already succeeded, so a null popup costs only the animation.
        if (tasks.GetDailyTaskReward(task) is { Type: DailyTaskRewards.Gold } gold)
            popupSpawner.ShowResourceMoveUIPopup()?.FlyGold(element.RewardImage, gold.Value);
        else if (tasks.GetDailyTaskReward(task) is { } diamonds)
            popupSpawner.ShowResourceMoveUIPopup()?.FlyDiamonds(element.RewardImage, diamonds.Value);

        // The element redraws at 0.15 s, midway through its 0.3 s punch, so the change of content
        // falls inside the movement.
        Tween.Sequence()
            .Append(element.PunchScale(0.05f, 0.3f, vibrato: 2))
            .InsertCallback(0.15f, element.Rerender)
            .Insert(0.15f, element.ShowLaterSequence())
            .SetTarget(element);
    }

    private void GoNow(DailyTask task)
    {
        // The popup closes whatever the task is; a type with no case below leads nowhere further.
        Hide();
        switch (task)
        {
            case CollectFreeChestDailyTask:
                Bus.Publish(new PremiumShopShowRequestEvent());
                break;
            case CollectCityBankDailyTask:
                popupSpawner.ShowGoldBagInfoPopup();
                break;
            case UpgradeHeroDailyTask or UpgradeConcreteHeroDailyTask:
                OpenCollection(HeroCardsTabs.Heroes);
                break;
            case UpgradePowerUpDailyTask:
                OpenCollection(HeroCardsTabs.PowerUps);
                break;
            case ChangeCustomHeroPartDailyEvent:
                OpenCollection(HeroCardsTabs.CustomHero);
                break;
        }
    }

    private void OpenCollection(int tab)
    {
        navigationBar.NavigationElementClicked(NavigationElements.Character);
        heroesCardsUIView.SetTab(tab);
    }
}
