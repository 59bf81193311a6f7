using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The shop's gold packs, where the whole shop cannot be shown.</summary>
public sealed class ResourcesShopUIPopup : PopupController
{
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;

    public required IReadOnlyList<PremiumShopGoldOfferUIElement> GoldOffers { get; init; }

    public void Show()
    {
        CloseOnBack();
        UIPopup.Show();
        foreach (var (index, offer) in GoldOffers.Index())
        {
            // A pack without an offer behind it is not shown.
            offer.SetActive(index < premiumShopManager.GoldOffers.Count);
            if (index < premiumShopManager.GoldOffers.Count)
                offer.Initialize(premiumShopManager.GoldOffers[index], render: true);
        }
    }
}
