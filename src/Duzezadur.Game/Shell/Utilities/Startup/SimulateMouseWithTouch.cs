/*
 * Controls whether the host simulates a mouse from touches. The value can be set on creation or
 * later through the two methods; the last write wins.
 */
namespace Duzezadur.Game.Shell;

public sealed class SimulateMouseWithTouch : Component
{
    public bool SetValueOnCreate { get; init; } = true;
    public bool CreateValue { get; init; }

    public void EnableMouseSimulation() => GameLoop.Current.Host.SimulateMouseWithTouches = true;

    public void DisableMouseSimulation() => GameLoop.Current.Host.SimulateMouseWithTouches = false;

    protected override void OnCreate()
    {
        // When this is off, creation leaves the host's current setting alone.
        if (SetValueOnCreate)
            GameLoop.Current.Host.SimulateMouseWithTouches = CreateValue;
    }
}
