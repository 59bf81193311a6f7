using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Puts the map of the islands in front of the camera, in place of the city, for as long as it is needed.</summary>
[Service]
public sealed class MapSpawner : Component
{
    /// <summary>How far above the bottom of the view the first island lies, unless the ship needs the room.</summary>
    public const float DefaultOffset = 2.5f;

    private const float IslandSpacing = 6;
    private const int IslandsInView = 2;

    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly ZombieLocationSpawner citySpawner = null!;
    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly BackgroundMusicPlayer musicPlayer = null!;

    public MapController? MapController { get; private set; }

    /// <param name="firstIslandIndex">The island that is brought to the bottom of the view.</param>
    public MapController SpawnMap(int firstIslandIndex, float verticalOffset, Action<int>? onIslandClicked)
    {
        var view = world.Camera.View;
        var below = IslandSpacing * Math.Max(firstIslandIndex, 0);
        MapController = MapLayout.Build([.. turretsManager.TurretSetsByLocationId.Select(turrets => turrets[^1].Sprite)])
            .Placed(view.Center.X, view.Min.Y + verticalOffset - below).Under(world);
        MapController.Initialize(onIslandClicked);
        var lowest = view.Center.Y - below;
        cameraManager.MapLimits = (lowest, Math.Max(view.Center.Y, lowest + IslandSpacing * (MapController.IslandsCount - IslandsInView)));
        citySpawner.SetLocationActive(false);
        musicPlayer.PlayMusic(BackgroundMusic.Map);
        return MapController;
    }

    public void DestroyMap()
    {
        MapController?.Object.Destroy();
        (MapController, cameraManager.MapLimits) = (null, null);
        citySpawner.SetLocationActive(true);
    }
}
