/*
 * Pictures the game from its first frames to the hub, then restarts it for the loading screen, the
 * revive state and the road to the next wave.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

public sealed class HubPage : GalleryPage
{
    /// <summary>
    /// Returns a driver not yet brought to the hub, because Play needs the frames before it and
    /// calls ReachHub itself.
    /// </summary>
    protected override GameDriver Start(DriverOptions options) => new(options);

    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Step(8);
        shot("first-frames");
        game.ReachHub();
        game.Wait(1);
        shot("greeting");
        game.Click("Hub/Menu");
        game.Wait(0.4f);
        shot("menu");
        game.Click("HubMenu/Options");
        game.Wait(0.4f);
        shot("options");

        game.Restart();
        game.Step(4);
        shot("loading");
        game.ReachHub();
        game.Get<ReviveHeroesManager>().SetIsWhileReviving(true, 1);
        game.Get<IslandUIView>().UpdateMainButtonsStatus();
        game.Wait(2);
        shot("revive");

        game.Get<WavesRoadManager>().OnBattleComplete();
        // The main buttons are refreshed by hand after each change of state made through a
        // manager; the StartWave click below needs the new button.
        game.Get<IslandUIView>().UpdateMainButtonsStatus();
        game.Wait(0.2f);
        shot("before-wave");
        game.Click("StartWave");
        game.Wait(1.5f);
        shot("road");
    }
}
