using Duzezadur.Dev.Driver;

namespace Duzezadur.Dev.Gallery.Pages;

/// <summary>The first lesson after the first battle, alone and under the screens that the player may open over it.</summary>
public sealed class LessonsPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var player = new MatchPlayer(game);
        player.Play("Hub/Battle");
        player.Sell();
        player.UntilTheMergeLesson();
        game.Wait(1);
        shot("merge");

        game.Click("TopBar/Gold/Reach");
        game.Until("Shop/Close", timeout: 5);
        game.Wait(1);
        shot("shop");
        game.Click("Shop/Close");
        game.UntilGone("Shop/Close", timeout: 5);
        game.Wait(1);

        game.Click(Camera.ScreenPointOf(game.City().GoldBag) + new Vector2(0, 50));
        game.Until("GoldBagInfo/Close", timeout: 5);
        game.Wait(1);
        shot("bank");
        game.Click("GoldBagInfo/Close");
        game.UntilGone("GoldBagInfo/Close", timeout: 5);
        game.Wait(1);
        shot("merge-again");
    }
}
