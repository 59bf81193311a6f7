namespace Duzezadur.Game.Zombie.UI;

/// <summary>Switches a button on or off and tints its face and text to match.</summary>
public sealed class InteractableButtonStatusChanger : Component
{
    public required Button Button { get; init; }
    public Image? ButtonImage { get; init; }
    public Label? Text { get; init; }
    public Color DefaultColor { get; init; } = Color.White;
    public Color NotInteractableColor { get; init; } = new(0.8f, 0.8f, 0.85f);

    public void SetInteractable(bool value)
    {
        Button.Interactable = value;
        var color = value ? DefaultColor : NotInteractableColor;
        ButtonImage?.Color = color;
        Text?.Color = color;
    }
}
