namespace Duzezadur.Game.Theme;

public static partial class Kit
{
    public const float WindowWidth = 940;

    /// <summary>A screen that lives as long as its scene and starts hidden. Add its controller to the result.</summary>
    public static UIView View(string name, int layer, Transition transition, params IEnumerable<INode?> content) =>
        Frame(name, layer, content, out var group).Add(new UIView { Content = group, Transition = transition });

    /// <summary>A popup with any content on the whole screen. Add its controller to the result.</summary>
    public static UIPopup Popup(int layer, Transition transition, params IEnumerable<INode?> content) =>
        Frame("Popup", layer, content, out var group).Add(new UIPopup { Content = group, Transition = transition });

    /// <summary>The usual popup: a <see cref="Window"/> that springs in over the dimmed screen.</summary>
    public static UIPopup Dialog(INode window)
    {
        var popup = Popup(Layer.Popup, Transitions.Spring(window), Dimmer(), window);
        popup.ShowStarted.Add(() =>
        {
            Sounds.Play("UI", "PopupOpen");
            DialogStack.Opened(popup);
        });
        popup.HideStarted.Add(() =>
        {
            Sounds.Play("UI", "PopupClose");
            DialogStack.Closing(popup);
        });
        return popup;
    }

    /// <summary>A cream column under a ribbon, as tall as its content.</summary>
    public static Image Window(Label title, Button? close, Color? ribbon = null) =>
        Picture("kit/window").Named("Window").Width(WindowWidth).CenteredAt(Anchor.Center).TakingHits()
            .AsColumn(28, new Edges(48, 108, 48, 72)).With(
                Ribbon(title.Named("Title"), ribbon).Width(680).CenteredAt(Anchor.Top),
                close?.CenteredAt(Anchor.TopRight, -28, -14));

    /// <summary>The label for a window's or page's ribbon.</summary>
    public static Label Title(string? key = null) => Caption(key, TextSize.Title);

    private static Canvas Frame(string name, int layer, IEnumerable<INode?> content, out UIGroup group) =>
        Canvas.OnScreen(name, layer).With(Area("Content").Fill().Add(new UIGroup()).As(out group).With(content));
}
