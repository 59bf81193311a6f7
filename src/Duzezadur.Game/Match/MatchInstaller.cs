/*
 * Sets up the match scene: it hosts the controllers, places the screens and registers the bot
 * factories. The scene must already contain a ChopWorld with our hero inside, because the other
 * players' layout is built from that hero's tree and put under the world. The restart handler is
 * attached last, through a callback that receives the services.
 */
using Autofac;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Match;

public sealed class MatchInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        var manager = scene.Host(new MultiplayerManager());
        scene.Host(new MultiplayerRounds());
        scene.Host(new MultiplayerSummary());
        scene.Host(new MatchPowerUps());
        scene.Host(new PowerUpController());
        // The search includes inactive objects, so the world and the hero may still be switched
        // off at this point.
        var world = scene.Root.FindInChildren<ChopWorld>(includeInactive: true)!;
        var ourHero = world.FindInChildren<Chop.Duzezadur>(includeInactive: true)!;
        OthersLayout.Build(world, ourHero.Tree).Under(world.Object);

        // After the rounds, so that the chop that decides a duel is counted first.
        scene.Place(DuelBar.Build());
        scene.Place(PowerUpHud.Build());
        // The rhythms come from a resource and reach the bots through this component, which
        // OnlineBotFactory takes in its constructor.
        scene.Host(new BotPersonalityFactory(Resources.Load<BotRhythms>("bots#rhythms")));
        scene.Single<OnlineBotFactory>();
        scene.Place(SearchingForOpponentsLayout.Build());
        scene.Place(GameSummaryLayout.Build());
        scene.Host(new MultiplayerGamemodeSetup());
        var hud = scene.Place(LanMatchLayout.Hud(out _, out _, out _, out var race));
        hud.Add(new LanMatchUIView { Hud = hud, Race = race });
        scene.Host(new MultiplayerPause { PauseView = scene.Place(LanMatchLayout.Pause()) });
        scene.Place(LanResultsLayout.Build());
        // Passes the builder itself without calling it, so no popup is created here.
        scene.Outer<PopupLibrary>().Register("HeroUnlockedPopup", HeroUnlockedLayout.Build);
        // The manager only raises StartSinglePlayerGame; this line makes it restart the
        // single-player game.
        scene.Wire(services => manager.StartSinglePlayerGame.Add(services.Resolve<SingleplayerGameplayRestart>().Restart));
    }
}
