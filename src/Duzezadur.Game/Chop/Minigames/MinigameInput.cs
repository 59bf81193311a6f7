/*
 * Passes the side pressed on the shared controls to one of two actions, which the layout swaps for
 * a mirrored hero.
 */
namespace Duzezadur.Game.Chop;

public sealed class MinigameInput : Component
{
    [Inject] private readonly MinigameSwitcher switcher = null!;

    public required Action OnLeftInput { get; init; }
    public required Action OnRightInput { get; init; }

    protected override void OnFrame()
    {
        if (switcher.InputCanvas.PressedSide is { } side)
            (side == Side.Left ? OnLeftInput : OnRightInput)();
    }
}
