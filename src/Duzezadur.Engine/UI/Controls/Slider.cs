using Duzezadur.Engine.Messaging;

namespace Duzezadur.Engine.UI;

/// <summary>A bar whose value, from 0 to 1, follows the pointer: right to left, it grows towards the left.</summary>
public sealed class Slider : ProgressBar, IPressHandler, IDragHandler
{
    public required UIRect Handle { get; init; }

    /// <summary>Raised when the player moves it.</summary>
    public Signal<float> Changed { get; } = new();

    void IPressHandler.OnPress(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Follow(pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer) => Follow(pointer);

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        Handle.AnchorMin = Handle.AnchorMax = new Vector2(FillsFromRight ? 1 - Value : Value, 0.5f);
    }

    private void Follow(PointerEvent pointer)
    {
        var track = Object.Rect.WorldBox;
        var value = FillsFromRight
            ? Maths.InverseLerp(track.Max.X, track.Min.X, pointer.Position.X)
            : Maths.InverseLerp(track.Min.X, track.Max.X, pointer.Position.X);
        if (value != Value)
            Changed.Raise(Value = value);
    }
}
