/*
 * Places the heroes page in the scene and registers the builders of its three popups under the
 * names given here.
 */
namespace Duzezadur.Game.Zombie.UI;

public sealed class HeroesPageInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Place(HeroesPageLayout.Build());
        var popups = scene.Outer<PopupLibrary>();
        popups.Register("HeroInfo", HeroLayouts.Info);
        popups.Register("PowerUpInfo", PowerUpLayouts.Info);
        popups.Register("CustomHeroPartSelect", CustomHeroLayouts.Select);
    }
}
