/*
 * Shows the day's free diamonds and publishes their data when clicked. Initialize stores the data
 * without drawing, and until then both Render and OnClick do nothing. The base class swaps the
 * free label for the claimed check.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

public sealed class PremiumShopFreeDiamondsOfferUIElement : PremiumShopFreeOfferUIElement
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    private PremiumShopDiamondsData? diamondsData;

    public void Initialize(PremiumShopDiamondsData diamondsData) => this.diamondsData = diamondsData;

    public void Render(bool isClaimed)
    {
        if (diamondsData is null)
            return;
        ValueText.Text = $"{Shown.Whole(diamondsData.Value)} {DuzezadurUITextHelper.Diamond}";
        DrawImage(diamondsData.Sprite);
        // The ad mark stands in front of the word, and DrawClaimed writes this text only while the
        // gift is unclaimed.
        DrawClaimed(isClaimed, DuzezadurUITextHelper.Ad + " " + LocalizationManager.Upper(LocalizationManager.GetText("UI_BUTTON_FREE")));
    }

    public override void OnClick()
    {
        if (diamondsData is not null)
            Bus.Publish(new PremiumShopFreeDiamondsOfferClicked(diamondsData));
    }

    /// <summary>
    /// Redraws from the manager's current flag, not from the event's content.
    /// </summary>
    protected override void OnEnable() =>
        Listen<PremiumShopFreeDiamondsStatusChangedEvent>(_ => Render(premiumShopManager.ClaimedFreeDiamonds));
}
