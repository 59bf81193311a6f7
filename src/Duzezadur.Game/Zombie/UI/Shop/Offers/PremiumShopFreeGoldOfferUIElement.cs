/*
 * Shows the day's free gold and publishes its data when clicked. The amount and sprite come from
 * the data given to Initialize, the claimed state from the caller of Render or, after a status
 * event, from the shop manager.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

public sealed class PremiumShopFreeGoldOfferUIElement : PremiumShopFreeOfferUIElement
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    private PremiumShopGoldData? goldData;

    public void Initialize(PremiumShopGoldData goldData) => this.goldData = goldData;

    public void Render(bool isClaimed)
    {
        // Lets a status event arrive before Initialize without drawing anything.
        if (goldData is null)
            return;
        ValueText.Text = $"{Shown.Whole(goldData.Value)} {DuzezadurUITextHelper.Gold}";
        DrawImage(goldData.Sprite);
        DrawClaimed(isClaimed, DuzezadurUITextHelper.Ad + " " + LocalizationManager.Upper(LocalizationManager.GetText("UI_BUTTON_FREE")));
    }

    public override void OnClick()
    {
        // The click only announces the choice; neither gold nor claimed state changes here.
        if (goldData is not null)
            Bus.Publish(new PremiumShopFreeGoldOfferClicked(goldData));
    }

    protected override void OnEnable() =>
        Listen<PremiumShopFreeGoldStatusChangedEvent>(_ => Render(premiumShopManager.ClaimedFreeGold));
}
