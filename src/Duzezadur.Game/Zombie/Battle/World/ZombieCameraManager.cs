using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Pans, moves and shakes the camera over the city and over the map.</summary>
[Service]
public sealed class ZombieCameraManager : Component
{
    private const float MoveSeconds = 0.5f;
    private const float LerpSpeed = 22;
    private const float PixelsPerNotch = 140;

    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly ZombieLocationSpawner spawner = null!;

    private float lastPointerY;

    // Panning is owed as a distance and paid off smoothly, so the camera goes equally far at every frame rate.
    private float owed;

    public Camera Camera => world.Camera;
    public bool IsDragging { get; private set; }

    /// <summary>The heights that take the place of the city's limits while the map is shown.</summary>
    public (float Min, float Max)? MapLimits { get; set; }

    private ZombieLocationData? City => spawner.ZombieLocation?.Data;

    public void BeginDrag(Vector2 mousePosition) => (IsDragging, lastPointerY) = (true, mousePosition.Y);

    public void EndDrag() => IsDragging = false;

    /// <param name="direction">Screen units; positive is up.</param>
    public void MoveCamera(float direction) => owed += direction / Camera.PixelsPerUnit;

    public void Scroll(float notches) => MoveCamera(notches * PixelsPerNotch);

    public void SetCameraEnable(bool value) => Camera.Enabled = value;

    public void ResetCameraPosition()
    {
        if (City is not { } city)
            return;
        owed = 0;
        Camera.Object.LocalPosition = city.DefaultPosition;
    }

    public Tween MoveCameraToDefaultPosition(Action? onComplete = null) => MoveTo(City!.DefaultPosition.Y, onComplete);

    public Tween MoveCameraToWhileWoodMovePosition(Action? onComplete = null) => MoveTo(City!.WhileWoodMovePosition.Y, onComplete);

    public Tween MoveCameraToMaxPosition() => MoveTo(City!.CameraScrollMax.Y, null);

    public void DoScreenShake(float duration, float strength, int vibrato)
    {
        Camera.KillTweens();
        ResetCameraPosition();
        Camera.ShakePosition(new Vector2(strength), duration, vibrato);
    }

    protected override void OnFrame()
    {
        if (IsDragging)
        {
            var pointerY = InputState.Current.Pointer.Y;
            MoveCamera(lastPointerY - pointerY);
            lastPointerY = pointerY;
        }

        if (owed != 0)
            Pan();
    }

    /// <summary>The lower bound wins when the limits cross, so that bad city data cannot stop the camera.</summary>
    private static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;

    private void Pan()
    {
        var (min, max) = MapLimits ?? (City?.CameraScrollMin.Y ?? 0, City?.CameraScrollMax.Y ?? 0);
        var position = Camera.Object.LocalPosition;
        var target = Limit(position.Y + owed, min, max);
        var y = Maths.MoveTowards(float.Lerp(position.Y, target, Maths.Damp(LerpSpeed, Time.UnscaledDelta)), target, 0.001f);

        // Panning moves only up and down, but it also brings the camera back within the city's sides.
        var x = City is { } city ? Limit(position.X, city.CameraScrollMin.X, city.CameraScrollMax.X) : position.X;
        (Camera.Object.LocalPosition, owed) = (new Vector2(x, y), target - y);
    }

    private Tween MoveTo(float y, Action? onComplete)
    {
        owed = 0;
        Camera.KillTweens();
        return Camera.TweenLocalY(y, MoveSeconds).OnComplete(() => onComplete?.Invoke());
    }
}
