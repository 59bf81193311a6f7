namespace Duzezadur.Game.Hub.Island;

/// <summary>The tap target over the island chest, with the number of chests that wait.</summary>
public sealed class IslandChestWorldUI : Component
{
    public required Button Button { get; init; }
    public required Label CountText { get; init; }

    public void SetButtonAction(Action? onClicked) => Button.Clicked.Set(() => onClicked?.Invoke());

    public void UpdateCountText(int value) => CountText.Text = $"x{value}";

    public void SetInteractable(bool interactable) => Button.Interactable = interactable;

    public Button GetButton() => Button;
}
