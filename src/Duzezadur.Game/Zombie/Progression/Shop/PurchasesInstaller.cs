using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Progression;

public sealed class PurchasesInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new PremiumShopPurchases());

        var popups = scene.Outer<PopupLibrary>();
        popups.Register("ResourceMove", ResourcesMoveUIPopup.Build);
        popups.Register("PremiumShopConfirmBuySimplePopup", PremiumShopConfirmBuySimpleUIPopup.Build);
    }
}
