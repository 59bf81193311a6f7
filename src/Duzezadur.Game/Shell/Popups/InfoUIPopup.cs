namespace Duzezadur.Game.Shell;

/// <summary>A short message that closes itself.</summary>
public sealed class InfoUIPopup : PopupController
{
    public required Label Text { get; init; }

    public void Show(string message, float duration)
    {
        Text.Text = message;
        UIPopup.Show();
        After(duration, Hide);
    }
}
