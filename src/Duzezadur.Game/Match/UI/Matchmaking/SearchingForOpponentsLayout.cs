/*
 * Builds the node tree of the matchmaking screen and hands its movable parts to a
 * SearchingForOpponentsUIView attached to the root. The repeated pieces (seats, battle marks,
 * power-up wells) come from small builders that return both the node to place and the parts to
 * drive. Build lays the nodes into the tree, captures single elements on the way, and passes
 * everything to the view at the end. Sizes and visibility here are only the starting state, since
 * the view rearranges the seats and switches parts on and off in Show.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Match.UI;

public static class SearchingForOpponentsLayout
{
    private const int Seats = MultiplayerManager.MaxPlayers;
    /// <summary>
    /// The view reads the save data of the slot with the same index as the display, so this count
    /// means slots 0 to 2 are shown, in that order.
    /// </summary>
    private const int PowerUpSlots = 3;
    /// <summary>
    /// Two columns of 400 and a gap of 24 make 824, inside the 1000 of the panels above and below.
    /// The view sets the same cell size again for a match that is not a duel.
    /// </summary>
    private const float SeatSize = 400;

    public static SearchingForOpponentsUIView Build()
    {
        // ToList is needed because the seats are enumerated twice, once for their nodes and once
        // for their elements. A lazy sequence would build a second set, and the view would then
        // drive seats that are not on the screen.
        var seats = Enumerable.Range(0, Seats).Select(Seat).ToList();
        // One mark for each game of the longest league; the view hides those beyond the current
        // league's own count.
        var tries = Enumerable.Range(0, LeagueManager.MaxLeagueGamesCount).Select(_ => Try()).ToList();
        var powerUps = Enumerable.Range(0, PowerUpSlots).Select(_ => PowerUp()).ToList();
        // Built ahead of the tree because the light, which comes earlier in the tree than the
        // seats' grid, already needs it as the target to follow.
        var versus = Picture(Shape("round", Palette.Navy)).Named("Versus").Size(170).CenteredAt(Anchor.Center).Inactive()
            .With(Icon("duel", 110).CenteredAt(Anchor.Center));
        // One object with two holders: attached to the ready sign, which it positions, and given
        // to the view, which sets its target in Show. It has no target before that.
        var readyPlace = new FollowPositionUIHelper();
        // The children's order is also their depth, with the light first to lie behind and the
        // ready sign last to lie over the rest. The out variables are assigned while these nested
        // arguments are evaluated, so Add has to stay at the end, where all of them are set.
        return View("Matchmaking", Layer.Page, Transitions.Rise,
                // A duel's light shines from between its two seats, behind the place and the seats.
                Rays(1800, Color.White.WithAlpha(0.2f)).Named("DuelLight").CenteredAt(Anchor.Center).Inactive().As(out var light)
                    .Add(new FollowPositionUIHelper { Target = versus.Object }),
                Column(28, new Edges(40, 170, 40, 50), Alignment.Center).Fill().TakingHits().With(
                    Panel(Palette.Blue).Named("Place").Width(1000).AsRow(28, new Edges(28, 24, 36, 32)).With(
                        Solid(Palette.Ink, 30).Size(260).With(
                            Picture().Named("Thumbnail").Fill(8).Also(new Mask { CornerRadius = 24 }).As(out var thumbnail)),
                        Column(16).Grow().With(
                            Caption("UI_MATCHMAKING_PLAYING_IN", TextSize.Small).Aligned(TextAlign.Left),
                            Title().Named("PlaceName").Aligned(TextAlign.Left).As(out var placeName),
                            Row(6).Named("Battles").As(out var triesGroup).With(tries))),
                    // A duel seats two and shows neither the search nor, without any, the power-ups: under the duel's name its
                    // pair stands one above the other, face to face across the badge, down the whole height of the room.
                    Column(28, align: Alignment.Center, justify: Alignment.Center).Named("Room").Grow().With(
                        Ribbon(Title("UI_MASTER_DUEL"), Palette.Purple).Named("DuelTitle").Inactive().As(out var duelTitle),
                        Grid(2, SeatSize, SeatSize, 24).Named("Seats").As(out var grid)
                            .With(seats.Select(seat => seat.Node)).With(versus),
                        // The search and the ready sign take turns in one place, which keeps its room while both are hidden.
                        Area("Status").Size(1000, 230).As(out var status).With(
                            Column(16, align: Alignment.Center).Named("Searching").Fill().As(out var searching).With(
                                Caption("UI_SEARCHING_FOR_OPPONENTS", TextSize.Title).Also(new Idle { Swell = 0.03f, Period = 1.4f }),
                                Well(Palette.Cream).Size(560, 90).With(
                                    Print(size: TextSize.Normal).Named("EstimatedTime").Fill().As(out var estimated)))),
                        Panel(Palette.Navy).Named("PowerUps").Width(1000).AsRow(20, new Edges(28, 20, 28, 26)).As(out var powerUpsRow).With(
                            [Caption("UI_MATCHMAKING_POWERUPS", TextSize.Small).Width(220).Wrapped(), .. powerUps.Select(display => display.Node)]))),
                // The ready sign stands where the search stood or, in a duel, which has no search, over the badge between the pair.
                Area("Ready").Size(700, 230).CenteredAt(Anchor.Center).As(out var ready).With(
                    Ribbon(Caption("UI_MATCHMAKING_READY", TextSize.Huge), Palette.Gold).Size(680, 200).CenteredAt(Anchor.Center))
                    .Also(readyPlace))
            .Add(new SearchingForOpponentsUIView
            {
                SearchingPlayerElements = [.. seats.Select(seat => seat.Element)],
                Seats = grid,
                DuelTitle = duelTitle.Object,
                DuelLight = light.Object,
                Versus = versus.Object,
                TriesGroup = triesGroup.Object,
                TryElements = tries,
                LeagueThumbnail = thumbnail,
                LeagueNameText = placeName,
                Status = status,
                WhileSearchingContent = searching.Object,
                ReadyContent = ready,
                ReadyPlace = readyPlace,
                EstimatedTimeText = estimated,
                PowerUpsContent = powerUpsRow.Object,
                PowerUpsDisplays = [.. powerUps.Select(display => (display.Icon, display.Name))],
            });
    }

    /// <summary>
    /// Seat 0 is ours and differs in panel colour, ribbon colour and caption; the other indices
    /// look alike. The connected and waiting areas cover the same space, so the element must show
    /// one of them at a time.
    /// </summary>
    private static (INode Node, SearchingPlayerElementUI Element) Seat(int index)
    {
        var seat = Panel(index == 0 ? Palette.Gold : Palette.Purple).Named("Seat").Size(SeatSize, SeatSize).With(
            Area("Connected").Fill(24).As(out var connected).With(
                Rays(SeatSize - 10, Color.White.WithAlpha(0.35f)).CenteredAt(Anchor.Center, 0, 30),
                OnlinePlayerCharacterDisplay.Build(28).Fill(new Edges(40, 20, 40, 100)).As(out var portrait),
                Ribbon(Caption(index == 0 ? "UI_MATCHMAKING_YOU" : "UI_MATCHMAKING_FOUND"), index == 0 ? Palette.Blue : Palette.Green)
                    .Size(300, 90).CenteredAt(Anchor.Bottom, 0, 40)),
            Area("Waiting").Fill(24).As(out var waiting).With(
                Solid(Palette.Night, 40).Fill(10),
                Icon("search", 170).CenteredAt(Anchor.Center, 0, 30).Also(new Idle { Bob = 14, Swell = 0.05f, Period = 1.2f }),
                Caption("UI_MATCHMAKING_SEARCHING", TextSize.Small).CenteredAt(Anchor.Bottom, 0, 60)));
        return (seat, seat.Add(new SearchingPlayerElementUI
        {
            ConnectedObject = connected,
            OnlinePlayerCharacterDisplay = portrait,
            WaitingObject = waiting,
        }));
    }

    /// <summary>
    /// The negative fill lets the lit picture reach 5 past the disc on each side, 70 across over a
    /// disc of 60. The dark disc stays visible beneath it when the picture is off.
    /// </summary>
    private static TryElementUI Try() =>
        Solid(Palette.Night, 30).Named("Battle").Size(60).With(Picture("road/battle").Fill(-5).As(out var lit))
            .Add(new TryElementUI { ActiveImage = lit });

    /// <summary>
    /// The picture has to remain a direct child of the well: the view hides an empty slot through
    /// the icon's parent, which takes the name away with it.
    /// </summary>
    private static (INode Node, Image Icon, Label Name) PowerUp()
    {
        var node = Well(Palette.Cream).Named("PowerUp").Size(230, 200).AsColumn(6, new Edges(10, 14, 10, 12), Alignment.Center).With(
            Picture().Size(110).As(out var icon),
            Print(size: TextSize.Smallest).Height(56).As(out var name));
        return (node, icon, name);
    }
}
