/*
 * Heads the vehicle list with the number of unlocked vehicles and, once the list is showing,
 * presents each won vehicle that has not been presented.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public sealed class VehiclesUITab : Component
{
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required Label VehiclesText { get; init; }
    public required VehiclesListUI List { get; init; }

    public void Show()
    {
        VehiclesText.Text = LocalizationManager.GetText("UI_VEHICLES_UNLOCKED_NUMBER", vehiclesManager.GetUnlockedVehiclesIds().Count);
        List.Show();
        TryShowNotClaimedVehicle();
    }

    /// <summary>Presents the vehicles that the player has not seen yet, one after the other.</summary>
    public void TryShowNotClaimedVehicle()
    {
        if (vehiclesManager.FindVehicleSaveData(vehicle => !vehicle.Claimed) is not { ID: var id })
            return;
        // The vehicle is marked only when its popup closes, and the search then starts again;
        // without the mark it would find the same vehicle each time. This mark is separate from
        // ClaimedReward, which concerns the gold.
        popupSpawner.ShowVehicleRewardPopup(id, () =>
        {
            vehiclesManager.SetVehicleAsClaimed(id);
            TryShowNotClaimedVehicle();
        });
    }
}
