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

    /// <summary>Moves the message out of the way of something that happens at the top of the screen.</summary>
    public void MoveToBottom() => Text.Object.Parent!.CenteredAt(Anchor.Bottom, 0, 420);

    public void SetMessage(string message) => Text.Text = message;
}
