/*
 * Opens the popups for moving resources, for the resources shop and for confirming a purchase in
 * diamonds.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    /// <summary>
    /// Hands the shown popup back to the caller, or null if it could not be created.
    /// </summary>
    public ResourcesMoveUIPopup? ShowResourceMoveUIPopup() => Open<ResourcesMoveUIPopup>("ResourceMove")?.Configure(popup => popup.Show());

    public void ShowResourcesShop() => Open<ResourcesShopUIPopup>("ResourcesShop")?.Show();

    public void ShowPremiumShopConfirmBuySimpleUIPopup(string itemName, int diamondsPrice, Action? onConfirmClicked) =>
        Open<PremiumShopConfirmBuySimpleUIPopup>("PremiumShopConfirmBuySimplePopup")?.Show(itemName, diamondsPrice, onConfirmClicked);
}
