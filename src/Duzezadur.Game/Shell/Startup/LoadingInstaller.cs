/*
 * Lays out the loading screen and gives its bar, caption and percentage to the LoadingController
 * that drives them.
 */
namespace Duzezadur.Game.Shell;

public sealed class LoadingInstaller : IInstaller
{
    /// <summary>
    /// The out variables are filled while the tree is built, before the controller takes them. The
    /// controller itself moves the percentage ahead of the caption for right-to-left languages.
    /// </summary>
    public void Install(SceneBuilder scene) => scene.Place(Canvas.OnScreen("Loading", Layer.Hud).With(
            Picture("locations/Forest/background").Fill(),
            Rays(1500).CenteredAt(Anchor.Top, 0, -480),
            Picture("brand/logo").CenteredAt(Anchor.Top, 0, -480).Also(new Idle { Bob = 10, Period = 2.4f }),
            Standing("locations/Forest/ground", 0, 270),
            Standing("characters/Duzezadur/win0", 0, 260).Scaled(1.35f),
            Bar(Palette.Gold, 84).Width(820).At(Anchor.Bottom, 0, 80).As(out var bar).With(
                Row(20).Fill().KeepingDirection().With(Caption().As(out var caption), Caption().As(out var percent))))
        .Add(new LoadingController { LoadingFill = bar, LoadingText = caption, LoadingPercentDisplay = percent }));

    /// <summary>
    /// The pivot comes from the sprite's art, so the offsets from the bottom place that point.
    /// </summary>
    private static Image Standing(string sprite, float x, float y) => Picture(sprite).CenteredAt(Anchor.Bottom, x, y).Pivoted(Art.Get(sprite).Pivot);
}
