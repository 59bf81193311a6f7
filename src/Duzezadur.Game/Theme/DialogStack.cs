namespace Duzezadur.Game.Theme;

/// <summary>
/// The dialogs that are open, in the order in which they opened. Only the front one is seen: a dialog opened over another hides
/// the one behind, title, close button and dimmer with it, and gives it back as it closes.
/// </summary>
public sealed class DialogStack
{
    private const float Seconds = 0.14f;

    private readonly List<UIPopup> open = [];

    private static DialogStack Current => GameLoop.Current.State<DialogStack>();

    public static void Opened(UIPopup dialog)
    {
        var stack = Current.open;
        stack.RemoveAll(popup => popup.IsDestroyed || !popup.IsVisible || popup == dialog);
        foreach (var behind in stack)
            Fade(behind, 0);
        stack.Add(dialog);
    }

    public static void Closing(UIPopup dialog)
    {
        var stack = Current.open;
        var wasFront = stack.Count > 0 && stack[^1] == dialog;
        stack.Remove(dialog);
        stack.RemoveAll(popup => popup.IsDestroyed || !popup.IsVisible);
        if (wasFront && stack.Count > 0)
            Fade(stack[^1], 1);
    }

    private static void Fade(UIPopup dialog, float alpha)
    {
        dialog.Content.Interactable = alpha > 0;
        Tween.Value(dialog.Content.Alpha, alpha, Seconds, value => dialog.Content.Alpha = value)
            .SetClock(TweenClock.Unscaled).SetTarget(dialog);
    }
}
