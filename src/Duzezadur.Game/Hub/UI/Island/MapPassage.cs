/*
 * Swaps the hub for the map of islands in one timed routine, with input switched off and a dark
 * fade over the change. Once the map is there, a tap on an island comes back to OnIslandClicked.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

/// <summary>Takes the player from the hub to the map of the islands, behind the dark fade.</summary>
public sealed class MapPassage : Component
{
    [Inject] private readonly IslandUIView islandUIView = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly ZombieInputManager input = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly ZombieLocationManager cities = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly MapSpawner mapSpawner = null!;
    [Inject] private readonly MapUIView mapUIView = null!;
    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;

    public void OnShowIslandView() => StartRoutine(Pass());

    /// <summary>
    /// Input is off from the first step to the last, about 1.6 seconds in all (1 + 0.3 + 0.3). A
    /// new step that ends the routine early has to switch it on again.
    /// </summary>
    private IEnumerable<Wait> Pass()
    {
        input.SetEventSystemEnabled(false);
        popupSpawner.ShowDarkFadePopup();
        yield return Wait.Seconds(1);
        // The views change only after a second, when the fade has had time to cover them.
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: true);
        cameraManager.ResetCameraPosition();
        // The state holds one hero list per island from 0 up to the current one, in id order:
        // location 2 gives lists for islands 0, 1 and 2.
        mapSpawner.SpawnMap(cities.LocationId, MapSpawner.DefaultOffset, OnIslandClicked)
            .UpdateState(cities.LocationId, [.. Enumerable.Range(0, cities.LocationId + 1).Select(HeroesOn)]);
        mapUIView.Show();
        gameplayTypeManager.AcitvateMap();
        yield return Wait.Seconds(0.3f);
        popupSpawner.HideDarkFadePopup();
        yield return Wait.Seconds(0.3f);
        input.SetEventSystemEnabled(true);
    }

    // The first hero travels with the player; everyone else stays where they joined.
    private IReadOnlyList<int> HeroesOn(int island) =>
        island == cities.LocationId ? [0, .. heroesManager.GetHeroesLivingIn(island)] : [.. heroesManager.GetHeroesLivingIn(island)];

    /// <summary>
    /// Only islands with a lower id than the current one answer a tap, with a short message; the
    /// current and later ones do nothing.
    /// </summary>
    private void OnIslandClicked(int islandId)
    {
        if (islandId < cities.LocationId)
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_TAP_ISLAND_MESSAGE"), false, 2);
    }
}
