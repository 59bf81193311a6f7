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

    /// <summary>Whether a dialog is up: what lies beneath one and speaks of the screen behind it makes way for it.</summary>
    public static bool AnyOpen => Current.open.Exists(popup => !popup.IsDestroyed && popup.IsVisible);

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

    // A dialog is hidden behind another through a group of its own above its content, which its transitions animate: one that
    // closes while covered then stays unseen through its close, rather than springing back to be seen as it goes.
    private static void Fade(UIPopup dialog, float alpha)
    {
        var group = UIGroup.Of(dialog);
        group.Interactable = alpha > 0;
        Tween.Value(group.Alpha, alpha, Seconds, value => group.Alpha = value).SetClock(TweenClock.Unscaled).SetTarget(group);
    }
}
