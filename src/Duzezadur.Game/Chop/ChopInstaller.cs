/*
 * Builds the objects of the chop game, binds its services and connects their signals. The tree,
 * hero, HUD, controls and game-over screen are built first, since later parts take earlier ones as
 * arguments, and are then placed under one root. Links that need resolved services are made in the
 * Wire callback, which also hands the root to the chop gameplay. The minigame and side-screen
 * installers come last because they extend the finished screens.
 */
using Autofac;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The chop game's world and screens, under one root that is active while the chop gameplay is.</summary>
public sealed class ChopInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        // Passed as functions because the main tree is not built until further down.
        new LocationDataProvidersInstaller(
                () => TreeLayout.Trunk(Injectables.MainTree),
                () => TreeLayout.Trunk(Injectables.MultiplayerTree))
            .Install(scene);
        // Starts the pool with a whole tree's height of trunks and eight to spare.
        var pools = scene.Host(new TrunkPoolInstaller { InitialPoolSize = TreeLayout.Height + 8 });
        var hud = TrainingHud.Build();
        var controls = ChopControls.Build("ChopControls");
        var tree = TreeLayout.Build(Injectables.MainTree, out var stump);
        var hero = HeroLayout.OurHero(tree, hud, controls);
        var world = ChopWorld.Build(tree, stump, hero);
        var gameOver = GameoverLayout.Build(controls);
        var root = scene.Place(new SceneObject("ChopGameplay"))
            .With(world, controls, hud.View, BoostLayout.Build(hero.Get<DuzezadurPlayer>()), gameOver);
        var restart = root.Add(
            new SingleplayerGameplayRestart { GameOver = gameOver.View, GameplaySingle = hud.View, Controls = controls });

        // The pools are hosted by the scene, so the container must not dispose them as well.
        scene.Bind(services => services.RegisterInstance<ITrunkFactoryProvider>(pools).ExternallyOwned());
        scene.Single<SelectedHero>();
        scene.Host(new SpawnNewUnlockPopup());
        new GameplaySettingsInstaller().Install(scene);
        new CameraInstaller(world.Camera, Cameras.Main).Install(scene);
        RegisterPopups(scene.Outer<PopupLibrary>());

        hero.Figure.Puff.Started.Add(() => world.Camera.Get<ScreenShake>().Shake(1));
        gameOver.View.ShowStarted.Add(hud.View.Hide);
        gameOver.Home.OnClick(Locate.Call<GameplayManager>(flow => flow.ShowIsland()));
        // Runs as a callback because it resolves services, which must not happen while bindings
        // are still being added.
        scene.Wire(services =>
        {
            var gameplay = services.Resolve<GameplayTypeManager>().DuzezadurChopGameplay;
            gameplay.OnActivate.Add(services.Resolve<TopDetailsUIView>().Hide);
            gameplay.OnDeactivate.Add(restart.Leave);
            gameplay.Include(root);
        });
        new MinigamesInstaller(world, restart, gameOver).Install(scene);
        new SideScreensInstaller(gameOver).Install(scene);
    }

    /// <summary>
    /// The builders are passed as methods and not called here. Each popup is requested by its name,
    /// so a name changed here must change at its callers too.
    /// </summary>
    private static void RegisterPopups(PopupLibrary popups)
    {
        GameplayPopups.Register(popups);
        popups.Register("ReviveOffer", ReviveOfferLayout.Build);
        popups.Register("TrainingLocation", TrainingLocationLayout.Build);
        popups.Register(SpawnNewUnlockPopup.NewUnlockPopupName, UnlockLayouts.NewUnlock);
        popups.Register("ItemUnlockedPopup", UnlockLayouts.ItemUnlocked);
    }
}
