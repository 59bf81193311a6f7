namespace Duzezadur.Engine.UI;

/// <summary>The pointer on the screen: where it is, where it went down, and how far it moved since the last event.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

public interface IPressHandler : INode
{
    void OnHover(bool over) { }

    void OnPress(PointerEvent pointer) { }

    /// <summary>Ends every press, also one that becomes a drag.</summary>
    void OnRelease(PointerEvent pointer) { }

    /// <summary>The pointer went down and up on this handler without dragging anything.</summary>
    void OnClick(PointerEvent pointer) { }
}

public interface IDragHandler : INode
{
    /// <summary>Whether to take a drag that starts this way; if not, the next handler above is asked.</summary>
    bool AcceptsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : INode
{
    void OnWheel(float notches);
}
