/*
 * Puts a button on the hub that opens the daily tasks popup and shows the day's progress as dots.
 * Build makes one dot per daily task, and UpdateState lights as many as DailyTasksManager counts
 * as completed.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The hub's way to the daily tasks, with a dot for each finished one.</summary>
public sealed class TasksButton : Component
{
    [Inject] private readonly DailyTasksManager dailyTasksManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required ProgressDots Dots { get; init; }

    public static TasksButton Build()
    {
        var button = IconButton("Tasks", Palette.Blue, "tasks", 140)
            .With(ProgressDots.Build(DailyTasksManager.TasksPerDay, 38).CenteredAt(Anchor.Bottom, 0, 4).As(out var dots));
        var tasks = button.Add(new TasksButton { Dots = dots });
        button.OnClick(tasks.OnClicked);
        return tasks;
    }

    public void OnClicked() => popupSpawner.ShowDailyTasksPopup();

    protected override void OnEnable()
    {
        Listen<DailyTaskProgressChangedEvent>(_ => UpdateState());
        Listen<DailyTasksResetEvent>(_ => UpdateState());
        // The events tell only of later changes, so the present count has to be drawn once here.
        UpdateState();
    }

    private void UpdateState() => Dots.Render(dailyTasksManager.GetCompletedDailyTasks());
}
