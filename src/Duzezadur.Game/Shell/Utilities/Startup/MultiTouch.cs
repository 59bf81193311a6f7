/*
 * Sets the host's multi-touch switch from Value at start.
 */
namespace Duzezadur.Game.Shell;

public sealed class MultiTouch : Component
{
    public bool Value { get; init; } = true;

    protected override void OnStart() => GameLoop.Current.Host.MultiTouch = Value;
}
