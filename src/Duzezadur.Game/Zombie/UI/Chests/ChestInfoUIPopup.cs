/*
 * Shows what one chest may hold and drives the ways to shorten or skip its wait. Show stores the
 * chest and draws it; the click handlers take it from that field and leave the work to
 * ChestsManager, whose OnChestClicked is called once the chest may be opened. The chest's state
 * decides both what the start button does and how it looks, so OnStartUnlockClicked and
 * RenderStartUnlockButtonText must keep to the same test. When an ad has taken an hour off, the
 * popup draws itself again and stays open.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A locked or unlocking chest: what it may hold, and the ways to open it sooner.</summary>
public sealed class ChestInfoUIPopup : PopupController
{
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly AdsManager adsManager = null!;

    private ChestSaveData? chestSaveData;

    public required ChestPicture Chest { get; init; }
    public required Label ChestText { get; init; }
    public required Label GoldText { get; init; }
    public required Label DiamondsText { get; init; }
    public required Label CardsText { get; init; }
    public required Label WoodText { get; init; }
    public required Button StartUnlockButton { get; init; }
    public required Image StartUnlockButtonImage { get; init; }
    public required INode StartUnlockButtonContent { get; init; }
    public required Label StartUnlockButtonText { get; init; }
    public required INode StartUnlockButtonAdContent { get; init; }
    public required Label StartUnlockButtonAdText { get; init; }
    public required Button OpenNowButton { get; init; }
    public required Label OpenNowButtonText { get; init; }

    public void Show(ChestSaveData chest)
    {
        CloseOnBack();
        chestSaveData = chest;
        // This is also how the popup gives way when the diamond unlock is refused:
        // OnOpenNowClicked publishes this same event.
        CloseOn<PremiumShopShowRequestEvent>();
        // The wait can run out while the popup is open; the test on the ID keeps another chest's
        // event from closing it.
        Listen<ChestBecameReadyToOpenEvent>(_ => Hide(), ready => ready.ChestId == chest.ID);
        UIPopup.Show();
        Render();
    }

    public void OnCloseClicked() => Hide();

    public void OnStartUnlockClicked()
    {
        if (chestSaveData is not { } chest || !UIPopup.IsVisible)
            return;
        if (chest.State == ChestState.Waiting)
        {
            chestsManager.SetChestAsWhileUnlocking(chest);
            Hide();
            return;
        }

        // The callback works on the chest captured at the click, not on whatever the field holds
        // by then.
        adsManager.ShowRewardedAd(null, () =>
        {
            // The time left is read when the callback runs, so a chest whose wait ran out during
            // the ad is opened instead of shortened.
            if (chestsManager.GetHoursToUnlockChest(chest) > 0)
            {
                chestsManager.DecreaseChestTimeToUnlockByOneHour(chest);
                Render();
                return;
            }

            chestsManager.SetChestAsReady(chest);
            chestsManager.OnChestClicked(chest);
            Hide();
        }, "VIDEO_CHEST_SPEED_UP");
    }

    public void OnOpenNowClicked()
    {
        if (chestSaveData is not { } chest || !UIPopup.IsVisible)
            return;
        if (chestsManager.TryInstantUnlockChest(chest))
        {
            chestsManager.OnChestClicked(chest);
            Hide();
        }
        else
        {
            Bus.Publish(new PremiumShopShowRequestEvent());
        }
    }

    private static string Range(ChestTypeData.Amount amount, ChestTypeData.Amount? more = null, int scale = 1)
    {
        // The two amounts are added before scaling, and a missing second one counts as 0. Amounts
        // of 2 to 4 and 1 to 3 at scale 1 give 3 to 7; when both ends meet, as in 5 to 5, a single
        // number is shown.
        var (least, most) = ((amount.Min + (more?.Min ?? 0)) * scale, (amount.Max + (more?.Max ?? 0)) * scale);
        return least == most ? Shown.Whole(least) : Shown.Range(least, most);
    }

    private void Render()
    {
        var chest = chestSaveData!;
        var type = chestsManager.ChestTypeDataByType[chest.Type];
        ChestText.Text = LocalizationManager.Exclaimed(type.Name);
        Chest.SetSkin(type.SkinName);
        Chest.SetAnimation(ChestTypeData.ClosedAnimName, loop: true);
        GoldText.Text = Range(type.Gold);
        DiamondsText.Text = Range(type.Diamonds);
        // The cards are those that the reveal counts down: hero cards, and power-up cards once there is a power-up to take them.
        // Wood cards are told as the wood they give.
        CardsText.Text = Range(type.HeroesCards, chestsManager.GivesPowerUpCards ? type.PowerUpCards : null);
        WoodText.Text = Range(type.WoodCards, scale: ChestRewardData.WoodPerCard);
        StartUnlockButton.SetActive(true);
        OpenNowButton.SetActive(chest.Type != ChestTypes.Bronze);
        RenderStartUnlockButtonText(chest);
        // A waiting chest is priced by its type alone; once the unlock runs, the price is asked
        // for this very chest.
        var price = chest.State == ChestState.Waiting
            ? chestsManager.GetDiamondsCostToInstantUnlockChest(chest.Type)
            : chestsManager.GetDiamondsCostToInstantUnlockChest(chest);
        OpenNowButtonText.Text = $"{LocalizationManager.GetText("UI_BUTTON_OPEN_NOW")}<br><size=150%>{Shown.Whole(price)} {DuzezadurUITextHelper.Diamond}";
    }

    private void RenderStartUnlockButtonText(ChestSaveData chest)
    {
        var waiting = chest.State == ChestState.Waiting;
        StartUnlockButtonContent.SetActive(waiting);
        StartUnlockButtonAdContent.SetActive(!waiting);
        StartUnlockButtonImage.Sprite = Shape("button", waiting ? Palette.Gold : Palette.Video);
        if (waiting)
        {
            var hours = chestsManager.GetHoursToUnlockChestType(chest.Type);
            var start = LocalizationManager.GetText("UI_BUTTON_START_UNLOCK");
            StartUnlockButtonText.Text = hours > 0
                ? $"{start}<br><size=150%>{DuzezadurUITextHelper.TimerWhite}{Shown.Hours(hours)}"
                : start + "<br><size=150%>" + LocalizationManager.GetText("UI_INSTANT");
            return;
        }

        // The two texts follow the two branches of the ad's callback: with time left an ad takes
        // off one hour, told here as 60 minutes, and with none left it opens the chest.
        StartUnlockButtonAdText.Text = chestsManager.GetHoursToUnlockChest(chest) > 0
            ? LocalizationManager.GetText("UI_BUTTON_SPEED_UP") + "<br><size=150%>" + Shown.Minutes(60)
            : LocalizationManager.GetText("UI_BUTTON_OPEN_NOW");
    }
}
