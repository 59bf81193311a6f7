/*
 * Builds the daily tasks popup: a timer, a column of task rows, and the daily and weekly bonus
 * chests side by side. TaskRow and Bonus each lay out their nodes, catch the ones that change
 * through As, and hand them to the component that later renders them. Build puts these components
 * into the popup and connects the clicks last, as the handlers are the popup's own methods.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public static class DailyTasksLayout
{
    public static DailyTasksUIPopup Build()
    {
        // ToList builds the rows once. The list is read again for the column, the popup and the
        // click handlers, and a lazy sequence would make new rows at each reading, leaving the
        // popup to render rows that are not on the screen.
        var elements = Enumerable.Range(0, DailyTasksManager.TasksPerDay).Select(_ => TaskRow()).ToList();
        // The last argument of each bonus is its number of dots: a day's count of tasks for the
        // daily chest, the full week's progress for the weekly one.
        var popup = Dialog(Window(Title("UI_DAILY_TASKS"), CloseButton().As(out var close)).With(
                Well(Palette.Navy).Height(76).With(Caption(size: TextSize.Small).Named("Timer").Fill(new Edges(24, 0)).As(out var timer)),
                Column(18).With(elements),
                Row(24).With(
                    Bonus("DailyBonus", "UI_TASKS_DAILY_BONUS", Palette.Amber, DailyTasksManager.TasksPerDay).As(out var daily),
                    Bonus("WeeklyBonus", "UI_TASKS_WEEKLY_BONUS", Palette.Purple, DailyTasksManager.MaxWeekProgress).As(out var weekly))))
            .Add(new DailyTasksUIPopup { TasksResetTimeText = timer, Elements = elements, DailyBonus = daily, WeeklyBonus = weekly });
        close.OnClick(popup.Hide);
        daily.Get<Button>().OnClick(popup.OnDailyBonusClicked);
        weekly.Get<Button>().OnClick(popup.OnWeeklyBonusClicked);
        // The click passes the row, not a task, because no task is set yet while the layout is
        // built and Render may later give the row another one.
        elements.ForEach(element => element.Button.OnClick(() => popup.OnDailyTaskButtonClicked(element)));
        return popup;
    }

    // The icon leads the row, at the right in a language that reads from the right, and the task or its claimed mark takes the rest.
    private static DailyTaskUIElement TaskRow() => Well().Named("Task").Height(216).AsRow(12, new Edges(16, 14, 18, 14), Alignment.Stretch).With(
            Picture().Named("Icon").Size(160).As(out var icon),
            Area("Body").Grow().With(
                Row(18).Fill().As(out var content).With(
                    Column(10).Grow().With(
                        Paragraph(size: TextSize.Small).Aligned(TextAlign.Left).Named("Description").Height(100).As(out var description),
                        Bar(Palette.Blue, 56, Caption(size: TextSize.Small).Named("Progress").As(out var progress)).As(out var bar)),
                    Column(4).Width(230).With(
                        Row(8).With(Picture().Size(68).As(out var rewardImage), Print().Named("Reward").As(out var rewardText)),
                        Button("TaskButton", Palette.Blue, Caption().As(out var buttonText)).Height(108).As(out var button))),
                Row(20).Named("Claimed").Fill().Add(new UIGroup()).As(out var claimed)
                    .With(Picture("road/done").Size(104), Print("UI_TASKS_CLAIMED", TextSize.Large).Tinted(Palette.Leaf))))
        .Add(new DailyTaskUIElement
        {
            Icon = icon,
            DefaultContent = content,
            ClaimedContent = claimed,
            DescriptionText = description,
            Bar = bar,
            FillText = progress,
            RewardImage = rewardImage,
            RewardText = rewardText,
            Button = button,
            ButtonText = buttonText,
        });

    /// <summary>
    /// The whole panel is the button, and the green "Claim" shape is only a picture on it. The
    /// dots, that shape and the claimed mark share the foot of the panel, so they rely on
    /// DailyTasksBonusUIElement.Render to show the one that fits the state. Render also turns the
    /// button off unless the chest can be claimed; GreysWhenOff is false so that the panel keeps
    /// its colour then. The chest starts at ChestRise, 28, and Render lifts it to 64 to clear the
    /// claim shape.
    /// </summary>
    private static DailyTasksBonusUIElement Bonus(string name, string titleKey, Color color, int steps) =>
        Panel(color).Size(410, 420).With(
                Area("Shine").Fill(new Edges(8, 8, 8, 16)).Also(new Mask { CornerRadius = 26 }).With(Rays(640)).As(out var shine),
                Picture().Named("Chest").Size(270).CenteredAt(Anchor.Center, 0, DailyTasksBonusUIElement.ChestRise).As(out var chest),
                Caption(titleKey).Across(Anchor.Top, -18, 32),
                ProgressDots.Build(steps, 46).CenteredAt(Anchor.Bottom, 0, 64).As(out var streak),
                Picture(Shape("button", Palette.Green)).Named("Claim").Size(290, 100).CenteredAt(Anchor.Bottom, 0, 72)
                    .With(Caption("UI_CLAIM").Fill(new Edges(24, 0, 24, 14))).As(out var complete),
                Row(10).Across(Anchor.Bottom, 32, 20).With(Picture("road/done").Size(64), Caption("UI_TASKS_CLAIMED")).As(out var claimed))
            .Clickable(name).Configure(button => button.Get<ButtonFeel>().GreysWhenOff = false)
            .Add(new DailyTasksBonusUIElement
            {
                Chest = chest,
                Shine = shine,
                Streak = streak,
                CompleteContent = complete,
                ClaimedContent = claimed,
            });
}
