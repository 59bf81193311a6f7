namespace Duzezadur.Game.Shell;

/// <summary>Lets a button on the screen press a key of the input actions.</summary>
public sealed class InputMapButtonHelper : Component
{
    public required Key Button { get; init; }
    public float ReleaseDelay { get; init; } = 0.1f;

    public void ClickButton()
    {
        InputState.Current.ReportKey(Button, down: true);
        After(ReleaseDelay, Release);
    }

    public void Release() => InputState.Current.ReportKey(Button, down: false);

    // The pending release dies with the object, and a key that stays down can never be pressed again.
    protected override void OnDisable() => Release();
}
