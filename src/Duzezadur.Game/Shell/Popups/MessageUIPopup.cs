namespace Duzezadur.Game.Shell;

/// <summary>A message that stays until its opener hides it.</summary>
public sealed class MessageUIPopup : PopupController
{
    public required Label Text { get; init; }

    public void Show(string message)
    {
        SetMessage(message);
        UIPopup.Show();
    }

    public void SetMessage(string message) => Text.Text = message;
}
