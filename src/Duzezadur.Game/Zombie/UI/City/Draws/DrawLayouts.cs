/*
 * Builds the node trees of the hero draw and the location draw and connects them to their popup
 * components. Each builder makes its cards or tiles first, lays them out while catching the nodes
 * it needs through As(out ...), hands those to the popup, and only then wires the buttons to the
 * popup's methods. Stage gives both the same backdrop and entrance, and both share one animation
 * curve. The drawing itself is left to the popups; only nodes, sizes and timings are set here.
 */
namespace Duzezadur.Game.Zombie.UI;

public static class DrawLayouts
{
    /// <summary>
    /// Shared by the cards, the chances and the bid buttons, which sit in separate rows: equal
    /// widths and equal gaps keep each candidate's three parts in one column.
    /// </summary>
    private const float CardWidth = 342;
    private const float CardGap = 12;
    /// <summary>
    /// At the 0.8 scale of a losing card this shows as 38 * 0.8 = 30.4.
    /// </summary>
    private const float DescriptionSize = 38;
    private const float TileSize = 264;
    /// <summary>
    /// The distance between the middles of neighbouring tiles, which leaves a gap of 286 - 264 =
    /// 22.
    /// </summary>
    private const float TileStep = 286;

    /// <summary>
    /// Climbs gently from 0.5 to 0.6 over the first 0.55 of its length, then ever more steeply to
    /// 2.6 at the end.
    /// </summary>
    private static readonly Curve SlowingDown = new((0, 0.5f), (0.55f, 0.6f), (0.85f, 1.3f), (1, 2.6f));

    public static HeroDrawUIPopup Heroes()
    {
        // Each is lazy, so its results are spread into arrays at once: the row and the popup then
        // hold the same cards, where enumerating twice would build two sets. The three arrays run
        // in parallel, with one index standing for one candidate in all of them.
        HeroUIElement[] cards = [.. Each(HeroCard)];
        Label[] chances = [.. Each(_ => Caption(size: TextSize.Small).Named("Chance").Size(CardWidth, 130))];
        BidUpButton[] bids = [.. Each(Bid)];
        var content = Column(26).Width(Screen.Width - 24).CenteredAt(Anchor.Center).With(
            Row().With(Ribbon(Title("UI_HERO_DRAW_TITLE")).Width(860)),
            Row(CardGap, new Edges(0, 24, 0, 0)).With(cards),
            Row(CardGap).With(chances),
            Row(CardGap).With(bids).As(out var bidRow),
            Row(30, new Edges(0, 30, 0, 0)).With(
                TextButton("Draw", Palette.Gold, "UI_DRAW").Size(560, 170).As(out var draw),
                Button("DrawAgain", Palette.Blue, Caption().As(out var againText)).Size(440, 170).As(out var again),
                TextButton("Claim", Palette.Green, "UI_CLAIM").Size(440, 170).As(out var claim)).As(out var buttons));
        // ButtonsContainers takes both the bid row and the row of draw buttons, so the popup can
        // treat them together.
        var popup = Stage(content).Add(new HeroDrawUIPopup
        {
            HeroesElements = cards,
            ChancesTexts = chances,
            BidUpButtons = bids,
            ButtonsContainers = [bidRow, buttons],
            DrawButton = draw,
            ClaimButton = claim,
            DrawAgainButton = again,
            DrawAgainButtonText = againText,
            AnimationCurve = SlowingDown,
            OneStepDuration = 0.2f,
            MinDrawLoops = 5,
        });
        // Wired last, as the handlers are methods of the popup, which itself needs the finished
        // buttons.
        draw.OnClick(popup.DrawClicked);
        again.OnClick(popup.DrawAgainClicked);
        claim.OnClick(popup.ClaimClicked);
        return popup;

        static IEnumerable<T> Each<T>(Func<int, T> build) => Enumerable.Range(0, HeroDrawUIPopup.Candidates).Select(build);
    }

