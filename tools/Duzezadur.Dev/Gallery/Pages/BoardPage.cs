/*
 * Plays a battle board with raw pointer input and named clicks, picturing a turret being carried,
 * merged, built and sold, then a hero slot offer opened straight from the popup library.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Zombie.UI;
using static Duzezadur.Dev.Bench.BattleSetup;

namespace Duzezadur.Dev.Gallery.Pages;

public sealed class BoardPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Wait(1);
        // The button stays down until cell 4, so the hovers between drag what cell 3 holds; the
        // step lets the press register before the pointer moves.
        game.Loop.Input.ReportPointerButton(Cell(3), down: true);
        game.Step();
        game.Hover(Cell(17));
        game.Wait(0.4f);
        shot("carry");
        game.Hover(Cell(4));
        game.Wait(0.3f);
        game.Loop.Input.ReportPointerButton(Cell(4), down: false);
        game.Wait(0.45f);
        shot("merge");

        game.Click(Cell(38));
        game.Wait(0.5f);
        shot("build");
        game.Click("BuildTurret/Close");
        game.Wait(0.5f);
        // Cell 4 is where the merge ended, so it holds a turret to sell.
        game.Click(Cell(4));
        game.Wait(0.5f);
        shot("sell");
        game.Click("SellTurret/Close");

        game.Get<PopupLibrary>().Create("BuyHeroSlot")!.Get<BuyHeroSlotUIPopup>().Show(4, 1000, onAcceptClicked: null);
        game.Wait(0.5f);
        shot("hero-slot");
    }
}
