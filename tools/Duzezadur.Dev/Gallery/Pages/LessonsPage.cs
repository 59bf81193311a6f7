using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.Battle;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Dev.Gallery.Pages;

/// <summary>The first lessons after the first battle: the merge, alone and under the screens that the player may open over it, and the buy.</summary>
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

        // The shop and the city's bank, each opened over the lesson and closed again.
        void Covered(Action open, string close, string name)
        {
            open();
            ShotWhenShown(game, shot, close, name, settle: 1, timeout: 5);
            game.Click(close);
            game.UntilGone(close, timeout: 5);
            game.Wait(1);
        }

        Covered(() => game.Click("TopBar/Gold/Reach"), "Shop/Close", "shop");
        Covered(() => game.Click(Camera.ScreenPointOf(game.City().GoldBag) + new Vector2(0, 50)), "GoldBagInfo/Close", "bank");
        shot("merge-again");

        var (turrets, slots) = (game.Get<TurretsManager>(), game.Get<TurretSlotsManager>());
        var (from, to) = (slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[0].ID), slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[1].ID));
        game.Drag(Cell(from), Cell(to));
        game.Until("Hand", timeout: 10);
        game.Click(Cell(38));
        ShotWhenShown(game, shot, "BuildTurret/Buy", "buy", settle: 1, timeout: 5);
    }
}
