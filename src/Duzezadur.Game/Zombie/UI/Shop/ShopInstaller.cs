namespace Duzezadur.Game.Zombie.UI;

/// <summary>The Shop tab and the small shop of gold that stands in for it.</summary>
public sealed class ShopInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Place(PremiumShopLayout.Build());
        scene.Outer<PopupLibrary>().Register("ResourcesShop", PremiumShopLayout.ResourcesShop);
    }
}
