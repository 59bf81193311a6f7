/*
 * Shows a won vehicle in a popup that animates in and closes on a tap. Show holds back the full
 * premium shop for as long as the popup is open, and OnHide restores that setting and then calls
 * the caller's onHide.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A newly won vehicle drives in to be admired.</summary>
public sealed class VehicleRewardUIPopup : PopupController
{
    private const float WaitTime = 2;

    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    private Action? onHide;
    private bool lastAllowShowFullPremiumShop;

    public required VehiclePicture Picture { get; init; }
    public required Label NameText { get; init; }
    public required INode TapToProceedText { get; init; }
    public required Button ProceedButton { get; init; }

    public void Show(int vehicleId, Action? onHide)
    {
        Bus.Publish(new ShowVehicleRewardPopupEvent(vehicleId));
        this.onHide = onHide;
        (lastAllowShowFullPremiumShop, premiumShopManager.AllowShowFullPremiumShop) = (premiumShopManager.AllowShowFullPremiumShop, false);
        if (vehiclesManager.GetVehiclesData(vehicleId) is { } data)
        {
            Picture.Render(data.VehicleSpriteData, data.VehicleSpriteData.ScaleOnRewardPopup, Color.White);
            NameText.Text = data.Name;
        }

        Picture.Object.Rect.Offset = new Vector2(-Screen.Width, 0);
        // The vehicle arrives from 0.15 to 0.85 s, the name grows from 0.7 to 1.1 s and the hint
        // from 2 to 2.3 s. Only then does the proceed button become active, so an early tap can't
        // skip the show.
        Tween.Sequence()
            .Insert(0.15f, Picture.TweenOffset(Vector2.Zero, 0.7f).SetEase(Ease.OutBack))
            .Insert(0.7f, NameText.Scaled(0).TweenScale(1, 0.4f).SetEase(Ease.OutBack))
            .Insert(WaitTime, TapToProceedText.Scaled(0).TweenScale(1, 0.3f))
            .AppendCallback(() => ProceedButton.SetActive(true))
            .SetTarget(this);
        UIPopup.Show();
        Sounds.Play("UI", "Fanfare");
    }

    public void OnProceedClick() => Hide();

    protected override void OnHide()
    {
        // Restore before the callback: it may show the next vehicle, whose Show saves this flag
        // again and must not save the temporary false.
        premiumShopManager.AllowShowFullPremiumShop = lastAllowShowFullPremiumShop;
        onHide?.Invoke();
    }
}
