namespace Duzezadur.Game.Theme;

/// <summary>Jitters an object around its place for as long as it is enabled.</summary>
public sealed class UIShake : Component
{
    private float time;

    public INode Trans { get => field ?? this; init; }
    public float ShakeRange { get; set; } = 6;

    /// <summary>Jumps a second.</summary>
    public float ShakeFrequency { get; init; } = 30;

    protected override void OnFrame()
    {
        var period = 1 / ShakeFrequency;
        time += Time.Delta;
        if (time < period)
            return;
        time = Math.Min(time - period, period);
        Trans.Object.Rect.Offset = new Vector2(Rng.Range(-ShakeRange, ShakeRange), Rng.Range(-ShakeRange, ShakeRange));
    }

    protected override void OnDisable() => Trans.Object.Rect.Offset = Vector2.Zero;
}
