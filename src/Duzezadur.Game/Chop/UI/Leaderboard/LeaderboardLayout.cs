/*
 * Builds the leaderboard view and the popup with one player's stats. Build creates an empty column
 * and a LeaderboardDisplay that fills it through Entry, then the tabs, which need that display to
 * exist. BuildStatsPopup makes a separate dialog whose display components go to
 * LeaderboardPlayerDataPopup, which writes the numbers in. A row leads from one to the other, as
 * tapping it asks for the stats of the player it was given.
 */
namespace Duzezadur.Game.Chop;

/// <summary>The chop game's leaderboard: mode tabs, domain tabs and twenty rows.</summary>
public static class LeaderboardLayout
{
    public static UIView Build()
    {
        // Left empty here: the display destroys and recreates this column's children whenever the
        // mode or domain changes, so nothing lasting should be put in it.
        var rows = Column(16, new Edges(8, 8));
        var view = View("Leaderboard", Layer.FullScreen, Transitions.Fade, Wallpaper(),
            Ribbon(Title("UI_LEADERBOARD")).Width(680).CenteredAt(Anchor.Top, 0, -130),
            CloseButton().CenteredAt(Anchor.TopRight, -100, -130).As(out var close),
            Column(24, new Edges(40, 0)).Across(Anchor.Top, -250).With(
                Row(16).Named("Modes").As(out var modes),
                Row(16).Named("Domains").As(out var domains),
                Scroller(rows).Height(1380)));
        var display = view.Add(new LeaderboardDisplay
        {
            ResultsParent = rows.Object,
            ResultTemplate = Entry,
        });
        close.OnClick(view.Hide);
        // Tabs come from the enum's values, so a new mode gets a tab by itself but also needs a
        // translation under its key in capitals.
        modes.With(Enum.GetValues<GameMode>().Select(mode => Tab(display, mode, "UI_LEADERBOARD_" + mode.ToString().ToUpperInvariant())));
        // The same scheme for domains: Local becomes "UI_LEADERBOARD_LOCAL".
        domains.With(Enum.GetValues<LeaderboardsDomain>().Select(domain => Tab(display, domain, "UI_LEADERBOARD_" + domain.ToString().ToUpperInvariant())));
        return view;
    }

    public static LeaderboardPlayerDataPopup BuildStatsPopup()
    {
        var card = Window(Title("UI_LEADERBOARD_STATS"), CloseButton().As(out var close), Palette.Blue);
        var popup = Dialog(card.With(
            Well().Height(330).With(Rays(420, Palette.Gold.WithAlpha(0.5f)), Picture().Named("MugShot").Size(300).As(out var mug)),
            Grid(2, 410, 120, 16).With(
                Stat("Level", "UI_LEADERBOARD_LEVEL", out var level),
                Stat("Wins", "UI_LEADERBOARD_WINS", out var wins),
                Stat("TotalGames", "UI_LEADERBOARD_GAMES", out var games),
                Stat("BestTime", "UI_LEADERBOARD_BEST_TIME", new SecondsDisplay(), out var time),
                Stat("BestScore", "UI_LEADERBOARD_BEST_SCORE", out var score),
                Stat("HeroesOwned", "UI_LEADERBOARD_HEROES", out var heroes)),
            Well(Palette.Gold).AsRow(16, new Edges(28, 16)).With(
                Icon("wood", 80), Print("UI_LEADERBOARD_WOOD").Aligned(TextAlign.Left).Grow(),
                Print(size: TextSize.Large).Named("WoodChopped").Add(new SimpleStringDisplay()).As(out var wood))));
        // Each display goes in under its interface, so the popup sets plain values and the
        // component on the label decides how they look. Wood takes a string because the popup
        // shortens that number itself.
        var stats = popup.Add(new LeaderboardPlayerDataPopup
        {
            Level = level,
            Wins = wins,
            TotalGames = games,
            BestTime = time,
            BestScore = score,
            HeroesOwned = heroes,
            WoodChopped = wood,
            MugShot = mug,
            Card = card,
        });
        close.OnClick(stats.Hide);
        return stats;
    }

    /// <summary>
    /// Generic over the enum so that modes and domains share one look; the tab component keeps the
    /// value and the display, and a click runs its Select.
    /// </summary>
    private static Button Tab<T>(LeaderboardDisplay display, T value, string key)
        where T : struct, Enum
    {
        var text = Caption(key, TextSize.Small).Wrapped();
        var button = Picture(Shape("panel", Palette.Slate)).Height(112).Grow().With(text.Fill(new Edges(8, 4))).Clickable(value.ToString());
        var tab = button.Add(new LeaderboardTab<T> { Value = value, Display = display, Text = text, Image = button.Get<Image>() });
        return button.OnClick(tab.Select);
    }

    private static LeaderboardPlayerButton Entry(int place, LeaderboardPlayerData data)
    {
        // Places count from 1, as the display passes index + 1. The first three get their own
        // colours and the rest share one.
        var color = place switch { 1 => Palette.Gold, 2 => Palette.Cream, 3 => Palette.Amber, _ => Palette.Sand };
        var row = Well(color).Height(120).AsRow(20, new Edges(28, 10)).With(
            Print(size: TextSize.Large).Named("Name").Aligned(TextAlign.Left).Grow().Add(new SimpleStringDisplay()).As(out var name),
            Icon("cup", 64),
            Print(size: TextSize.Large).Named("Points").Width(140).Aligned(TextAlign.Right).Add(new SimpleIntDisplay()).As(out var points))
            .Clickable("Row");
        var button = row.Add(new LeaderboardPlayerButton { PlayerNameDisplay = name, PlayerScoreDisplay = points });
        // Init writes through the two displays given just above and stores the player's data,
        // which the click handler below hands to the popup.
        button.Init(place, data);
        row.OnClick(button.ShowPlayerStatsPopup);
        return button;
    }

    /// <summary>
    /// Shorthand for a stat shown as a plain whole number; best time goes to the overload below
    /// with its own SecondsDisplay.
    /// </summary>
    private static Image Stat(string name, string key, out SimpleIntDisplay display) => Stat(name, key, new SimpleIntDisplay(), out display);

    /// <summary>
    /// The out parameter keeps the concrete type of the display passed in, so a caller gets back
    /// the very kind it chose.
    /// </summary>
    private static Image Stat<T>(string name, string key, T value, out T display)
        where T : ValueDisplay<int> => Well().AsColumn(0, new Edges(20, 8)).With(
        Print(key, TextSize.Smallest).Tinted(Palette.Bark),
        Print(size: TextSize.Large).Named(name).Add(value).As(out display));
}
