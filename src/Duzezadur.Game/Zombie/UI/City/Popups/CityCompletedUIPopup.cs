/*
 * Congratulates the player on a completed city and offers to move on or stay. Show fills in the
 * current city's name and vessel and ties the two buttons to the opener's actions; the popup
 * itself carries out neither choice.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Services.LocalizationManager;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Offers the move to the next city. Its opener's actions close it; the back key does not.</summary>
public sealed class CityCompletedUIPopup : PopupController
{
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly ZombieLocationManager locations = null!;

    public required Label MainText { get; init; }
    public required Image VesselImage { get; init; }
    public required ParticleEmitter Confetti { get; init; }
    public required Button GoAheadButton { get; init; }
    public required Label GoAheadButtonText { get; init; }
    public required Button StayButton { get; init; }
    public required Label StayButtonText { get; init; }

    public void Show(Action onGoAhead, Action onStay)
    {
        analytics.ZombieLocations.ShowInfo();
        UIPopup.Show();
        // An unknown location leaves the name null here and the vessel's picture null below, and
        // the popup still opens.
        MainText.Text = GetText("UI_CITY_COMPLETED_INFO", locations.GetZombieLocationData(locations.LocationId)?.Name);
        VesselImage.Sprite = locations.GetZombieLocationTemplate(locations.LocationId)?.Vessel[0];
        GoAheadButtonText.Text = $"{GetText("UI_GO_TO_NEXT_CITY")}<br><size=75%>{GetText("UI_GET_REWARD")}";
        StayButtonText.Text = $"{GetText("UI_STAY_HERE")}<br><size=75%>{Aside(GetText("UI_CAN_COME_LATER"))}";
        GoAheadButton.Clicked.Set(onGoAhead);
        StayButton.Clicked.Set(onStay);
        Confetti.Play();
    }

    /// <summary>
    /// The buttons stop responding on hiding, so a second tap cannot repeat the choice.
    /// </summary>
    protected override void OnHide() => UIPopup.Content.Interactable = false;
}
