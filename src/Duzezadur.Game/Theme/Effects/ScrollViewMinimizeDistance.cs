namespace Duzezadur.Game.Theme;

/// <summary>Makes a scroll view glide to its nearest item when it is let go.</summary>
public sealed class ScrollViewMinimizeDistance : Component
{
    private float currentRampTime;

    public enum MinimizeAxis { Minimize_Y, Minimize_X }

    public required ScrollView ScrollRect { get; init; }
    public List<ScaleWithDistance> Objects { get; init; } = [];
    public MinimizeAxis Axis { get; init; } = MinimizeAxis.Minimize_X;

    /// <summary>Units a second.</summary>
    public float MinimizeForce { get; init; } = 1200;

    /// <summary>The seconds after letting go in which the glide reaches its full speed; 0 for at once.</summary>
    public float RampTime { get; init; }

    /// <summary>Keeps some of the content on the screen, however hard it is flung sideways.</summary>
    public bool PreventOverscrolling { get; init; }

    /// <summary>Stops the glide, but not the choice of <see cref="Closest"/>.</summary>
    public bool SoftDisabled { get; set; }

    public ScaleWithDistance? Closest { get; private set; }

    protected override void OnFrame()
    {
        Closest = null;
        foreach (var item in Objects)
        {
            if (Closest is null || item.Distance < Closest.Distance)
                Closest = item;
        }

        if (Closest is null)
            return;
        if (!SoftDisabled)
            Glide(Closest);
        if (PreventOverscrolling)
            KeepOnScreen();
    }

    private void Glide(ScaleWithDistance closest)
    {
        if (InputState.Current.PointerHeld || ScrollRect.IsGliding)
        {
            currentRampTime = 0;
            return;
        }

        currentRampTime += Time.Delta;
        var sideways = Axis == MinimizeAxis.Minimize_X;
        var offset = sideways ? closest.XDelta : closest.YDelta;
        var step = Time.Delta * MinimizeForce * (RampTime > 0 ? Maths.Clamp01(currentRampTime / RampTime) : 1);
        if (step > MathF.Abs(offset))
            ScrollRect.Stop();
        ScrollRect.Content.LocalPosition += (sideways ? Vector2.UnitX : Vector2.UnitY) * Math.Clamp(offset, -step, step);
    }

    private void KeepOnScreen()
    {
        var content = ScrollRect.Content.Rect.WorldBox;
        var beyond = content.Min.X > Screen.Width ? content.Min.X - Screen.Width : Math.Min(0, content.Max.X);
        if (beyond == 0)
            return;
        ScrollRect.Stop();
        ScrollRect.Content.Position -= new Vector2(beyond, 0);
    }
}
