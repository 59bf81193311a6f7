/*
 * Opens and hides the city's popups: gold bag and building details, the hero and location draws,
 * and the offer made when a city is completed. Choices come back through the callbacks that the
 * caller hands over.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public void ShowGoldBagInfoPopup() => Open<GoldBagInfoUIPopup>("GoldBagInfo")?.Show();

    public void ShowBuildingInfoPopup(
        BuildingSlot slot, int remainWoodToRepair, int diamondsCost, bool showCloseButton, Action onFinishNow) =>
        Open<BuildingInfoUIPopup>("BuildingInfo")?.Show(slot, remainWoodToRepair, diamondsCost, showCloseButton, onFinishNow);

    /// <summary>
    /// The popup to hide comes from Forget, not from Kept as with the revive offer; with none to
    /// forget, nothing happens.
    /// </summary>
    public void HideBuildingInfoPopup() => Forget<BuildingInfoUIPopup>()?.Hide();

    /// <summary>
    /// Show has already run when the caller receives the popup, so it comes back filled in. The
    /// result is null when it did not open, and then onClaim is not handed to anything.
    /// </summary>
    public HeroDrawUIPopup? ShowHeroDrawPopup(HeroData[] heroes, BuildingData[] buildings, Action<HeroData> onClaim, bool showTutorial) =>
        Open<HeroDrawUIPopup>("HeroDraw")?.Configure(popup => popup.Show(heroes, buildings, onClaim, showTutorial));

    public void HideHeroDrawPopup() => Forget<HeroDrawUIPopup>()?.Hide();

    public LocationDrawUIPopup? ShowLocationDrawPopup(IReadOnlyList<int> locationsIds, Action<int> drawAccept) =>
        Open<LocationDrawUIPopup>("LocationDraw")?.Configure(popup => popup.Show(locationsIds, drawAccept));

    public void HideLocationDrawPopup() => Forget<LocationDrawUIPopup>()?.Hide();

    public void ShowCityCompletedPopup(Action onGoAhead, Action onStay) =>
        Open<CityCompletedUIPopup>("CityCompleted")?.Show(onGoAhead, onStay);

    public void HideCityCompletedPopup() => Forget<CityCompletedUIPopup>()?.Hide();
}
