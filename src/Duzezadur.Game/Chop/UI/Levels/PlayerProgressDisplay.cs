/*
 * Reads the stored level and experience, passes the level to its displays and replays the
 * experience bar from empty. Render prepares the bar at zero and schedules SetValue, which fills
 * it after Delay. The exp field carries the amount from one to the other.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Chop;

/// <summary>The player's level and an experience bar that fills again whenever either changes.</summary>
public sealed class PlayerProgressDisplay : Component
{
    [Inject] private readonly PlayerProgress playerProgress = null!;

    private int exp;

    public required IReadOnlyList<IValueDisplay<int>> LevelDisplay { get; init; }
    public required Progressor ExperienceProgressor { get; init; }
    public float Delay { get; init; } = 0.3f;

    public void Render()
    {
        var level = PlayerData.PlayerLevel.Get();
        exp = PlayerData.PlayerExperience.Get();
        foreach (var display in LevelDisplay)
            display.Display(level);
        (ExperienceProgressor.Maximum, ExperienceProgressor.Minimum) = (playerProgress.GetLevelRequiredXP(level), 0);
        // Emptied without animation, so that the delayed fill starts from zero.
        ExperienceProgressor.SetValue(0, instant: true);
        ExperienceProgressor.UpdateTargets();
        // Drops a fill still waiting from an earlier call. When level and experience change
        // together, both events call Render, but only the last fill is left to run.
        Tween.KillAll(this);
        Tween.DelayedCall(Delay, SetValue).SetTarget(this);
    }

    public void SetValue()
    {
        ExperienceProgressor.SetValue(exp);
        ExperienceProgressor.UpdateTargets();
    }

    protected override void OnEnable()
    {
        Render();
        Listen<PlayerLevelChangedEvent>(OnLevelChanged);
        Listen<PlayerExperienceChangedEvent>(OnExperienceChanged);
    }

    private void OnLevelChanged(PlayerLevelChangedEvent e) => Render();

    private void OnExperienceChanged(PlayerExperienceChangedEvent e) => Render();
}
