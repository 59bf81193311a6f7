/*
 * Shows one daily task as a row whose body is either the task with its button or the claimed mark.
 * Render stores the task and Rerender draws it from its current state, so a change to the same
 * task needs only Rerender. ShowLaterSequence then fades the claimed mark in.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One task: to do, to claim, or claimed.</summary>
public sealed class DailyTaskUIElement : Component
{
    [Inject] private readonly DailyTasksManager dailyTasksManager = null!;

    public required Image Icon { get; init; }
    public required INode DefaultContent { get; init; }
    public required UIGroup ClaimedContent { get; init; }
    public required Label DescriptionText { get; init; }
    public required ProgressBar Bar { get; init; }
    public required Label FillText { get; init; }
    public required Image RewardImage { get; init; }
    public required Label RewardText { get; init; }
    public required Button Button { get; init; }
    public required Label ButtonText { get; init; }

    public DailyTask? DailyTask { get; private set; }

    public void Render(DailyTask? dailyTask)
    {
        DailyTask = dailyTask;
        Rerender();
    }

    public void Rerender()
    {
        // Without a task the row is hidden and the rest is skipped, so its old texts and pictures
        // stay until a task is set.
        this.SetActive(DailyTask is not null);
        if (DailyTask is not { } task)
            return;
        var (claimed, completed, reward) = (task.SaveData.IsRewardClaimed, task.IsCompleted(), dailyTasksManager.GetDailyTaskReward(task));
        DefaultContent.SetActive(!claimed);
        (ClaimedContent.Object.ActiveSelf, ClaimedContent.Alpha) = (claimed, 1);
        (Icon.Sprite, DescriptionText.Text) = (task.Data.Icon, task.GetDescription());
        (Bar.Value, FillText.Text) = (task.GetProgressRatio(), task.GetProgressRatioText());
        Bar.FillImage.Sprite = Shape("fill", completed ? Palette.Green : Palette.Blue);
        Button.Get<Image>().Sprite = Shape("button", completed ? Palette.Green : Palette.Blue);
        // Completion picks the button's colour and text, but a claimed task shows neither, since
        // the button sits inside DefaultContent.
        ButtonText.Text = completed ? LocalizationManager.GetText("UI_CLAIM") : LocalizationManager.GetText("UI_GO_NOW");
        (RewardImage.Sprite, RewardText.Text) = (reward?.Sprite, reward is null ? "" : Shown.Whole(reward.Value));
    }

    /// <summary>
    /// Changes only the alpha, from 0 to 1 over 0.3 seconds; Rerender must have activated the
    /// claimed mark first, or nothing is seen fading.
    /// </summary>
    public Sequence ShowLaterSequence() => Tween.Sequence().Append(Tween.Value(0, 1, 0.3f, alpha => ClaimedContent.Alpha = alpha));
}
