/*
 * Shows the day's free chest and publishes an event when it is clicked. Initialize chooses the
 * chest type without drawing; Render looks up its name and sprite and leaves the claimed look to
 * the base class.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class PremiumShopFreeChestOfferUIElement : PremiumShopFreeOfferUIElement
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;

    /// <summary>
    /// Nullable, so that an unset type is not mistaken for the enum's zero value.
    /// </summary>
    private ChestTypes? chestType;

    public void Initialize(ChestTypes chestType) => this.chestType = chestType;

    public void Render(bool isClaimed)
    {
        if (chestType is not { } type || !chestsManager.ChestTypeDataByType.TryGetValue(type, out var chest))
            return;
        ValueText.Text = LocalizationManager.Upper(chest.Name);
        DrawImage(chest.SmallSprite);
        DrawClaimed(isClaimed, LocalizationManager.Upper(LocalizationManager.GetText("UI_BUTTON_FREE")));
    }

    public override void OnClick()
    {
        if (chestType is { } type)
            Bus.Publish(new PremiumShopFreeChestOfferClicked(type));
    }

    /// <summary>
    /// The event only triggers a redraw; the claimed state is read from the shop manager.
    /// </summary>
    protected override void OnEnable() =>
        Listen<PremiumShopFreeChestStatusChangedEvent>(_ => Render(premiumShopManager.ClaimedFreeChest));
}
