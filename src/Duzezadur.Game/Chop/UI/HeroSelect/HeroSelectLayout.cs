/*
 * Builds the hero selection popup in code and wires its parts together. Build makes the carousel
 * and its spawner first, since the step buttons call the spawner, then the popup around them, and
 * last the HeroSelect component, which takes the nodes caught by the As calls. Card is handed to
 * the spawner as its template and runs once for each character, while Arrows makes the two step
 * buttons.
 */
using Duzezadur.Game.Match;

namespace Duzezadur.Game.Chop;

public static class HeroSelectLayout
{
    /// <summary>
    /// Serves as the width of a card's slot, as the base of the list's side padding and as the
    /// distance over which cards scale, so the three stay in step.
    /// </summary>
    private const float SlotWidth = 400;
    private const float CardHeight = 640;

    public static HeroSelect Build()
    {
        // Half of what the screen leaves beside one slot pads each end, so that the first and the
        // last card can reach the middle too. On a screen 1080 wide that is (1080 - 400) / 2 =
        // 340.
        var list = SideScroller(Row(padding: new Edges((Screen.Width - SlotWidth) / 2, 0))).Height(CardHeight + 60);
        var carousel = list.Add(new ScrollViewMinimizeDistance { ScrollRect = list });
        // The list itself is passed to Card as the point from which distances are measured,
        // because it stays put while its content scrolls.
        var spawner = list.Also(new HeroSelectSmoothMove { ScrollController = carousel }).Add(new HeroSelectSpawner
        {
            ScrollViewMinimize = carousel,
            HeroSelectTemplate = (picture, locked, selected) => Card(list, picture, locked, selected),
        });

        var popup = Popup(Layer.Popup, Transitions.Rise,
            Wallpaper(),
            Rays(1700, Palette.Blue.WithAlpha(0.45f)).CenteredAt(Anchor.Center, 0, 300),
            Ribbon(Title("UI_HERO_SELECT_TITLE")).Width(680).CenteredAt(Anchor.Top, 0, -150),
            CloseButton().CenteredAt(Anchor.TopRight, -100, -150).As(out var close),
            RoundButton("Shop", Palette.Gold, "shop").CenteredAt(Anchor.TopLeft, 100, -150).MirroredWithReading()
                .OnClick(SideScreensInstaller.OpenShopFromHeroSelect),
            Row(16).CenteredAt(Anchor.Top, 0, -272).With(
                Icon("heroes", 76),
                Bar(Palette.Gold, 60, Caption(size: TextSize.Small).Named("Owned").Aligned(TextAlign.Center).As(out var owned)).Width(420)
                    .As(out var counter)),
            list.Across(Anchor.Center, 300),
            Column(44, new Edges(90, 0)).Across(Anchor.Bottom, 130).With(
                // The row runs the way that the cards do, so that in a right-to-left language Next stands on the left and points there.
                Row().With(
                    Arrows("Previous", "left", -1).OnClick(() => spawner.Step(-1)),
                    Caption(size: TextSize.Title).Named("Name").Grow().Add(new SimpleStringDisplay()).As(out var name),
                    Arrows("Next", "right", 1).OnClick(() => spawner.Step(1))),
                Panel(Palette.Night).AsColumn(24, new Edges(40, 32, 48, 48)).With(
                    HeroStatBarElementUI.Build("stun", "UI_HERO_SELECT_RECOVERY", Palette.Green).As(out var recovery),
                    HeroStatBarElementUI.Build("wealth", "UI_HERO_SELECT_WEALTH", Palette.Gold).As(out var wealth)),
                // A hero not owned yet cannot be picked: its button says where the hero is to be found in place of the word.
                Button("Select", Palette.Green,
                        Caption("UI_HERO_SELECT_PICK", TextSize.Large).Named("Pick").As(out var pick),
                        Caption(size: TextSize.Large).Named("WhereToFind").Inactive().As(out var whereToFind))
                    .Height(168).As(out var select)));
        // Added after the popup is built, because its required properties are the nodes that the
        // tree above hands out.
        var screen = popup.Add(new HeroSelect
        {
            Spawner = spawner,
            HeroNameDisplay = name,
            RecoveryStatBar = recovery,
            WealthStatBar = wealth,
            SelectButton = select,
            PickText = pick,
            WhereToFindText = whereToFind,
        });
        counter.Add(new HeroCounter { Counter = counter, Text = owned });
        close.OnClick(screen.Hide);
        select.OnClick(screen.Select);
        return screen;
    }

    /// <summary>
    /// Returns the scaling component rather than the node, as the spawner registers that with the
    /// carousel. The card's parent is its slot, which the spawner names and places in the list.
    /// </summary>
    private static ScaleWithDistance Card(INode middle, Sprite picture, bool locked, bool selected)
    {
        // At 460 the card is wider than its slot of 400 and sticks out by 30 on both sides at full
        // scale. At the smallest scale, 0.66, it is about 304 wide and fits.
        var card = Panel(locked ? Palette.Slate : Palette.Blue).Size(460, CardHeight).CenteredAt(Anchor.Center).With(
            Picture("fx/glow").Size(440).Tinted(Color.White.WithAlpha(0.6f)),
            Picture(picture).Size(picture.Size.X, picture.Size.Y).Pivoted(picture.Pivot).CenteredAt(Anchor.Bottom, -30, 120)
                .Configure(it => it.Look = locked ? new Look { Greyscale = 1, Brightness = 0.45f } : default),
            locked ? Icon("lock", 130).CenteredAt(Anchor.Bottom, 0, 100) : null,
            selected ? Picture(Shape("round", Palette.Green)).Named("Chosen").Size(110).At(Anchor.TopRight, -16, -16).MirroredWithReading().With(Icon("check", 66)) : null);
        // Distance is checked on the slot, whose size stays the same while the card inside it is
        // scaled.
        return card.QuietlyClickable("Card").Add(new ScaleWithDistance
        {
            Point = middle,
            DistanceCheckTransform = Area().Size(SlotWidth, CardHeight).With(card),
            ChangeSizeDelta = false,
            MinMaxScale = new Vector2(0.66f, 1),
            ScaleDistance = SlotWidth,
        });
    }

    private static Button Arrows(string name, string icon, int direction)
    {
        const float size = 120;
        // For direction 1 the arrows stand at -34, 0 and 34, for -1 at 34, 0 and -34. Either way
        // the array runs towards where they point, which is the order that ArrowAnimator lights
        // them in.
        Image[] arrows = [.. Enumerable.Range(0, 3).Select(i => GoldArrow(icon, direction * (i - 1) * 34))];
        // The row gets an area of its own because the animator moves and resets its offset, which
        // must not disturb the placement of the area around it.
        var row = Area().With(arrows);
        return Picture(Shape("button", Palette.Blue)).Size(size).With(
                Arrow(icon, size * 0.62f).CenteredAt(Anchor.Center, 0, size * 0.05f),
                Area().CenteredAt(Anchor.Center, 0, 110).Also(new PointsAlongReading()).With(row))
            .Clickable(name)
            .Also(new ArrowAnimator { Arrows = arrows, ArrowsParent = row, PositionDelta = new Vector2(direction * 16, 0) });
    }

    private static Image GoldArrow(string icon, float x) => Icon(icon, 64).Tinted(Palette.Gold).CenteredAt(Anchor.Center, x);
}
