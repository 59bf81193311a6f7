/*
 * Builds and shows the shared menu wallpaper, tinted by the type of game, and moves its tiles a
 * little each frame while the pages in front of it come and go.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

/// <summary>The drifting wallpaper that all full-screen menus share, so that it stays put while their pages change.</summary>
[Service]
public sealed class MenuBackgroundUIVIew : Component
{
    /// <summary>
    /// Tile offset per second of unscaled time: after 10 seconds it is 0.4 across and 0.3 along the
    /// other axis.
    /// </summary>
    private static readonly Vector2 Drift = new(0.04f, 0.03f);

    public required Image BackgroundImage { get; init; }

    public UIView UIView => this.Get<UIView>();

    public static MenuBackgroundUIVIew Build() =>
        View("MenuBackground", Layer.PageBackground, Transitions.Fade, Wallpaper().As(out var wallpaper))
            .Add(new MenuBackgroundUIVIew { BackgroundImage = wallpaper });

    public void Show(GameType gameType = GameType.QuickMatch)
    {
        BackgroundImage.Sprite = Shape("wallpaper", gameType switch
        {
            GameType.League => Color.Parse("#4a3585"),
            GameType.WithBoss => Color.Parse("#6b2b45"),
            _ => Palette.Navy,
        });
        UIView.Show();
    }

    public void Hide() => UIView.Hide();

    protected override void OnLateFrame()
    {
        // Claimed only when fully shown, as during a fade what lies behind still shows through.
        this.Get<Canvas>().CoversScreen = UIView.State == ViewState.Shown;
        // Taken from the running time rather than added up, so it does not depend on the frame
        // rate.
        BackgroundImage.TileOffset = Drift * Time.Unscaled;
    }
}
