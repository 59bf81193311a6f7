namespace Duzezadur.Game.Theme;

/// <summary>Opens a popup that needs to be told nothing.</summary>
public sealed class OpenPopup : Component
{
    [Inject] private readonly PopupLibrary library = null!;

    public required string PopupName { get; init; }

    public void ShowPopup()
    {
        if (library.Create(PopupName) is { } popup)
            popup.Show();
        else
            Log.Missing("popup", PopupName);
    }
}
