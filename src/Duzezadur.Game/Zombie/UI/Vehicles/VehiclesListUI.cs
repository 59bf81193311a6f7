/*
 * Fills a scrolling grid with vehicle cards and pays out the gold that waits on won vehicles. Show
 * starts the RenderAll routine, which reuses the cards in elements by position and adds those that
 * are missing. A click goes to OnElementClicked, which claims a waiting reward or else shows a
 * hint.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>Every vehicle, the won ones first. Each of those pays its gold at the first click.</summary>
public sealed class VehiclesListUI : Component
{
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    private readonly List<VehicleUIElement> elements = [];

    public required ScrollView Scroller { get; init; }

    public void Show()
    {
        // A routine still running from an earlier showing would add cards to the same list as the
        // new one.
        StopAllRoutines();
        Scroller.Scroll = 0;
        // The ids are copied to an array first, because the routine runs on over later frames,
        // after ClearNewVehicles has emptied the source.
        StartRoutine(RenderAll([.. vehiclesManager.NewVehicles]));
        vehiclesManager.ClearNewVehicles();
    }

    // Missing elements are made one a frame, so a list that was left half built is finished at its next showing.
    private IEnumerable<Wait> RenderAll(int[] newIds)
    {
        foreach (var (index, id) in vehiclesManager.GetUnlockedVehiclesIds().Concat(vehiclesManager.GetNotUnlockedVehiclesIds()).Index())
        {
            // With 3 cards and 5 vehicles, the first 3 are redrawn without a wait and the last 2
            // are made after a frame each.
            if (index == elements.Count)
            {
                yield return Wait.Frame;
                elements.Add(VehiclesLayout.Element(OnElementClicked).Under(Scroller.Content));
                elements[index].FadeOutInstant();
                elements[index].FadeIn();
            }

            RenderElement(elements[index], id, newIds.Contains(id));
        }
    }

    private void RenderElement(VehicleUIElement element, int id, bool isNew)
    {
        var data = vehiclesManager.GetVehiclesData(id);
        // A vehicle without data hides its card, but the card keeps its place, so positions in
        // elements still match the ids.
        element.SetActive(data is not null);
        if (data is not null)
            element.Render(id, data, vehiclesManager.GetVehicleSaveData(id), isNew);
    }

    private void OnElementClicked(VehicleUIElement element)
    {
        if (vehiclesManager.GetVehicleSaveData(element.Id) is { ClaimedReward: false })
            ClaimVehicleReward(element);
        else
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_VEHICLE_CLICK_INFO"), false, 3);
    }

    private void ClaimVehicleReward(VehicleUIElement element)
    {
        var reward = vehiclesManager.GetVehiclesData(element.Id)!.UnlockGoldReward;
        goldManager.AddGold(reward, notifyUI: true);
        // Marking comes before the redraw, which then hides the reward badge, and sends a second
        // click to the hint instead of a second payment.
        vehiclesManager.SetVehicleRewardClaimed(element.Id);
        RenderElement(element, element.Id, isNew: false);
        popupSpawner.ShowResourceMoveUIPopup()?.FlyGold(element, reward);
    }
}
