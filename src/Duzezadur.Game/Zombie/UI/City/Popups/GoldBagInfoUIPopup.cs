/*
 * Show draws the state of GoldBagManager and redraws it on each GoldBagAmountChangedEvent. Both
 * claim buttons end in the private Claim: the free one calls it directly, the video one passes it
 * to the ad manager as a callback. Claim closes the popup, moves the gold and then starts the
 * flight between the two totals.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Theme.DuzezadurUITextHelper;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Shows the city bank and empties it: for free once it is full enough, and doubled or early after a video.</summary>
public sealed class GoldBagInfoUIPopup : PopupController
{
    [Inject] private readonly GoldBagManager goldBagManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly CityRewardFlights flights = null!;
    [Inject] private readonly AdsManager adsManager = null!;
    [Inject] private readonly Analytics analytics = null!;

    public required Image BagImage { get; init; }
    public required Label CurrentGoldAmountText { get; init; }
    public required ProgressBar FillBar { get; init; }
    public required Label DescriptionText { get; init; }
    public required Button ClaimButton { get; init; }
    public required Label Claim2xButtonText { get; init; }

    public void Show()
    {
        CloseOnBack();
        CloseOn<PremiumShopShowRequestEvent>();
        UIPopup.Show();
        Render();
        DescriptionText.Text = LocalizationManager.GetText("UI_CITY_BANK_INFO", $"{Shown.Whole((long)GoldBagManager.BagMinGoldToClaim)} {Gold}");
        // The label itself remembers the last amount, so an event that leaves the displayed number
        // unchanged redraws without a punch.
        Listen<GoldBagAmountChangedEvent>(_ =>
        {
            var shown = CurrentGoldAmountText.Text;
            Render();
            if (CurrentGoldAmountText.Text != shown)
                Punch(CurrentGoldAmountText);
        });
        analytics.CityBank.ShowView();
        goldBagManager.ForceSave();
    }

    public void OnClaimClicked() => Claim(1, byAd: false);

    public void OnClaim2xClicked()
    {
        // The multiplier is fixed at the press, before the video: a claimable bag pays 2x, a bag
        // below the threshold pays 1x early, even if it fills up while the video plays.
        var (multiplier, placement) = goldBagManager.CanClaimGold ? (2, "CITY_BANK_CLAIM_2X") : (1, "CITY_BANK_CLAIM_NOW");
        adsManager.ShowRewardedAd(null, () => Claim(multiplier, byAd: true), placement);
    }

    public void OnBagClicked()
    {
        Sounds.Play("UI", "Coin");
        Punch(BagImage);
    }

    protected override void OnHide() => UIPopup.Content.Interactable = false;

    private static void Punch(INode node)
    {
        // Stops a running punch first, so quick taps do not stack tweens on one node's scale.
        node.KillTweens();
        node.PunchScale(0.1f, 0.3f, vibrato: 2);
    }

    private void Render()
    {
        BagImage.Sprite = goldBagManager.GetCurrentBagSprite();
        CurrentGoldAmountText.Text = $"{Shown.Whole(goldBagManager.BagGoldAmount)} {Gold}";
        FillBar.Value = goldBagManager.GetBagFillAmount();
        ClaimButton.Interactable = goldBagManager.CanClaimGold;
        Claim2xButtonText.Text = goldBagManager.CanClaimGold
            ? $"{Ad} {LocalizationManager.GetText("UI_CLAIM")} 2x"
            : $"{Ad} {LocalizationManager.GetText("UI_CLAIM_NOW")}";
    }

    private void Claim(int multiplier, bool byAd)
    {
        Hide();
        // Must be read before the claim, because the flight needs both totals: if the claim lifts
        // the gold from 500 to 900, it receives 500 and 900.
        var before = goldManager.Gold;
        goldBagManager.ClaimBagGold(multiplier, updateUI: false);
        analytics.CityBank.Claim(byAd);
        flights.ShowClaimBagGoldAnimation(before, goldManager.Gold);
    }
}
