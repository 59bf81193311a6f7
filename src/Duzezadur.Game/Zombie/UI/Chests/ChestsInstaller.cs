namespace Duzezadur.Game.Zombie.UI;

/// <summary>The chest popups and what opens them. The slots are on the hub.</summary>
public sealed class ChestsInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new ChestsSceneListener());
        var popups = scene.Outer<PopupLibrary>();
        popups.Register("ChestReward", ChestRewardLayout.Build);
        popups.Register("ChestInfo", ChestInfoLayout.Build);
    }
}
