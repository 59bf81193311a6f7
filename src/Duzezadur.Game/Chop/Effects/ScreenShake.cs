namespace Duzezadur.Game.Chop;

/// <summary>Shakes the camera on its object. It zooms in as far as it strays, so the edges of the scenery never show.</summary>
[Service]
public sealed class ScreenShake : Component
{
    private const float Seconds = 0.4f;
    private const float Zoom = 0.04f;

    private Camera camera = null!;
    private float restSize;
    private float strength;

    /// <param name="amount">From 0 to 1.</param>
    public void Shake(float amount) => strength = Math.Max(strength, amount);

    protected override void OnCreate()
    {
        camera = this.Get<Camera>();
        restSize = camera.Size;
    }

    protected override void OnDisable() => strength = 0;

    protected override void OnLateFrame()
    {
        strength = Maths.MoveTowards(strength, 0, Time.UnscaledDelta / Seconds);
        var margin = restSize * Zoom * strength;
        camera.Size = restSize - margin;
        Object.LocalPosition = margin / 2 * new Vector2(MathF.Sin(Time.Unscaled * 71), MathF.Sin(Time.Unscaled * 89));
    }
}
