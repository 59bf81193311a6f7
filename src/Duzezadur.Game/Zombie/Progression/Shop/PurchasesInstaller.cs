using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Where the player spends and opens what was won: the Shop tab and its till, and the chests' popups.</summary>
public sealed class PurchasesInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new PremiumShopPurchases());
        scene.Host(new ChestsManagerMainSceneHelper());
        scene.Place(PremiumShopLayout.Build());

        var popups = scene.Outer<PopupLibrary>();
        popups.Register("ResourceMove", ResourcesMoveUIPopup.Build);
        popups.Register("PremiumShopConfirmBuySimplePopup", PremiumShopConfirmBuySimpleUIPopup.Build);
        popups.Register("ResourcesShop", PremiumShopLayout.ResourcesShop);
        popups.Register("ChestReward", ChestRewardLayout.Build);
        popups.Register("ChestInfo", ChestInfoLayout.Build);
    }
}
