namespace Duzezadur.Game.Services;

/// <summary>"Move This" hides the panel until the next press, which puts the panel's corner under the pointer.</summary>
public sealed class MoveDebugDisplay : Component, IDebugDisplay
{
    public required DebugModeSwitch Switch { get; init; }

    public float DesiredHeight() => 20;

    public void Display(float heightOffset, float sideOffset) { }

    public void StartMoving()
    {
        Switch.SetShown(false);
        Switch.StartRoutine(WaitForPress());
    }

    /// <param name="x">Canvas units from the left.</param>
    /// <param name="y">Canvas units from the bottom.</param>
    public void Move(float x, float y)
    {
        Switch.HeightOffset = (Screen.Height - y) / (Screen.Height / DebugModeSwitch.DesignHeight);
        Switch.SideOffset = x / (Screen.Width / DebugModeSwitch.DesignWidth);
        Switch.SetShown(true);
    }

    // The panel's own object waits, since the panel and this display are off meanwhile. The click on the button does not count.
    private IEnumerable<Wait> WaitForPress()
    {
        do
            yield return Wait.Frame;
        while (!InputState.Current.PointerPressed);
        Move(InputState.Current.Pointer.X, InputState.Current.Pointer.Y);
    }

    public static MoveDebugDisplay Build(DebugModeSwitch debugSwitch)
    {
        var display = new MoveDebugDisplay { Switch = debugSwitch };
        DebugWidgets.Cells(DebugWidgets.Push("MoveThis", "Move This").OnClick(display.StartMoving)).Add(display);
        return display;
    }
}
