/*
 * Follows one landmark from its empty site through the wood delivery to the location and hero
 * draws, then pictures a house site and the gold bag. The first part is one continuous run of the
 * game, so each wait or condition must hold before the next click can land. The last two popups
 * are opened by code instead, once the upgrade is over.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Gallery;

public sealed class BuildingPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Click("BuildingSlot0/Tap");
        game.Wait(0.5f);
        shot("landmark-site");
        game.Click("BuildingInfo/Close");
        game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: false);
        game.DeliverWood(250);
        game.Wait(0.7f);
        shot("logs");
        game.Wait(1.2f);
        shot("dust");
        // Both conditions matter: the draw can be on show while the pointer is still disabled, and
        // a click would then be lost.
        game.Until(() => game.Shows("LocationDraw") && game.Loop.Pointer.Enabled, "the draw");
        game.Wait(1.5f);
        shot("location-draw");
        game.Click("LocationDraw/Ok");
        ShotWhenShown(game, shot, "HeroDraw", "hero-draw", settle: 1);
        game.Click("HeroDraw/Draw");
        ShotWhenShown(game, shot, "HeroDraw/Claim", "hero-drawn", settle: 0.3f);
        game.Click("HeroDraw/Claim");
        game.Until(() => game.CanReach("HeroUnlockedPopup/Ok"), "the new hero");
        game.Wait(0.5f);
        shot("hero-moved-in");
        game.Click("HeroUnlockedPopup/Ok");
        game.Until(() => !game.Get<BuildingsSlotsManager>().WhileUpgrading, "the house");

        game.LookAt(0);
        var site = game.Get<PopupLibrary>().Create("BuildingInfo")!.Get<BuildingInfoUIPopup>();
        // The popup's own Hide is the confirm action, so clicking StartConstruction closes it and
        // builds nothing.
        site.ShowWithStartConstructionButton(game.Slot(2), 200, site.Hide);
        game.Wait(0.5f);
        shot("house-site");
        game.Click("StartConstruction");
        game.Get<GoldBagManager>().AddGoldToBag(340, withAnim: false);
        game.Get<PopupSpawner>().ShowGoldBagInfoPopup();
        game.Wait(0.5f);
        shot("bank");
    }
}
