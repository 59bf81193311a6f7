namespace Duzezadur.Game.Theme;

/// <summary>Draws the toggle on its object as a switch.</summary>
public sealed class SwitchLook : Component
{
    public static Sprite On => Art.Get("kit/switch-on");
    public static Sprite Off => Art.Get("kit/switch-off");

    protected override void OnLateFrame() => this.Get<Image>().Sprite = this.Get<Toggle>().IsOn ? On : Off;
}
