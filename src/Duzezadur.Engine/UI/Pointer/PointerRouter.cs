/*
 * Turns the raw pointer state into hover, press, click, drag and wheel calls. Update hit-tests the
 * canvases, takes the topmost object as target and climbs from it to the nearest running handler.
 * A press is remembered in pressedObject, pressed and pressPosition; later updates turn it into a
 * drag or let it end as a click. Hovering has to be settled before presses and releases, since
 * both read hovered.
 */
using Duzezadur.Engine.Input;

namespace Duzezadur.Engine.UI;

/// <summary>Finds what is under the pointer and sends it presses, clicks, drags and the wheel.</summary>
public sealed class PointerRouter
{
    private const float DragThreshold = 20;

    private readonly Stage stage;
    private readonly InputState input;
    private readonly List<SceneObject> hits = [];
    private SceneObject? pressedObject;
    private IPressHandler? hovered;
    private IPressHandler? pressed;
    private IDragHandler? dragged;
    private Vector2 pressPosition;
    private Vector2 lastPosition;

    internal PointerRouter(Stage stage, InputState input) => (this.stage, this.input) = (stage, input);

    public static PointerRouter Current => GameLoop.Current.Pointer;

    /// <summary>The switch for all interface input.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The topmost object that took the pointer's hit at the start of this frame.</summary>
    public SceneObject? Top { get; private set; }

    /// <summary>The pointer is over a control that would answer a click.</summary>
    public bool IsOverControl => hovered is not null and not Button { Interactable: false };

    /// <summary>Every object that takes hits at a screen point, topmost first.</summary>
    public List<SceneObject> HitTest(Vector2 point)
    {
        var found = new List<SceneObject>();
        HitTest(point, found);
        return found;
    }

    internal void Update()
    {
        HitTest(input.Pointer, hits);
        Top = hits is [var top, ..] ? top : null;
        var target = Enabled ? Top : null;
        // When the pointer goes down, pressPosition still holds the previous press, so this event
        // takes the current position instead.
        var pointer = new PointerEvent(input.Pointer, input.PointerPressed ? input.Pointer : pressPosition, input.Pointer - lastPosition);
        lastPosition = input.Pointer;

        // Nothing is hovered during a drag, nor while Enabled is off, because target is then null.
        Hover(dragged is null ? Handler<IPressHandler>(target) : null);
        if (input.Wheel != 0)
            Handler<IWheelHandler>(target)?.OnWheel(input.Wheel);
        if (input.PointerPressed)
        {
            (pressedObject, pressPosition, pressed) = (target, pointer.Position, hovered);
            pressed?.OnPress(pointer);
            return;
        }

        if (Enabled)
            Drag(pointer);
        // Switching Enabled off ends a press or drag as a release would, but without a click:
        // hovered has already become null and no longer equals pressed.
        if (input.PointerReleased || !Enabled)
            Release(pointer);
    }

    /// <summary>
    /// Climbs to the nearest object with a running handler. If a group there or above forbids
    /// input, the answer is null, so a disabled control blocks the pointer instead of passing it to
    /// a handler further up.
    /// </summary>
    private static T? Handler<T>(SceneObject? node)
        where T : class
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Find<T>() is Component { IsRunning: true } handler)
                return UIGroup.AllowsInput(node) ? handler as T : null;
        }

        return null;
    }

    private static void Collect(SceneObject node, in Matrix3x2 transform, Vector2 point, List<SceneObject> found)
    {
        if (node.Group is { IsRunning: true, TakesHits: false })
            return;
        // A mask cuts off only the children; the object's own graphic is still tested below.
        if (node.Mask is not { IsRunning: true } mask || Holds(mask.Box, transform, point))
        {
            // Going from last to first, and before the object itself, puts the topmost hit first
            // in the list.
            for (var i = node.Children.Length - 1; i >= 0; i--)
            {
                if (node.Children[i] is { ActiveSelf: true, Renderer: not Canvas { WorldSpace: false } } child)
                    Collect(child, child.LocalMatrix * transform, point, found);
            }
        }

        if (node.Graphic is { IsRunning: true, TakesHits: true } && Holds(node.Rect.Box, transform, point))
            found.Add(node);
    }

    /// <summary>
    /// Carries the point back into the box's own space. A matrix without an inverse, such as one of
    /// zero scale, holds nothing.
    /// </summary>
    private static bool Holds(Box box, in Matrix3x2 transform, Vector2 point) =>
        Matrix3x2.Invert(transform, out var inverse) && box.Contains(Vector2.Transform(point, inverse));

    private void HitTest(Vector2 point, List<SceneObject> found)
    {
        found.Clear();
        if (!Screen.Bounds.Contains(point))
            return;
        for (var i = stage.Canvases.Count - 1; i >= 0; i--)
        {
            var root = stage.Canvases[i].Object;
            if (!stage.Canvases[i].WorldSpace)
                Collect(root, root.WorldMatrix, point, found);
            else if (Camera.Showing(root) is { } camera)
                Collect(root, root.WorldMatrix * camera.ViewMatrix, point, found);
        }
    }

    private void Hover(IPressHandler? now)
    {
        if (now == hovered)
            return;
        var before = hovered;
        hovered = now;
        if (before.Exists())
            before.OnHover(false);
        now?.OnHover(true);
    }

    private void Drag(PointerEvent pointer)
    {
        // After a press at (100, 100), a pointer at (112, 116) is exactly 20 away and starts a
        // drag.
        if (dragged is null && pressedObject.Exists() && Vector2.Distance(pointer.Position, pressPosition) >= DragThreshold)
        {
            dragged = Handler<IDragHandler>(pressedObject);
            // Each refusal passes the question further up. If nobody accepts, the press stays
            // alive and the next update asks again.
            while (dragged is not null && !dragged.AcceptsDrag(pointer))
                dragged = Handler<IDragHandler>(dragged.Object.Parent);
            if (dragged is null)
                return;
            EndPress(pointer);
            dragged.OnBeginDrag(pointer);
        }

        if (dragged.Exists())
            dragged.OnDrag(pointer);
    }

    private void Release(PointerEvent pointer)
    {
        // Decided before EndPress clears pressed. A drag has cleared it already, so a drop never
        // clicks.
        var (clicked, dropped) = (pressed == hovered ? pressed : null, dragged);
        (pressedObject, dragged) = (null, null);
        EndPress(pointer);
        if (dropped.Exists())
            dropped.OnEndDrag(pointer);
        clicked?.OnClick(pointer);
    }

    private void EndPress(PointerEvent pointer)
    {
        var released = pressed;
        pressed = null;
        if (released.Exists())
            released.OnRelease(pointer);
    }
}
