/*
 * Names the three groups of the premium shop.
 */
namespace Duzezadur.Game.Hub;

public enum PremiumShopGroups { DailyOffers, Resources, Cosmetics }
