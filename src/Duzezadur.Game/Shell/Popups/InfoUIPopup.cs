namespace Duzezadur.Game.Shell;

/// <summary>A short message that closes itself.</summary>
public sealed class InfoUIPopup : PopupController
{
    /// <summary>How far from the thing it speaks of a notice stands.</summary>
    public const float Gap = 16;

    public required Label Text { get; init; }

    /// <param name="beside">What the message speaks of, on a screen canvas: the message stands just below it, or just above it when it
    /// is low on the screen, rather than low on the screen far from it.</param>
    public void Show(string message, float duration, INode? beside = null)
    {
        Text.Text = message;
        if (beside is not null)
            StandBeside(beside.Object.Rect.WorldBox);
        UIPopup.Show();
        After(duration, Hide);
    }

    private void StandBeside(Box thing)
    {
        var toast = Text.Object.Parent!;
        if (thing.Min.Y > Screen.Height / 3)
            toast.CenteredAt(Anchor.Bottom, 0, thing.Min.Y - Gap).Pivoted(Anchor.Top);
        else
            toast.CenteredAt(Anchor.Bottom, 0, thing.Max.Y + Gap).Pivoted(Anchor.Bottom);
    }
}
