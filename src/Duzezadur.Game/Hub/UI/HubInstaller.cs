/*
 * Places the hub's views in the scene and registers its popups by name with the popup library of
 * the outer scene. The order matters for the tutorial, which looks up a button in the views placed
 * before it.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

/// <summary>The frame of the hub: its bars, its own page over the city, and its hints.</summary>
public sealed class HubInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Place(MenuBackgroundUIVIew.Build());
        scene.Place(IslandLayout.Build());
        scene.Place(NavigationBarLayout.Build());
        scene.Place(TopDetailsLayout.Build());
        scene.Place(WavesRoadLayout.BuildView());
        // PressBattle searches the scene as this line runs, so IslandLayout must already be
        // placed; without its IslandButtons the lookup yields null and the install fails.
        scene.Place(TutorialHandUI.Build()).Add(new FirstIslandTutorial { TutorialSteps = [PressBattle(scene)] });

        var popups = scene.Outer<PopupLibrary>();
        popups.Register("Options", OptionsLayout.Build);
        popups.Register("Hand", HandLayout.Build);
        popups.Register("HandScreenSpaceCamera", HandLayout.Build);
    }

    private static TutorialStep PressBattle(SceneBuilder scene)
    {
        var battle = scene.Root.FindInChildren<IslandButtons>()!.Battle;
        return new TutorialStep { Target = battle.Object, TargetButton = battle.Get<Button>() };
    }
}
