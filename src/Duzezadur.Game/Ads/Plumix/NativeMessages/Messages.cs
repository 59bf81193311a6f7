/*
 * Gives access to system dialogs and to the scene component that receives their button presses.
 * Both are kept in a holder in the current game loop's state, so callers within one loop share
 * them and no static field outlives it. The platform used here shows nothing: it logs an error for
 * each call.
 */
namespace Duzezadur.Game.Ads.Library;

public interface IMessagesPlatform
{
    void ShowDialog(string title, string message, string yes, string no);

    void ShowMessage(string title, string message, string ok);

    void HideAllPopUps();
}

/// <summary>The operating system's own dialogs.</summary>
public static class Messages
{
    public static IMessagesPlatform Instance
    {
        get
        {
            // Reading the property creates the receiving component if need be, so that it exists
            // before a dialog is shown.
            _ = Events;
            return Held.Platform;
        }
    }

    /// <summary>Where a dialog reports its button; made anew if it has been destroyed.</summary>
    public static NativeMessagesEvents Events => Held.Events.Exists()
        ? Held.Events
        : Held.Events = new SceneObject("NativeMessages").Add(new NativeMessagesEvents()).Under(GameLoop.Current.Scenes.Persistent.Root);

    private static Holder Held => GameLoop.Current.State<Holder>();

    private sealed class Holder
    {
        public IMessagesPlatform Platform { get; } = new MessagesPlatformNull();
        public NativeMessagesEvents? Events { get; set; }
    }
}

public sealed class MessagesPlatformNull : IMessagesPlatform
{
    public void ShowDialog(string title, string message, string yes, string no) => Error();

    public void ShowMessage(string title, string message, string ok) => Error();

    public void HideAllPopUps() => Error();

    private static void Error() => Log.Error("Native Messages not supported on this platform!");
}
