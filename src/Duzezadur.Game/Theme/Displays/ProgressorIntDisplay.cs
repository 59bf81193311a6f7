namespace Duzezadur.Game.Theme;

/// <summary>Keeps a display showing how much of <see cref="MaxValue"/> the bar on its object is filled to.</summary>
public sealed class ProgressorIntDisplay : Component
{
    private (int Value, int Max)? shown;

    public required MultiIntDisplay Display { get; init; }
    public float MaxValue { get; set; } = 100;

    public void UpdateTarget(ProgressBar progressor)
    {
        var now = (Value: Maths.RoundToInt(progressor.Value * MaxValue), Max: Maths.RoundToInt(MaxValue));
        if (now != shown)
            Display.Display([now.Value, now.Max]);
        shown = now;
    }

    protected override void OnLateFrame() => UpdateTarget(this.Get<ProgressBar>());
}
