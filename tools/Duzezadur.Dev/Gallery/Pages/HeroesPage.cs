/*
 * Pictures the character screens twice, first for a new player with nothing and then after Collect
 * has filled the same game. The local Open clicks a target, waits and takes the picture, with
 * shorter waits where an effect must be caught midway. Collect goes through the game's managers,
 * so the screens show ordinary game state. The new player's pictures must come before it, because
 * nothing here takes the collection away again.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Dev.Gallery;

public sealed class HeroesPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        void Open(string target, string picture, float seconds = 1)
        {
            game.Click(target);
            game.Wait(seconds);
            shot(picture);
        }

        game.Get<BotNavigationBarUIView>().Show();
        Open("NavigationBar/Character", "new-player");
        Open("PowerUpsTab", "no-power-ups");
        Open("CustomHeroTab", "custom-locked");

        Collect(game);
        Open("HeroesTab", "heroes", 1.5f);
        Open("Hero4", "hero-info");
        Open("Upgrade", "hero-upgraded", 0.25f);
        // Lets the first upgrade's effect finish, as the second click on the same button is
        // pictured for the lack of cards.
        game.Wait(1);
        Open("Upgrade", "cards-short", 0.5f);
        // Closes the hero's details, which would otherwise cover the tabs.
        game.Press(Key.Escape);
        Open("DefendersTab", "defenders");
        Open("PowerUpsTab", "power-ups");
        Open("Bomb", "power-up-info");
        game.Press(Key.Escape);
        // Two of the three slots are unlocked: the third tells, beside it, at which rank it opens.
        Open("PowerUpSlot#2", "power-up-slot-locked", 0.5f);
        // Gives the locked slot's hint time to go before the next tab is pictured.
        game.Wait(3);
        Open("CustomHeroTab", "custom", 1.5f);
        Open("HatSlot", "hats");
        game.Press(Key.Escape);
        // Hero 57 is offered for 120 with an empty confirm action, so accepting would buy nothing.
        game.Get<PopupSpawner>().ShowHeroInfoWithBuyConfirmPopup(57, () => { }, 120);
        game.Wait(0.6f);
        shot("hero-offer");
    }

    private static void Collect(GameDriver game)
    {
        var (heroes, powerUps, customHero) = (game.Get<HeroesManager>(), game.Get<PowerUpsManager>(), game.Get<CustomHeroManager>());
        game.Get<GoldManager>().AddGold(2400, true);
        game.Get<CupsManager>().SetCups(150, true);
        foreach (var id in new[] { 2, 3, 4, 9, 12, 14 })
        {
            heroes.RegisterUnlockedHero(id, 0);
            // Whole-number division gives lower ids more cards: 16, 10, 8, 3, 2 and 2 for the six
            // heroes. Hero 4, with its 8, is the one upgraded in Play.
            heroes.AddCardsToHero(id, 32 / id);
        }

        game.Get<BuildingsSlotsManager>().SetBuildingSlotBuildingId(game.Get<BuildingsSlotsManager>().CollectingWoodBuildingSlot!, 4);
        // Heroes 9 and 12 are among those unlocked above; keep the two lists in step.
        game.Get<TurretSlotsManager>().PlaceHeroNearCenter(9);
        game.Get<TurretSlotsManager>().PlaceHeroNearCenter(12);
        powerUps.AddPowerUpCards(0, 14);
        powerUps.AddPowerUpCards(2, 4);
        powerUps.AddPowerUpCards(3, 3);
        powerUps.RemoveFromNew(0);
        var slots = game.Get<PowerUpsSlotsManager>();
        // Slots are unlocked before one is filled. The third stays locked for its own picture.
        slots.TryUnlockPowerUpSlot(0);
        slots.TryUnlockPowerUpSlot(1);
        slots.TrySetPowerUpOnSlot(0, 0);
        // Pairs the parts with the ids in the enum's order and stops at the shorter of the two, so
        // a seventh part would be left as it is.
        foreach (var (type, id) in Enum.GetValues<CustomHeroParts>().Zip([1, 6, 8, 8, 5, 9]))
        {
            // Each part is unlocked before it is worn.
            customHero.UnlockPart(type, id);
            customHero.SetPartId(type, id);
        }
    }
}
