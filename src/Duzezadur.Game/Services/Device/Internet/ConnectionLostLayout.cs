/*
 * Builds the two blocking network views and the controller that shows and hides them. The views
 * come first, because the controller takes them and the seconds label as required properties; the
 * Retry button is wired last, because its click needs the finished controller.
 */
namespace Duzezadur.Game.Services;

public static class ConnectionLostLayout
{
    public static ConnectionLostController Build()
    {
        var disconnected = Blocking("Disconnected", Window(Title("UI_INTERNET_LOST_TITLE"), null, Palette.Purple).With(
            Sky().With(
                Picture("services/offline").Size(400, 330).CenteredAt(Anchor.Center, 160).Also(new Idle { Bob = 10, Period = 2.4f }),
                Picture("characters/Duzezadur/lose0").Size(400).CenteredAt(Anchor.Center, -220, 14)),
            Paragraph("UI_INTERNET_LOST_TEXT"),
            TextButton("Retry", Palette.Gold, "UI_INTERNET_RETRY").As(out var retry)));
        // Has no button: the controller hides it when a check succeeds or the countdown ends.
        var reconnecting = Blocking("Reconnecting", Window(Title("UI_INTERNET_RECONNECTING"), null, Palette.Blue).With(
            Sky().With(
                Picture("services/spinner").Size(350).CenteredAt(Anchor.Center).Also(new Idle { Turn = -200 }),
                Caption(size: 90).Named("Seconds").Fill().As(out var seconds)),
            Paragraph("UI_INTERNET_RECONNECTING_TEXT")));

        var controller = new SceneObject("Internet").With(disconnected, reconnecting).Add(new ConnectionLostController
        {
            DisconnectedView = disconnected,
            ReconnectingView = reconnecting,
            ReconnectTimerDisplay = seconds,
        });
        retry.OnClick(controller.ManualCheck);
        return controller;
    }

    private static Image Sky() => Well(Palette.Slate).Height(400);

    /// <summary>
    /// The dimmer with its ModalKeys comes before the window, and the spring transition is given
    /// the window alone.
    /// </summary>
    private static UIView Blocking(string name, INode window) =>
        View(name, Layer.System, Transitions.Spring(window), Dimmer().Also(new ModalKeys()), window);
}
