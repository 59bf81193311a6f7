/*
 * Builds up three cities in turn and pictures each at the bottom and the top of its scroll range,
 * then shows the hub while heroes are being revived. The cities share one game, so wood and gold
 * add up from one to the next, and the last picture is taken in the third city.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

public sealed class CityPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Wait(1);
        shot("new");
        game.Get<PopupSpawner>().HideMessagePopup();
        var slots = game.Get<BuildingsSlotsManager>();
        for (var city = 0; city < 3; city++)
        {
            if (city > 0)
                game.SkipToNextCity();
            // 10, 13 and 16 for the three cities.
            game.BuildSlots(10 + 3 * city);
            for (var index = 0; index < 8; index++)
            {
                // Gives levels 3, 2, 1, 0 and again 3, 2, 1, 0 to slots 0 to 7, so each city shows
                // slots at different levels. Slot 1, at level 2, is the damaged one.
                for (var level = 0; level < 3 - index % 4; level++)
                    slots.IncreaseSlotLevel(game.Slot(index));
                slots.SetSlotDamaged(game.Slot(index), index == 1, updateVisual: true);
            }

            game.Get<WoodsManager>().AddWoods(120);
            game.Get<GoldBagManager>().AddGoldToBag(160 * (city + 1), withAnim: false);
            game.LookAt(0);
            game.Wait(2);
            shot($"{city}-board");
            game.LookAt(game.City().Data.CameraScrollMax.Y);
            shot($"{city}-town");
        }

        game.LookAt(0);
        game.Get<ReviveHeroesManager>().SetIsWhileReviving(true, 4);
        game.Get<IslandUIView>().UpdateMainButtonsStatus();
        game.Wait(3);
        shot("ambulance");
    }
}
