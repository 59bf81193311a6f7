/*
 * Composes the city's share of the scene through two installers. One hosts the managers that hold
 * the city's progress, most of them with a linking component on the same object; the other hosts
 * the spawner, camera, map and flows, places the map view and registers popup layouts.
 */
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The city's managers that the save fills.</summary>
public sealed class CityManagersInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new BuildingsManager());
        // The linking goes on the manager's own object because the manager finds it there with Get
        // when it loads or saves.
        scene.Host(new ZombieLocationManager()).Add(new ZombieLocationManagerDatabaseLinking());
        scene.Host(new BuildingsSlotsManager()).Add(new BuildingsSlotsManagerDatabaseLinking());
        scene.Host(new WoodsManager()).Add(new WoodsManagerDatabaseLinking());
        scene.Host(new GoldBagManager()).Add(new GoldBagManagerDatabaseLinking());
        scene.Host(new ReviveHeroesManager()).Add(new ReviveHeroesManagerDatabaseLinking());
    }
}

/// <summary>The city on the screen, its camera, the map and their popups.</summary>
public sealed class CityInstaller : IInstaller
{
    public void Install(SceneBuilder scene)
    {
        scene.Host(new ZombieLocationSpawner());
        scene.Host(new ZombieCameraManager());
        scene.Host(new CityRewardFlights());
        scene.Host(new MapSpawner());
        scene.Host(new BuildingRepairFlow());
        scene.Host(new CityCompletionFlow());
        scene.Place(MapUIView.Build());
        var popups = scene.Outer<PopupLibrary>();
        // The string is the key of the popup, so a changed name must change wherever the popup is
        // asked for too.
        popups.Register("BuildingInfo", CityPopupLayouts.BuildingInfo);
        popups.Register("GoldBagInfo", CityPopupLayouts.GoldBagInfo);
        popups.Register("CityCompleted", CityPopupLayouts.CityCompleted);
        popups.Register("MasterDuelOffer", UI.MasterDuelOfferLayout.Build);
        popups.Register("HeroDraw", DrawLayouts.Heroes);
        popups.Register("LocationDraw", DrawLayouts.Locations);
    }
}