    public static LocationDrawUIPopup Locations()
    {
        // Tiles fill a grid of three columns, row by row from the top. Index 5 gives column 5 % 3
        // = 2 and row 5 / 3 = 1, so it stands at x = (2 - 1) * 286 = 286 and y = (1 - 1) * 286 + 6
        // = 6. The panel has room for three rows; a tenth tile, at y = -566, would fall outside
        // it.
        LocationUIElement[] tiles = [.. Enumerable.Range(0, LocationDrawUIPopup.Places).Select(LocationTile)];
        // The panel is 3 * 286 + 50 = 908 wide and 920 high, sized from TileStep, so a change to
        // the step carries over to it. TileSize has to stay below the step or the tiles overlap.
        var content = Column(30, align: Alignment.Center).Width(WindowWidth).CenteredAt(Anchor.Center).With(
            Ribbon(Title("UI_LOCATION_DRAW_TITLE")).Width(860),
            Panel(Palette.Navy).Size(3 * TileStep + 50, 3 * TileStep + 62).With(tiles),
            Caption(size: TextSize.Large).Wrapped().Named("Result").Size(WindowWidth, 140).As(out var result),
            Column(24, align: Alignment.Center).With(
                TextButton("Ok", Palette.Green, "UI_CLAIM").Size(520, 150).As(out var ok),
                Row(24).With(
                    Button("RespinAd", Palette.Video, Caption().As(out var adText)).Width(440).As(out var ad),
                    Button("RespinDiamonds", Palette.Purple, Caption().As(out var diamondsText)).Width(440).As(out var diamonds)))
                .As(out var buttons));
        // Takes the same curve as the hero draw but a shorter step, 0.13 against 0.2, and fewer
        // loops, 2 against 5.
        var popup = Stage(content).Add(new LocationDrawUIPopup
        {
            LocationUIElements = tiles,
            LocationText = result,
            ButtonsGroup = buttons,
            RespinAdButtonText = adText,
            RespinDiamondsButtonText = diamondsText,
            AnimationCurve = SlowingDown,
            OneStepDuration = 0.13f,
            MinDrawLoops = 2,
        });
        // Both respin buttons lie with the claim button inside ButtonsGroup, so the popup can
        // handle the three as one.
        ok.OnClick(popup.OnOkClicked);
        ad.OnClick(popup.OnRespinClicked);
        diamonds.OnClick(popup.OnRespinByDiamondsClicked);
        return popup;
    }

    /// <summary>A burst of confetti from the middle of its parent, thrown by <see cref="ParticleEmitter.Play"/>.</summary>
    public static ParticleEmitter Confetti() => Area("Confetti").CenteredAt(Anchor.Center).Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/confetti")],
        Colors = [Palette.Gold, Palette.Green, Palette.Blue, Palette.Purple, Palette.Red],
        Burst = 60,
        Size = (16, 28),
        Speed = (600, 1500),
        Angle = (20, 160),
        Spin = (-500, 500),
        Gravity = 1700,
        Drag = 1.6f,
        Lifetime = (1, 1.7f),
    });

    /// <summary>
    /// The content is passed twice: to the transition, so that it springs in without the backdrop,
    /// and as the last child, after the dimmer and the rays.
    /// </summary>
    private static UIPopup Stage(INode content) => Popup(Layer.Popup, Transitions.Spring(content),
        Dimmer().Tinted(Palette.Night.WithAlpha(0.9f)), Rays(1700, Palette.Blue.WithAlpha(0.3f)), content);

    /// <summary>
    /// The index names the card and also sets its hero's bobbing period, 1.3 for the first, 1.5 for
    /// the second and so on, so that the heroes don't move in step.
    /// </summary>
    private static HeroUIElement HeroCard(int index) => Panel(Palette.Grey).Named($"Candidate{index}").Size(CardWidth, 1000).As(out var face)
        .AsColumn(8, new Edges(14, 18, 14, 26)).With(
            // The cards that lose a draw shrink to 0.8, so their texts are set larger than the smallest, to stay readable there.
            Caption(size: DescriptionSize).Height(52).As(out var rarity),
            Well(Palette.Cream).Height(440).With(
                Picture().Size(300, 386).At(Anchor.Top, 12, 100).As(out var building),
                Picture().Size(250).At(Anchor.Bottom, -12, 0).Also(new Idle { Bob = 3, Period = 1.3f + 0.2f * index }).As(out var hero)),
            Caption(size: 40).Height(64).As(out var name),
            Well(Palette.Cream).Grow().With(Paragraph(size: DescriptionSize).Fill(new Edges(8, 6)).As(out var description)),
            Highlight().Inactive().As(out var frame),
            Confetti().As(out var confetti))
        .Add(new HeroUIElement
        {
            BackgroundImage = face,
            BuildingTitleText = rarity,
            BuildingImage = building,
            HeroImage = hero,
            HeroNameText = name,
            DescriptionText = description,
            Frame = frame,
            Confetti = confetti,
        });

    /// <summary>
    /// The label inside the button is the one given to BidUpButton, so SetText changes the button's
    /// own caption. Its hero and click action are not set here and have to be supplied before it is
    /// used.
    /// </summary>
    private static BidUpButton Bid(int index) => Button($"BidUp{index}", Palette.Purple, Caption(size: TextSize.Small).As(out var text))
        .Size(CardWidth, 150).Add(new BidUpButton { Text = text });

    // The tiles float, so that the winner can be drawn over its neighbours without changing its place.
    private static LocationUIElement LocationTile(int index) => Area($"Location{index}").Size(TileSize)
        .CenteredAt(Anchor.Center, (index % 3 - 1) * TileStep, (1 - index / 3) * TileStep + 6).With(
            Solid(Palette.Ink, 30).Fill(),
            Area().Fill(6).Also(new Mask { CornerRadius = 25 }).With(Picture().Fill().As(out var image)),
            Highlight().As(out var frame),
            Confetti().As(out var confetti))
        .Add(new LocationUIElement { Image = image, Frame = frame, Confetti = confetti });
}
