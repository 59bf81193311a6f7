namespace Duzezadur.Game.Shell;

/// <summary>Opens popups by name, so that callers hold neither templates nor dependencies. Each area's popups are in a file of their own.</summary>
[Service]
public sealed partial class PopupSpawner : Component
{
    [Inject] private readonly PopupLibrary library = null!;

    private readonly Dictionary<Type, Component> kept = [];

    public QuitAppUIPopup? QuitAppUIPopup => Kept<QuitAppUIPopup>();

    public void ShowQuitApp(Action? onHide) => Open<QuitAppUIPopup>("QuitApp")?.Show(onHide);

    /// <param name="beside">What the message speaks of, when it stands on the screen: the message stands by it.</param>
    public void ShowInfoUIPopup(string message, bool allowShowNewPopupIfOldExist, float duration, INode? beside = null)
    {
        if (allowShowNewPopupIfOldExist || Kept<InfoUIPopup>() is null)
            Open<InfoUIPopup>("InfoPopup")?.Show(message, duration, beside);
    }

    public MessageUIPopup? ShowMessagePopup(string message) => Open<MessageUIPopup>("Message")?.Configure(popup => popup.Show(message));

    /// <summary>A message that follows the player's choice of language while it is up.</summary>
    public MessageUIPopup? ShowMessagePopup(Func<string> message) =>
        Open<MessageUIPopup>("Message")?.Configure(popup => popup.Show(message));

    public void HideMessagePopup() => Kept<MessageUIPopup>()?.Hide();

    public void ShowDarkFadePopup() => Open<DarkFadeUIPopup>("DarkFade")?.Show();

    public void HideDarkFadePopup() => Forget<DarkFadeUIPopup>()?.Hide();

    /// <summary>A fresh, injected instance of the named popup, remembered in place of the last of its type.</summary>
    private T? Open<T>(string name)
        where T : Component
    {
        if (library.Create(name) is not { } popup)
        {
            Log.Error("Not fount popup with name " + name);
            Log.Missing("popup", name);
            return null;
        }

        return (T)(kept[typeof(T)] = popup.Get<T>());
    }

    private T? Kept<T>()
        where T : Component => kept.GetValueOrDefault(typeof(T)) is T { IsDestroyed: false } popup ? popup : null;

    private T? Forget<T>()
        where T : Component
    {
        var popup = Kept<T>();
        kept.Remove(typeof(T));
        return popup;
    }
}
