using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Services.LocalizationManager;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Restores the main building row by row, and takes the player from a complete city to the next.</summary>
[Service]
public sealed class CityCompletionFlow : Component
{
    private const float FadeSeconds = 0.3f;

    [Inject] private readonly IslandUIView islandUIView = null!;
    [Inject] private readonly ZombieLocationSpawner spawner = null!;
    [Inject] private readonly ZombieLocationManager cities = null!;
    [Inject] private readonly BuildingsSlotsManager buildingSlots = null!;
    [Inject] private readonly WoodsManager woods = null!;
    [Inject] private readonly HeroesManager heroes = null!;
    [Inject] private readonly ChestsManager chests = null!;
    [Inject] private readonly MapSpawner mapSpawner = null!;
    [Inject] private readonly TurretSlotsManager turretSlots = null!;
    [Inject] private readonly ZombieInputManager input = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly PopupSpawner popups = null!;
    [Inject] private readonly Analytics analytics = null!;

    private bool IsCityComplete => spawner.ZombieLocation?.BuildingSlotsArrangement.BuildingSlots.All(slot => slot.IsRepaired) == true;

    public bool CanMoveToNextLocation() => cities.IsNextLocationAvailable() && IsCityComplete;

    /// <param name="release">Hands the city back, unless the row was the last and the move is offered instead.</param>
    public void StartUpgradeMainBuildingSequence(Action release) => StartRoutine(UpgradeMainBuilding(spawner.ZombieLocation!, release));

    public void ShowCityCompletedViewFromButton() =>
        OfferMove(analytics.ZombieLocations.GoToNextZombieLocationOptionClickedFromLaterButton, afterStay: null);

    public void ShowIslandViewAndAllowInput()
    {
        islandUIView.Show();
        input.SetEventSystemEnabled(true);
        input.SetAllowInput(turretsInput: true, cameraDrag: true);
        turretSlots.SetAllowTurretSlotClick(true);
        buildingSlots.SetAllowBuildingSlotClick(true);
    }

    private IEnumerable<Wait> UpgradeMainBuilding(ZombieLocation city, Action release)
    {
        var rows = city.BuildingSlotsArrangement.GetRowsAllBuildingsRepairedCount();
        var part = city.MainBuilding.GetPart(rows - 1).SpriteRenderer;
        var message = popups.ShowMessagePopup(() => GetText("UI_MESSAGE_PART_RESTORED", Shown.Name(city.Data.Name)));
        message?.MoveUnder(VesselFoot(city));
        // The city's sign stands on the shore, under the message that names the city; only its posts would show below it.
        var sign = city.CityLabel.Object.FindInParents<SpriteRenderer>()!.Object;
        sign.SetActive(message is null);
        if (IsCityComplete)
            Bus.Publish(new ZombieLocationCompletedEvent(city.Id));
        yield return Wait.Seconds(1);
        yield return Wait.For(cameraManager.MoveCameraToMaxPosition());
        CityEffects.RepairDust(part.Bounds).Under(city);
        CityFeedback.Play("Zombie", "BuildingStart");
        yield return Wait.Seconds(2);
        city.MainBuilding.SetState(rows);
        CityFeedback.Pulse();
        yield return Wait.Seconds(3);
        CityEffects.Stars(part.Bounds).Under(city);
        CityFeedback.Play("Island", "Island Complete");
        if (CanMoveToNextLocation())
            message?.SetMessage(() => GetText("UI_MESSAGE_LOCATION_COMPLETE", city.Data.Name));
        yield return Wait.Seconds(2);
        message?.Hide();
        sign.SetActive(true);
        if (CanMoveToNextLocation())
        {
            ShowCityCompletedViewAfterLastBuildingRepair();
            yield break;
        }

        yield return Wait.Seconds(1);
        release();
    }

    /// <summary>
    /// Where the vessel's foot stands on the screen once the camera has risen to it. Below it lies the shore, the strip of sand and pier
    /// above the tallest art of the top row, where a message hides neither the street that stands again nor the part being added.
    /// </summary>
    private float VesselFoot(ZombieLocation city) =>
        ((city.MainBuilding.Object.Position.Y - city.Data.CameraScrollMax.Y) * cameraManager.Camera.PixelsPerUnit) + cameraManager.Camera.Viewport.Center.Y;

    private void ShowCityCompletedViewAfterLastBuildingRepair()
    {
        buildingSlots.WhileUpgrading = woods.PauseWoodMove = false;
        OfferMove(
            analytics.ZombieLocations.GoToNextZombieLocationOptionClicked,
            afterStay: () => cameraManager.MoveCameraToDefaultPosition(ShowIslandViewAndAllowInput));
        Bus.Publish(new MoveToNextLocationOptionAvailableEvent());
    }

    private void OfferMove(Action reportGo, Action? afterStay) => popups.ShowCityCompletedPopup(
        onGoAhead: () =>
        {
            reportGo();
            StartRoutine(LocationChangeSequence(spawner.ZombieLocation!));
        },
        onStay: () =>
        {
            analytics.ZombieLocations.LaterGoToNextZombieLocationOptionClicked();
            popups.HideCityCompletedPopup();
            afterStay?.Invoke();
        });

    private IEnumerable<Wait> LocationChangeSequence(ZombieLocation city)
    {
        chests.AddChest(ChestTypes.Epic);
        spawner.SetNextLocationSaveData();
        popups.HideCityCompletedPopup();
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: false);
        input.SetEventSystemEnabled(false);
        // The ship leaves a city seen from its harbour, with the window's bare foot across its lowest row: the tags of a city being
        // left are of no more use, and would stand cut in half at the edge.
        foreach (var tags in city.FindAllInChildren<Canvas>().Where(canvas => canvas.SortingOrder == WorldOrder.Labels))
            tags.Object.SetActive(false);
        yield return Wait.For(cameraManager.MoveCameraToMaxPosition());
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(city.MainBuilding.GetMoveSequence());
        yield return Wait.Seconds(1);
        yield return Wait.For(Voyage(city.Id));
        spawner.MoveToNextLocation();
        cameraManager.ResetCameraPosition();
        yield return Wait.Seconds(1);
        var welcome = popups.ShowMessagePopup(() => GetText("UI_MESSAGE_NEW_LOCATION", cities.LocationId + 1, Shown.Name(spawner.ZombieLocation?.Data.Name ?? "")));
        popups.HideDarkFadePopup();
        ShowIslandViewAndAllowInput();
        yield return Wait.Seconds(6);
        if (welcome.Exists())
            welcome.Hide();
    }

    /// <summary>Ends behind the dark fade, with neither a city nor the map in the world.</summary>
    private IEnumerable<Wait> Voyage(int from)
    {
        popups.ShowDarkFadePopup();
        yield return Wait.Seconds(FadeSeconds);
        spawner.DestroyLocation();
        var map = mapSpawner.SpawnMap(from, 0, null);
        map.PrepareBeforeMoveBetweenIslands(from, heroes.GetHeroesLivingIn(from));
        yield return Wait.Seconds(0.1f);
        popups.HideDarkFadePopup();
        yield return Wait.Seconds(1);
        map.StartMoveBetweenIslandsSequence(from);
        yield return Wait.Seconds(9.5f);
        popups.ShowDarkFadePopup();
        yield return Wait.Seconds(FadeSeconds);
        mapSpawner.DestroyMap();
        yield return Wait.Seconds(0.1f);
    }
}
