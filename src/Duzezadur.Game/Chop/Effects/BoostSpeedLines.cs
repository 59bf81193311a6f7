namespace Duzezadur.Game.Chop;

/// <summary>Lines that rush down the screen for as long as this is enabled. Each is a tall rectangle with a streak at its top.</summary>
public sealed class BoostSpeedLines : Component
{
    public required UIRect[] Lines { get; init; }
    public float DownSpeed { get; init; } = 5200;

    protected override void OnEnable()
    {
        foreach (var line in Lines)
            SetupLine(line, startFromTop: false);
    }

    protected override void OnFrame()
    {
        foreach (var line in Lines)
        {
            line.AnchoredPosition -= new Vector2(0, DownSpeed * Time.Delta);
            if (line.AnchoredPosition.Y <= -line.Height)
                SetupLine(line, startFromTop: true);
        }
    }

    private static void SetupLine(UIRect line, bool startFromTop)
    {
        line.AnchorMin = line.AnchorMax = new Vector2(Rng.Value, 1);
        line.AnchoredPosition = new Vector2(0, startFromTop ? 0 : Rng.Range(-line.Height, 0));
    }
}
