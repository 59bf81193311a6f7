namespace Duzezadur.Engine.UI;

/// <summary>Moves a larger content behind its own rectangle by dragging, with inertia and springy ends, and by the wheel.</summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler
{
    public const float WheelStep = 200;

    private const float Friction = 3.5f;
    private const float Spring = 14;

    private float velocity;
    private float? glideTarget;

    /// <summary>Anchored to the top, or for a horizontal view to the left.</summary>
    public required SceneObject Content { get; init; }

    public bool Horizontal { get; init; }
    public bool IsDragging { get; private set; }

    /// <summary>On its way to where the wheel or <see cref="GlideTo"/> sent it.</summary>
    public bool IsGliding => glideTarget is not null;

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Scroll
    {
        get => Horizontal ? -Content.Rect.AnchoredPosition.X : Content.Rect.AnchoredPosition.Y;
        set
        {
            Stop();
            Move(value);
        }
    }

    public float MaxScroll => Math.Max(0, Along(Content.Rect.Size - Object.Rect.Size));

    /// <summary>0 at the top or left end, 1 at the other.</summary>
    public float Progress
    {
        get => Maths.InverseLerp(0, MaxScroll, Scroll);
        set => Scroll = value * MaxScroll;
    }

    public void Stop() => (velocity, glideTarget) = (0, null);

    public void GlideTo(float scroll) => (velocity, glideTarget) = (0, Math.Clamp(scroll, 0, MaxScroll));

    /// <summary>The scroll that brings a descendant of the content to the middle, as far as the ends allow.</summary>
    public float ScrollFor(INode item)
    {
        Object.Rect.UpdateLayout();
        var offCentre = Object.ToLocal(item.Object.Rect.WorldBox.Center) - Object.Rect.Box.Center;
        return Math.Clamp(Scroll - Forward(offCentre), 0, MaxScroll);
    }

    bool IDragHandler.AcceptsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return Horizontal == moved.X > moved.Y || Object.Parent?.FindInParents<ScrollView>() is null;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        Stop();
        IsDragging = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var step = Forward(pointer.Delta) * (Scroll < 0 || Scroll > MaxScroll ? 0.35f : 1);
        Move(Scroll + step);
        if (Time.UnscaledDelta > 0)
            velocity = float.Lerp(velocity, step / Time.UnscaledDelta, 0.4f);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => IsDragging = false;

    void IWheelHandler.OnWheel(float notches) => GlideTo((glideTarget ?? Scroll) - notches * WheelStep);

    protected internal override void OnDisable()
    {
        Stop();
        IsDragging = false;
    }

    protected internal override void OnLateFrame()
    {
        if (IsDragging)
            return;
        var seconds = Time.UnscaledDelta;
        var scroll = Scroll + velocity * seconds;
        var rest = Math.Clamp(glideTarget ?? scroll, 0, MaxScroll);
        velocity *= 1 - Maths.Damp(rest == scroll ? Friction : 2 * Spring, seconds);
        if (MathF.Abs(velocity) < 5)
            velocity = 0;
        var arrived = MathF.Abs(rest - scroll) < 0.5f;
        Move(arrived ? rest : float.Lerp(scroll, rest, Maths.Damp(Spring, seconds)));
        if (arrived)
            glideTarget = null;
    }

    private float Along(Vector2 size) => Horizontal ? size.X : size.Y;

    private float Forward(Vector2 movement) => Horizontal ? -movement.X : movement.Y;

    private void Move(float scroll) => Content.Rect.AnchoredPosition = Horizontal ? new Vector2(-scroll, 0) : new Vector2(0, scroll);
}
