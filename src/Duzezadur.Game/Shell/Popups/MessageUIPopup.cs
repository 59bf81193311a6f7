using Duzezadur.Game.Services;

namespace Duzezadur.Game.Shell;

/// <summary>A message that stays until its opener hides it.</summary>
public sealed class MessageUIPopup : PopupController
{
    private const float DockOverhang = 24;

    /// <summary>What the docked message keeps below its text, above the screen's foot.</summary>
    private const float DockFoot = 20;

    /// <summary>Writes the message in the selected language, when the opener has said how.</summary>
    private Func<string>? source;

    private bool givesWayToDialogs;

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

    /// <summary>
    /// Moves the message out of the way of something that happens at the top of the screen: docked along the screen's foot, its
    /// rounded foot and sides past the edges, so that the city's row cut by the foot lies whole behind it and none of its labels
    /// sticks out below or beside it.
    /// </summary>
    public void MoveToBottom()
    {
        var banner = Text.Object.Parent!.Width(Screen.Width + 2 * DockOverhang).At(Anchor.Bottom, 0, -DockOverhang);
        var row = banner.Get<StackLayout>();
        var padding = row.Padding;
        row.Padding = new Edges(padding.Left + DockOverhang, padding.Top, padding.Right + DockOverhang, padding.Bottom + DockOverhang + DockFoot);
        // Along the foot there is room for a third line, which the longer lessons need to keep their letters large.
        Text.Height(NoticeLayouts.MessageTextHeight * 3 / 2);
    }

    /// <summary>
    /// Lays the message across the screen with its top at a height above the screen's foot, along a strip that the scene leaves
    /// free, such as the shore between a city's vessel and its top row.
    /// </summary>
    public void MoveUnder(float top) => Text.Object.Parent!.CenteredAt(Anchor.Bottom, 0, top).Pivoted(Anchor.Top);

    /// <summary>Hides the message while a dialog is up: words about the board would read as the dialog's own.</summary>
    public void GiveWayToDialogs() => givesWayToDialogs = true;

    protected override void OnFrame()
    {
        if (givesWayToDialogs)
            Text.Object.Parent!.SetActive(!DialogStack.AnyOpen);
    }

    public void SetMessage(string message) => (source, Text.Text) = (null, message);

    public void SetMessage(Func<string> message) => (source, Text.Text) = (message, message());

    private void Open()
    {
        givesWayToDialogs = false;
        Text.Object.Parent!.SetActive(true);
        Listen<SelectedLocaleChangedEvent>(_ => Text.Text = source?.Invoke() ?? Text.Text);
        UIPopup.Show();
    }
}
