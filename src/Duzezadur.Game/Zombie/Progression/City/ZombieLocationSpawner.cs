/*
 * Builds the current city under the world and connects the managers to it. At start-up the city of
 * the loaded id is spawned, its slots are bound, and then wood and gold are started. A move relies
 * on separate calls: SetNextLocationSaveData advances the id and resets the progress,
 * DestroyLocation removes the old city, and MoveToNextLocation spawns and binds the new one.
 */
using System.Diagnostics.CodeAnalysis;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Puts the current city into the world, binds the managers to it, and resets them when the player moves on.</summary>
[Service]
public sealed class ZombieLocationSpawner : Component, IPostLoadInitializable
{
    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly ZombieLocationManager locations = null!;
    [Inject] private readonly BuildingsSlotsManager buildingSlots = null!;
    [Inject] private readonly TurretSlotsManager turretSlots = null!;
    [Inject] private readonly WaveManager waves = null!;
    [Inject] private readonly WoodsManager woods = null!;
    [Inject] private readonly GoldBagManager goldBag = null!;
    [Inject] private readonly AchievementsReporter achievements = null!;

    /// <summary>None before the start-up, and while the player travels between two cities.</summary>
    public ZombieLocation? ZombieLocation { get; private set; }

    public PostLoadStage Stage => PostLoadStage.City;

    public void PostLoadInitialize()
    {
        if (!SpawnLocation(locations.LocationId))
            return;
        BindSlots(ZombieLocation);

        // Time away pays by the heroes on the board and by the houses, so both must stand by now.
        woods.OnSceneStartup(ZombieLocation);
        goldBag.OnSceneStartup(ZombieLocation);
        achievements.CheckAchievements(buildingSlots);
        Bus.Publish(new PostLoadSpawnLocationEvent());
    }

    /// <summary>
    /// True promises the compiler that ZombieLocation is set, so callers use it without a null
    /// check. A former city is not destroyed here, only its reference replaced.
    /// </summary>
    [MemberNotNullWhen(true, nameof(ZombieLocation))]
    public bool SpawnLocation(int id)
    {
        // Both records are fetched before anything is built, so on failure ZombieLocation keeps
        // its former value.
        if (locations.GetZombieLocationData(id) is not { } data || locations.GetZombieLocationTemplate(id) is not { } template)
        {
            Log.Error("error");
            return false;
        }

        ZombieLocation = CityLayout.Build(id, data, template).Under(world);
        return true;
    }

    public void MoveToNextLocation()
    {
        // Spawns whatever LocationId says now, so the id must have been advanced before this call.
        if (!SpawnLocation(locations.LocationId))
            return;
        BindSlots(ZombieLocation);
        woods.OnLocationChange(ZombieLocation);
        goldBag.OnLocationChange(ZombieLocation);
    }

    public void DestroyLocation()
    {
        ZombieLocation?.Object.Destroy();
        ZombieLocation = null;
    }

    public void SetLocationActive(bool value) => ZombieLocation?.SetActive(value);

    public void SetNextLocationSaveData()
    {
        // Checked before the first change, so at the last city, or when the next one has no
        // record, the save stays untouched.
        if (!locations.IsNextLocationAvailable() || locations.GetZombieLocationData(locations.LocationId + 1) is not { } next)
            return;
        // The id advances first because PreloadArt, at the end, reads it to choose whose art to
        // load.
        locations.SetNextLocation();
        locations.ResetLocationHeroesCapacity();
        waves.ResetOnLocationChange();
        waves.PickAllCurrencyWaveObjects();
        woods.ClearWoods();
        turretSlots.ResetTurretSlotsSaveData();
        buildingSlots.ResetBuildingSlotsSaveData(next.StartBuildingSlotsWoods);
        PreloadArt();
    }

    protected override void OnCreate() => PreloadArt();

    private void PreloadArt()
    {
        // Not awaited, so the caller goes on while the art loads. The vessel's frames are not
        // among the sprites asked for.
        if (locations.GetZombieLocationTemplate(locations.LocationId) is { } template)
            Art.Library.Preload([.. template.Ground.Concat(template.Wrecks).Concat(template.Parts).Select(sprite => sprite.Name)]).Forget();
    }

    private void BindSlots(ZombieLocation city)
    {
        // The slots are bound before the main building is set, because its state is counted from
        // their rows: with two rows fully repaired, parts 0 and 1 show as repaired.
        buildingSlots.OnLocationChange(city);
        turretSlots.OnLocationChange();
        city.MainBuilding.SetState(city.BuildingSlotsArrangement.GetRowsAllBuildingsRepairedCount());
    }
}
