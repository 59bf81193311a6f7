/*
 * Plays the chopping game through a run ended by a branch, a run ended by the clock and a race
 * with a stun, a boost and a freeze, then raises two popups directly. ChopPlayer does most of the
 * chopping, while the first aid and the freeze are published as events. The waits add up along one
 * running session, so changing one moves the stills after it.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Gallery;

public sealed class TrainingPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var player = new ChopPlayer(game);
        var popups = game.Get<PopupSpawner>();
        player.StartTraining();
        ShotAfter(0.5f, "start");
        player.ChopSafely(127);
        // The key is for the side away from the next branch: a branch on the left means Right. The
        // key is pressed here directly so that the still can follow 0.03 seconds later.
        game.Press(player.Hero.Tree.NextBranch() == Side.Left ? Key.Right : Key.Left);
        ShotAfter(0.03f, "chop");
        player.ChopIntoBranch();
        ShotAfter(0.2f, "death");
        // This wait adds to the one before, so the still comes about 2.1 seconds after the branch
        // is hit.
        ShotAfter(1.9f, "game-over");

        game.Click("Retry");
        LocationPlaylist.MoveToSpecific(Locations.Highway);
        player.ChopSafely(3);
        // Nothing is chopped after the three safe chops, which lets the time run out.
        game.Until(GameplayPopups.TimeOut);
        ShotAfter(0.4f, "time-out");
        game.Click("Retry");

        LocationPlaylist.MoveToRace();
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.RaceGame, 100);
        player.ChopSafely(20);
        player.ChopIntoBranch();
        ShotAfter(0.3f, "stun");
        Bus.Publish(new FirstAidKitClickedEvent(player.Hero.PlayerIdentifier));
        // The sign is shown whole while the boost is offered, and fades as the boost begins: the boost is caught at its start, its
        // lines rushing by while the sign still reads.
        ShotAfter(0.6f, "boost-ready");
        game.Press(Key.Space);
        ShotAfter(0.02f, "boost");
        game.Wait(0.5f);
        Bus.Publish(new FreezePlayerEvent(player.Hero.PlayerIdentifier, 3));
        // The chop comes after the freeze is published, so the still shows the hero's answer to a
        // chop while frozen.
        player.Chop(Side.Left);
        ShotAfter(0.1f, "frozen");
        player.Hero.Timeout();

        popups.ShowReviveOfferPopup(128, () => { }, () => { });
        ShotAfter(1.5f, "revive");
        popups.HideReviveOfferPopup();
        popups.ShowTrainingLocationPopup(_ => { });
        ShotAfter(1, "locations");

        void ShotAfter(float seconds, string name)
        {
            game.Wait(seconds);
            shot(name);
        }
    }
}
