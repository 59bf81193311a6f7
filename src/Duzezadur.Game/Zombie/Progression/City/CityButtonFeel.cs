namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Makes a thing in the world swell while the pointer is over this object's button, and duck when it is pressed.</summary>
public sealed class CityButtonFeel(INode thing) : Component, IDragHandler
{
    private const float Quickness = 24;

    private Button button = null!;

    // The board's input pans the camera, which keeps the button under the pointer. Taking the drag stops that from ending in a click.
    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer) { }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    protected override void OnCreate() => button = this.Get<Button>();

    protected override void OnDisable() => thing.Object.Scale = Vector2.One;

    protected override void OnFrame()
    {
        var wanted = button.IsDown ? new Vector2(1.04f, 0.94f) : new Vector2(button is { IsHovered: true, Interactable: true } ? 1.05f : 1);
        thing.Object.Scale = Vector2.Lerp(thing.Object.Scale, wanted, Maths.Damp(Quickness, Time.UnscaledDelta));
    }
}
