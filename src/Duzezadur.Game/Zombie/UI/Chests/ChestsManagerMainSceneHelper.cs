using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Shows what the chests manager asks for: a chest's details, or its opening.</summary>
public sealed class ChestsManagerMainSceneHelper : Component
{
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    protected override void OnCreate()
    {
        ListenAlways<ChestRewardViewRequestEvent>(request =>
        {
            Bus.Publish(new OpenChestEvent());
            popupSpawner.ShowChestReward(request.ChestType);
        });
        ListenAlways<ChestInfoViewRequestEvent>(request => popupSpawner.ShowChestInfoPopup(request.ChestSaveData));
    }
}
