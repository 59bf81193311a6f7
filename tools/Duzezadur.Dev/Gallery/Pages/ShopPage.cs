using Duzezadur.Dev.Driver;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Dev.Gallery;

/// <summary>The Shop tab from its top to its outfits, a purchase asked for, and the small shop of gold.</summary>
public sealed class ShopPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        game.Get<CupsManager>().SetCups(CustomHeroManager.CupsToUnlockCustomHero, true);
        game.Get<CustomHeroManager>().TryUnlockCustomHero();
        game.Get<PremiumShopManager>().ResetShop();
        game.Click("Shop");
        game.Wait(0.5f);
        shot("top");
        game.Click("FreeGold");
        game.Until(() => game.Get<PremiumShopManager>().ClaimedFreeGold, "the video to end", 10);
        game.Wait(1);
        shot("free-gold-taken");
        Bus.Publish(new PremiumShopScrollRequestEvent(PremiumShopGroups.Resources));
        game.Wait(0.5f);
        shot("gold");
        Bus.Publish(new PremiumShopScrollRequestEvent(PremiumShopGroups.Cosmetics));
        game.Wait(0.5f);
        shot("outfits");
        game.Wheel(new(540, 900), -10);
        game.Wait(0.5f);
        shot("parts");
        game.Click("PartOffer");
        game.Wait(0.5f);
        shot("confirm");
        game.Press(Key.Escape);

        game.Get<PremiumShopManager>().AllowShowFullPremiumShop = false;
        game.Click("Island");
        Bus.Publish(new PremiumShopShowRequestEvent());
        game.Wait(0.5f);
        shot("resources");
        game.Press(Key.Escape);

        // The older items, which the shop no longer places, with the gold at the gold shop's own price.
        var gold = game.Get<PremiumShopManager>().GoldOffers[0];
        var goldCost = ((PremiumShopPaymentMethodDiamonds)gold.PaymentMethod).Cost;
        PremiumShopItemLayout.Pair(gold.Value, goldCost, diamonds: 40, diamondsCost: 30).Under(game.Loop.Scenes.Active.Root);
        game.Wait(0.3f);
        shot("older-items");
    }
}
