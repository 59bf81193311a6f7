namespace Duzezadur.Game.Theme;

/// <summary>
/// Draws the toggle on its object as a switch. In a language that reads from the right the knob slides the other way, to the left
/// for on, as the row that holds the switch is mirrored too.
/// </summary>
public sealed class SwitchLook : Component
{
    private readonly LayoutDirection direction = LayoutDirection.Current;

    public static Sprite Off => Art.Get("kit/switch-off");

    protected override void OnLateFrame() => this.Get<Image>().Sprite = (this.Get<Toggle>().IsOn, direction.RightToLeft) switch
    {
        (true, false) => Art.Get("kit/switch-on"),
        (false, false) => Off,
        (true, true) => Art.Get("kit/switch-on-rtl"),
        (false, true) => Art.Get("kit/switch-off-rtl"),
    };
}
