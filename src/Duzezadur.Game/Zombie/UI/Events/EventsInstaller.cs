/*
 * Places the event screens in the scene and registers the related popups by name.
 */
using Duzezadur.Game.Hub.Leagues;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The screens of the leagues, the vehicles and the daily tasks.</summary>
public sealed class EventsInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Place(EventsLayout.Build());
        scene.Place(MasterDuelChampionsUIView.Build());
        scene.Place(LeagueTableLayout.Build());
        scene.Place(LeaguesUIView.Build());

        // The popups are handed over as builder methods, not as built objects, so the names here
        // must match those used to open them.
        var popups = scene.Outer<PopupLibrary>();
        popups.Register("LeagueRewardPopup", LeagueRewardLayout.Build);
        popups.Register("VehicleReward", VehiclesLayout.Reward);
        popups.Register("DailyTasks", DailyTasksLayout.Build);
    }
}
