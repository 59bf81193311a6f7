using Duzezadur.Game.Services;

namespace Duzezadur.Game.Shell;

/// <summary>A message that stays until its opener hides it.</summary>
public sealed class MessageUIPopup : PopupController
{
    /// <summary>Writes the message in the selected language, when the opener has said how.</summary>
    private Func<string>? source;

    public required Label Text { get; init; }

    public void Show(string message)
    {
        SetMessage(message);
        Open();
    }

    /// <summary>Shows a message that is written anew whenever the player picks another language while it is up.</summary>
    public void Show(Func<string> message)
    {
        SetMessage(message);
        Open();
    }

    /// <summary>Moves the message out of the way of something that happens at the top of the screen.</summary>
    public void MoveToBottom() => Text.Object.Parent!.At(Anchor.Bottom, 0, 60);

    public void SetMessage(string message) => (source, Text.Text) = (null, message);

    public void SetMessage(Func<string> message) => (source, Text.Text) = (message, message());

    private void Open()
    {
        Listen<SelectedLocaleChangedEvent>(_ => Text.Text = source?.Invoke() ?? Text.Text);
        UIPopup.Show();
    }
}
