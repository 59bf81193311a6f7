/*
 * Photographs the minigames, their picker, and the screens reached from a lost training game. Play
 * runs each card's game to a small score, takes its picture, loses on purpose and returns to the
 * hub, where the next start begins. The training game comes last because its game-over screen
 * leads on to the stages and heroes.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Chop;

namespace Duzezadur.Dev.Gallery;

public sealed class MinigamesPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var player = new MinigamePlayer(game);
        foreach (var card in MinigameCard.All)
        {
            player.Start(card.Kind);
            player.PlayTo(4);
            game.Wait(0.08f);
            // Named after the kind, so a card added to the list gets its picture without a change
            // here.
            shot(card.Kind.ToString().ToLowerInvariant());
            player.Lose();
            // Only the fight's game-over screen is taken in this loop; training supplies another
            // below.
            if (card.Kind == Minigames.Fight)
            {
                ShotWhenShown(game, shot, "GameOver/Retry", "fight-game-over", settle: 1.5f, timeout: 3);
            }

            game.Click("GameOver/Home");
            game.ReachHub();
        }

        player.OpenPicker();
        game.Wait(0.5f);
        shot("picker");
        game.Press(Key.Escape);
        // The picker has to be gone before training starts from the hub.
        game.UntilGone("Minigames");

        var chopper = new ChopPlayer(game);
        chopper.StartTraining();
        chopper.ChopIntoBranch();
        game.Wait(2.5f);
        shot("game-over");
        game.Click("Stages");
        foreach (var stage in new[] { "Mexico", "Egypt", "Xmas" })
            game.Click($"StageSelect/{stage}/Card");
        game.Wait(0.5f);
        shot("stages");
        game.Click("StageSelect/Close");
        game.Click("GameOver/Heroes");
        game.Wait(1.2f);
        shot("heroes");
        game.Click("HeroSelect/Next");
        game.Wait(0.8f);
        shot("heroes-locked");
        game.Click("HeroSelect/Shop");
        game.Wait(0.8f);
        shot("heroes-shop");
        game.Click("Shop/Close");
        game.Wait(1.6f);
        shot("heroes-after-shop");
    }
}
