/*
 * Describes what the shop can sell and how it is paid for, as records that PremiumShopManager
 * loads under the name "shop". Gold, diamonds and skin packs carry their own payment method;
 * heroes are bare ids, priced by rarity in the manager.
 */
using System.Text.Json.Serialization;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>
/// The "By" property in the JSON picks the record. A new method needs its line here and its own
/// case in ProcessPaymentMethod, whose last case delivers at once.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "By")]
[JsonDerivedType(typeof(PremiumShopPaymentMethodFree), "Free")]
[JsonDerivedType(typeof(PremiumShopPaymentMethodAd), "Ad")]
[JsonDerivedType(typeof(PremiumShopPaymentMethodDiamonds), "Diamonds")]
public interface IPremiumShopPaymentMethod;

public sealed record PremiumShopPaymentMethodFree : IPremiumShopPaymentMethod;

public sealed record PremiumShopPaymentMethodAd : IPremiumShopPaymentMethod;

public sealed record PremiumShopPaymentMethodDiamonds(int Cost) : IPremiumShopPaymentMethod;

/// <summary>
/// Entries of the Gold list must be priced in diamonds, as the till casts their method.
/// </summary>
public sealed record PremiumShopGoldData(int Value, Sprite Sprite, IPremiumShopPaymentMethod PaymentMethod);

public sealed record PremiumShopDiamondsData(int Value, Sprite Sprite, IPremiumShopPaymentMethod PaymentMethod);

/// <summary>A whole outfit for the custom hero.</summary>
public sealed record PremiumShopSkinPackData(
    int Id,
    LocalizedString NameLocalizedString,
    Sprite BackgroundSprite,
    PremiumShopPaymentMethodDiamonds PaymentMethod,
    OrderedDictionary<CustomHeroParts, int> PartIdByType)
{
    public string Name => NameLocalizedString.GetLocalizedString();
}

/// <summary>Everything that the shop can ever offer.</summary>
/// <param name="Heroes">The ids of the heroes that it sells; their rarities make its three groups.</param>
public sealed record PremiumShopOffers(
    ChestTypes FreeChestType,
    PremiumShopGoldData FreeGold,
    PremiumShopDiamondsData FreeDiamonds,
    PremiumShopGoldData[] Gold,
    PremiumShopSkinPackData[] SkinPacks,
    int[] Heroes);
