/*
 * Turns clicks on shop offers into payments and deliveries. OnCreate ties each click event to a
 * method. Free gold and diamonds go through TakeFree and the chest through TakeFreeChest; priced
 * offers open a popup whose confirmation calls Buy. TakeFree and Buy both hand the payment to
 * ProcessPaymentMethod, which runs the delivery only on success. The delivery adds the goods, and
 * PremiumShopManager learns of claims and sold packs by a direct call, of parts and heroes by
 * unlock events.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The shop's till: answers a click on an offer by asking, taking the payment and delivering.</summary>
[Service]
public sealed class PremiumShopPurchases : Component
{
    private const string KeyPrefix = "PREMIUM_SHOP_";

    private static readonly Color GoldColor = Color.Parse("#ffd417");

    [Inject] private readonly PremiumShopManager shop = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly CustomHeroPartsManager partsManager = null!;
    [Inject] private readonly AdsManager adsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly SpawnNewUnlockPopup unlocks = null!;
    [Inject] private readonly Analytics analytics = null!;

    private readonly HashSet<string> paying = [];

    /// <summary>
    /// A null method matches no case, so neither callback runs. For an ad both callbacks are handed
    /// on, so this may return before either has run.
    /// </summary>
    public void ProcessPaymentMethod(IPremiumShopPaymentMethod? paymentMethod, Action onSuccess, string analyticsKey, Action? onFail = null)
    {
        switch (paymentMethod)
        {
            case PremiumShopPaymentMethodAd:
                adsManager.ShowRewardedAd(onFail, onSuccess, KeyPrefix + analyticsKey);
                break;
            // The payment itself is made in this guard. When it succeeds the guard is false and
            // the switch goes on to the last case, which delivers, so this case must stay above
            // that one.
            case PremiumShopPaymentMethodDiamonds price when !diamondsManager.TryPayDiamonds(price.Cost, KeyPrefix + analyticsKey):
                Bus.Publish(new PremiumShopScrollToResourcesWithBumpRequestEvent());
                onFail?.Invoke();
                break;
            case not null:
                onSuccess();
                break;
        }
    }

    protected override void OnCreate()
    {
        ListenAlways<PremiumShopFreeGoldOfferClicked>(_ => TakeFreeGold(), _ => !shop.ClaimedFreeGold);
        ListenAlways<PremiumShopFreeDiamondsOfferClicked>(_ => TakeFreeDiamonds(), _ => !shop.ClaimedFreeDiamonds);
        ListenAlways<PremiumShopFreeChestOfferClicked>(_ => TakeFreeChest(), _ => !shop.ClaimedFreeChest);
        ListenAlways<PremiumShopGoldOfferClicked>(clicked => OfferGold(clicked.PremiumShopGoldData));
        ListenAlways<PremiumShopSkinPackOfferClicked>(clicked => OfferSkinPack(clicked.PremiumShopSkinPackData));
        ListenAlways<PremiumShopCustomHeroPartOfferClickedEvent>(clicked => OfferPart(clicked.PartType, clicked.PartId));
        ListenAlways<PremiumShopHeroOfferClickedEvent>(clicked => OfferHero(clicked.HeroId));
    }

    private void TakeFreeGold() => TakeFree("GOLD_FREE", shop.FreeGoldOffer.PaymentMethod, () =>
    {
        goldManager.AddGold(shop.FreeGoldOffer.Value, notifyUI: true);
        shop.MarkFreeGoldAsClaimed();
    });

    private void TakeFreeDiamonds() => TakeFree("DIAMONDS_FREE", shop.FreeDiamondsOffer.PaymentMethod, () =>
    {
        diamondsManager.AddDiamonds(shop.FreeDiamondsOffer.Value, notifyUI: true);
        shop.MarkFreeDiamondsAsClaimed();
    });

    // While its video plays, the offer is not claimed yet; a second click must not start a second payment.
    private void TakeFree(string key, IPremiumShopPaymentMethod paymentMethod, Action give)
    {
        if (!paying.Add(key))
            return;
        // The click is counted whether or not the payment succeeds. Both outcomes take the key out
        // again; a key left behind would make the offer ignore every later click.
        ProcessPaymentMethod(paymentMethod, analyticsKey: Clicked(key), onFail: () => paying.Remove(key), onSuccess: () =>
        {
            paying.Remove(key);
            give();
        });
    }

    private void TakeFreeChest()
    {
        // The chest has no payment method, so it is claimed as soon as its view is requested.
        Clicked("CHEST_FREE");
        Bus.Publish(new ChestRewardViewRequestEvent(shop.FreeChestTypeOffer));
        shop.MarkFreeChestAsClaimed();
    }

    /// <summary>
    /// The cast demands that an offer in the gold list is priced in diamonds. The invariant key,
    /// GOLD_500 for 500 gold, does not vary with the culture.
    /// </summary>
    private void OfferGold(PremiumShopGoldData offer) => Ask(
        Invariant($"GOLD_{offer.Value}"),
        $"{Shown.Whole(offer.Value)} {DuzezadurUITextHelper.Gold}",
        GoldColor,
        ((PremiumShopPaymentMethodDiamonds)offer.PaymentMethod).Cost,
        () => goldManager.AddGold(offer.Value, notifyUI: true));

    private void OfferSkinPack(PremiumShopSkinPackData pack) =>
        Ask(Invariant($"SKIN_PACK_{pack.Id}"), pack.Name, customHeroManager.GetColorForRarity(Rarity.Epic), pack.PaymentMethod.Cost, () =>
        {
            // The parts must be unlocked before the shelf is refilled, because a pack with any
            // unlocked part is no longer available; so packs that share a part with this one drop
            // out as replacements.
            foreach (var (partType, partId) in pack.PartIdByType)
                customHeroManager.UnlockPart(partType, partId);
            shop.TryReplacePurchasedSkinPackOfferWithNewSkinPackOffer(pack.Id);
            Bus.Publish(new PremiumShopSkinPackPurchasedEvent());
        });

    private void OfferPart(CustomHeroParts partType, int partId)
    {
        var part = partsManager.GetPartData(partType, partId);
        var price = PremiumShopManager.GetDiamondsCostForCustomHeroPart(part.Rarity);
        Ask("CUSTOM_HERO_PART", part.Name, customHeroManager.GetColorForRarity(part.Rarity), price, () =>
        {
            // The shelf is not touched here: PremiumShopManager replaces the part when it hears of
            // the unlock.
            customHeroManager.UnlockPart(partType, partId);
            Bus.Publish(new PremiumShopCustomHeroPartPurchasedEvent());
        }, part.NameLocalizedString);
    }

    private void OfferHero(int heroId)
    {
        // An unknown or already unlocked hero ends here, before the click is counted.
        if (!heroesManager.AllHeroesData.TryGetValue(heroId, out var hero) || heroesManager.IsHeroUnlocked(heroId))
            return;
        var (key, price) = (Clicked("HERO"), PremiumShopManager.GetDiamondsCostForHero(hero.Rarity));
        popupSpawner.ShowHeroInfoWithBuyConfirmPopup(heroId, diamondsPrice: price, onConfirm: () => Buy(key, price, () =>
        {
            heroesManager.RegisterUnlockedHero(heroId, locationId: -1);
            Bus.Publish(new PremiumShopHeroPurchasedEvent());
        }, then: () => unlocks.CelebrateHero(hero.MainDataTableId)));
    }

    /// <param name="thing">The text that names the thing, where the question may ask for it in a form of the language's own.</param>
    private void Ask(string key, string itemName, Color color, int price, Action deliver, LocalizedString thing = default)
    {
        Clicked(key);
        var shown = DuzezadurUITextHelper.DecorateWithColor(itemName, color);
        popupSpawner.ShowPremiumShopConfirmBuySimpleUIPopup(thing.GetObjectForm(shown), price, () => Buy(key, price, deliver));
    }

    /// <summary>
    /// The goods come first, then the purchase is counted, then the optional follow-up runs, such
    /// as the hero's celebration. When the diamonds do not suffice, none of these happens, and
    /// ProcessPaymentMethod asks the shop to scroll to the resources.
    /// </summary>
    private void Buy(string key, int price, Action deliver, Action? then = null) =>
        ProcessPaymentMethod(new PremiumShopPaymentMethodDiamonds(price), analyticsKey: key, onSuccess: () =>
        {
            deliver();
            analytics.PremiumShopStats.ItemBought(key);
            then?.Invoke();
        });

    /// <summary>
    /// Returns the key, so that a click can be counted inside the expression that passes the key
    /// on.
    /// </summary>
    private string Clicked(string key)
    {
        analytics.PremiumShopStats.ItemClicked(key);
        return key;
    }
}
