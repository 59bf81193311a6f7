/*
 * Builds the house ad's popup from nested layout calls and returns it with its HouseAdCard
 * attached, not yet playing. The label and bar are caught with As while the tree is built and then
 * handed to the card, which drives them.
 */
namespace Duzezadur.Game.Ads;

public static class HouseAdLayout
{
    public static HouseAdCard Build(bool isRewarded)
    {
        // A rewarded ad gets its own caption and a gift icon; otherwise null stands in the icon's
        // place.
        var card = Column(36, align: Alignment.Center).Width(WindowWidth).CenteredAt(Anchor.Center).With(
            Picture("brand/logo").Size(860, 378).Also(new Idle { Bob = 8, Period = 2 }),
            Showcase(),
            Caption("UI_HOUSE_AD_SLOGAN", TextSize.Title).Wrapped().Width(WindowWidth),
            Panel(Palette.Navy).Width(WindowWidth).AsRow(28, new Edges(36, 32, 44, 40)).With(
                Picture(Shape("round", Palette.Purple)).Size(136).With(Caption(size: TextSize.Title).Fill().As(out var countdown)),
                Column(14).Grow().With(
                    (isRewarded ? Caption("UI_HOUSE_AD_REWARD") : Caption("UI_HOUSE_AD_BREAK")).Aligned(TextAlign.Left),
                    Bar(Palette.Gold, 48).As(out var progress)),
                isRewarded ? Icon("gift", 128).Also(new Idle { Swell = 0.06f, Period = 0.8f }) : null));
        return Popup(Layer.System, Transitions.Spring(card), Wallpaper(Palette.Slate).Also(new ModalKeys()), card)
            .Named("HouseAd").Add(new HouseAdCard { Countdown = countdown, Progress = progress });
    }

    /// <summary>
    /// Later children lie over earlier ones, so the rays come first to stay behind the chest and
    /// trinkets.
    /// </summary>
    private static SceneObject Showcase() => Area("Showcase").Size(WindowWidth, 700).With(
        Rays(1150, Palette.Gold.WithAlpha(0.4f)),
        Picture("chests/royal-open").Size(560).CenteredAt(Anchor.Center, 0, 20).Also(new Idle { Swell = 0.025f }),
        Trinket("icons/axe", -350, 190, 1.7f),
        Trinket("icons/zombie", 350, 190, 1.9f),
        Trinket("icons/trophy", -360, -150, 2.1f),
        Trinket("icons/turret", 360, -150, 1.5f));

    /// <summary>
    /// The turn follows from the side: x = 360 gives -12 and x = -360 gives 12, so the two sides
    /// lean in mirrored directions.
    /// </summary>
    private static Image Trinket(string sprite, float x, float y, float period) =>
        Picture(sprite).Size(200).CenteredAt(Anchor.Center, x, y).Turned(-x / 30).Also(new Idle { Bob = 16, Period = period });
}
