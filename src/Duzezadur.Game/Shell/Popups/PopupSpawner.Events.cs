/*
 * Opens the league, vehicle and daily-task popups, and hides the last daily-task popup opened.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public void ShowLeagueRewardPopup(int leagueId, LeagueData leagueData, int ourPlayerPlace, int ourPlayerCups, Action? onHide) =>
        Open<LeagueRewardUIPopup>("LeagueRewardPopup")?.Show(leagueId, leagueData, ourPlayerPlace, ourPlayerCups, onHide);

    public void ShowVehicleRewardPopup(int vehicleId, Action? onHide) =>
        Open<VehicleRewardUIPopup>("VehicleReward")?.Show(vehicleId, onHide);

    public void ShowDailyTasksPopup() => Open<DailyTasksUIPopup>("DailyTasks")?.Show();

    /// <summary>
    /// Kept leaves the popup remembered; if none was opened, or the last one is destroyed, this
    /// does nothing.
    /// </summary>
    public void HideDailyTasksPopup() => Kept<DailyTasksUIPopup>()?.Hide();
}
