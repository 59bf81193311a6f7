namespace Duzezadur.Game.Chop;

/// <summary>The keys, and while its object is active the two halves of the window, as the sides to chop from.</summary>
public sealed class ChopControls : Component, IPressHandler
{
    private int pressedInFrame = -1;

    /// <summary>The side asked for in this frame; left wins.</summary>
    public Side? PressedSide
    {
        get
        {
            var input = InputState.Current;
            if (input.WasPressed(InputAction.Left))
                return Side.Left;
            if (input.WasPressed(InputAction.Right))
                return Side.Right;

            // The margins of a wide window count too, although no hit test reaches them.
            var pressed = pressedInFrame == Time.Frame || (IsRunning && input.PointerPressed && !Screen.Bounds.Contains(input.Pointer));
            return !pressed ? null : input.Pointer.X < Screen.Width / 2 ? Side.Left : Side.Right;
        }
    }

    /// <summary>A canvas of its own, behind every button.</summary>
    public static ChopControls Build(string name) => Canvas.OnScreen(name, Layer.Hud - 1).TakingHits().Add(new ChopControls());

    void IPressHandler.OnPress(PointerEvent pointer) => pressedInFrame = Time.Frame;
}
