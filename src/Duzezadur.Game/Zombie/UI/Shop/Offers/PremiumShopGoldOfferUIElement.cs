/*
 * Shows a gold pack with its amount, picture and diamond price, and publishes the pack when it is
 * clicked. The payment itself is left to whoever handles that event.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A pack of gold for diamonds.</summary>
public sealed class PremiumShopGoldOfferUIElement : Component
{
    private PremiumShopGoldData? goldData;

    public required Label ValueText { get; init; }
    public required Label CostText { get; init; }
    public required Image Image { get; init; }

    /// <summary>
    /// With render false the data is only stored, and the old texts stay until Render is called.
    /// </summary>
    public void Initialize(PremiumShopGoldData goldData, bool render)
    {
        this.goldData = goldData;
        if (render)
            Render();
    }

    public void Render()
    {
        if (goldData is null)
            return;
        ValueText.Text = $"{Shown.Whole(goldData.Value)} {DuzezadurUITextHelper.Gold}";
        Image.Sprite = goldData.Sprite;
        // Only a price in diamonds is written; for any other payment method the cost label keeps
        // its earlier text.
        if (goldData.PaymentMethod is PremiumShopPaymentMethodDiamonds price)
            CostText.Text = $"{Shown.Whole(price.Cost)}  {DuzezadurUITextHelper.Diamond}";
    }

    public void OnClick()
    {
        if (goldData is not null)
            Bus.Publish(new PremiumShopGoldOfferClicked(goldData));
    }
}
