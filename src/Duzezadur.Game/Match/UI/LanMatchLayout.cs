/*
 * Builds the views of a local-network match and hooks up the components that drive them. Hud makes
 * a score row and a race marker for every possible player, lays them out with the clocks and the
 * countdown, then adds the components and returns those the caller needs through out parameters.
 * ScoreRow and RaceMarker supply the repeated pieces. Pause is a separate view on its own layer.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match.UI;

/// <summary>What a local-network match shows over the chop game: everyone's score, the clock or the race, the countdown, the pause.</summary>
public static class LanMatchLayout
{
    /// <summary>
    /// Both the ordinary clock and the race bar are built here, in overlapping places near the top.
    /// LanMatchUIView turns the race bar on or off for each round according to the game mode.
    /// </summary>
    public static UIView Hud(out OnlineScoreBoard board, out OnlineTimer timer, out RoundsDisplay rounds, out OnlineRaceProgressDisplay race)
    {
        // ToList matters: the rows are read once for the grid and again for the board, and a lazy
        // Select would build a second set that is not on the screen.
        var rows = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => ScoreRow()).ToList();
        var markers = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => RaceMarker()).ToList();
        var view = View("LanMatch", Layer.Hud, Transitions.Slide(new Vector2(0, 160)),
            Grid(2, 512, 120, 16).Named("Scores").CenteredAt(Anchor.Top, 0, -130).With(rows.Select(row => row.Object)),
            Pill("timer", Caption(size: TextSize.Title).As(out var clock), 280).Named("Clock").CenteredAt(Anchor.Top, 0, -330).As(out var clockHolder),
            Pill("trophy", Caption(size: TextSize.Large).As(out var place), 250).Named("Place").CenteredAt(Anchor.Top, 330, -330).Inactive().As(out var placeHolder),
            Area("Race").Size(900, 140).CenteredAt(Anchor.Top, 0, -350).With(
                Picture(Shape("track", Palette.Night)).Named("Track").Height(36).Across(Anchor.Center),
                Icon("crown", 72).Named("Finish").CenteredAt(Anchor.Right, 40, 0).As(out var finish),
                Area("Markers").Fill().With(markers.Select(marker => marker.Holder)),
                Pill("timer", Caption(size: TextSize.Large).As(out var raceClock), 260).Named("RaceClock").CenteredAt(Anchor.Bottom, 0, -70).As(out var raceClockHolder))
                .As(out var raceBar),
            Caption(size: TextSize.Score).Named("Countdown").Size(600, 300).CenteredAt(Anchor.Center, 0, 200).Inactive().As(out var count));
        // Keeps the order of the grid, so row i on the board is the i-th one on the screen.
        board = view.Add(new OnlineScoreBoard { Rows = [.. rows] });
        view.Add(new OnlineCrownDisplay { Board = board });
        timer = view.Add(new OnlineTimer { TimerDisplay = clock.Add(new SimpleStringDisplay { Text = clock }), TimerParent = clockHolder.Object });
        rounds = view.Add(new RoundsDisplay { Count = count });
        // The place pill is shared with the race display below, which gets the same holder and a
        // spot 160 lower for it, beneath the race bar.
        view.Add(new OnlinePlaceDisplay { Text = place, Holder = placeHolder.Object });
        // The portraits and the rings come from the same marker list, so equal indexes in the two
        // arrays mean the same runner.
        race = view.Add(new OnlineRaceProgressDisplay
        {
            CharacterDisplays = [.. markers.Select(marker => marker.Portrait)],
            PlayersBackgrounds = [.. markers.Select(marker => marker.Ring)],
            OurClock = raceClock.Add(new SimpleStringDisplay { Text = raceClock }),
            OurClockParent = raceClockHolder.Object,
            ProgressBarParent = raceBar,
            Finish = finish.Object,
            Place = placeHolder.Object,
            PlaceInRace = new Vector2(330, -490),
        });
        return view;
    }

    /// <summary>
    /// Has no button and returns no parts, so showing and hiding it is left to whoever holds the
    /// view.
    /// </summary>
    public static UIView Pause() => View("LanPause", Layer.Message, Transitions.FadeOver(0.2f),
        Dimmer(),
        Panel(Palette.Cream).Width(820).CenteredAt(Anchor.Center).AsColumn(24, new Edges(48, 40)).With(
            Icon("pause", 140).Tinted(Palette.Blue),
            Print("UI_LAN_PAUSED_TITLE", TextSize.Title),
            Paragraph("UI_LAN_PAUSED")));

    /// <summary>
    /// The crown is built inactive in every row, so that marking a leader means switching one on
    /// instead of moving it between rows.
    /// </summary>
    private static OnlinePlayerScoreDisplay ScoreRow()
    {
        var face = OnlinePlayerCharacterDisplay.Build(20);
        return Panel(Color.White).Named("Player").Height(120).As(out var background).AsRow(14, new Edges(14, 10, 18, 10)).With(
                // The leader's crown sits on the portrait's head, within the row, so that it leaves the name whole.
                Well(Palette.Cream).Size(96).With(face.Object.Fill(4),
                    Icon("crown", 60).Named("Crown").CenteredAt(Anchor.TopLeft, 18, -27).Turned(-18).Inactive().As(out var crown)),
                // The name keeps one line beside the score, a bot's under its tag: it shrinks before it would break.
                Caption(size: TextSize.Small).Aligned(TextAlign.Left).Height(100).Grow().As(out var name),
                Caption(size: TextSize.Title).Width(120).Aligned(TextAlign.Right).As(out var score))
            .Add(new OnlinePlayerScoreDisplay { Background = background, Portrait = face, Name = name, Score = score, Crown = crown });
    }

    /// <summary>
    /// The ring is the holder's own image, not a child: moving the holder takes ring and portrait
    /// along, and colouring the ring leaves the portrait as it is.
    /// </summary>
    private static (SceneObject Holder, OnlinePlayerCharacterDisplay Portrait, Image Ring) RaceMarker()
    {
        var face = OnlinePlayerCharacterDisplay.Build(44);
        var holder = Picture(Shape("round", Color.White)).Named("Runner").Size(104).As(out var ring).With(face.Object.Fill(8));
        return (holder.Object, face, ring);
    }
}
