/*
 * Carries requests to show and scroll the premium shop, clicks on its offers, and notices of
 * purchases and status changes. A click event holds the offer's data, id or type, so its handler
 * knows what was chosen. The purchase events are empty, so a listener has to look up what was
 * bought.
 */
using Duzezadur.Game.Hub;

namespace Duzezadur.Game.Zombie.Progression;

public sealed record PremiumShopShowRequestEvent;

public sealed record PremiumShopResetEvent;

public sealed record PremiumShopScrollRequestEvent(PremiumShopGroups Group);

public sealed record PremiumShopScrollToResourcesWithBumpRequestEvent;

public sealed record PremiumShopGoldOfferClicked(PremiumShopGoldData PremiumShopGoldData);

public sealed record PremiumShopFreeGoldOfferClicked(PremiumShopGoldData PremiumShopGoldData);

public sealed record PremiumShopFreeDiamondsOfferClicked(PremiumShopDiamondsData PremiumShopDiamondsData);

public sealed record PremiumShopSkinPackOfferClicked(PremiumShopSkinPackData PremiumShopSkinPackData);

public sealed record PremiumShopFreeGoldStatusChangedEvent;

public sealed record PremiumShopFreeDiamondsStatusChangedEvent;

public sealed record PremiumShopFreeChestOfferClicked(ChestTypes ChestType);

/// <summary>
/// Carries the new status itself, unlike the matching events for free gold and free diamonds.
/// </summary>
public sealed record PremiumShopFreeChestStatusChangedEvent(bool Claimed);

public sealed record PremiumShopHeroOfferClickedEvent(int HeroId);

public sealed record PremiumShopHeroPurchasedEvent;

public sealed record PremiumShopCustomHeroPartOfferClickedEvent(CustomHeroParts PartType, int PartId);

public sealed record PremiumShopCustomHeroPartPurchasedEvent;

public sealed record PremiumShopSkinPackPurchasedEvent;
