/*
 * Builds the achievements and best-scores popups from rows whose state the caller has already
 * looked up. Each public method makes a summary row and one line per entry, and ListPopup puts
 * both into a window with a scrolling list. Line draws the frame and icon that both kinds of entry
 * share, and Achievement and Score add their own content to it. The popup is returned without
 * being shown, which is left to the caller.
 */
namespace Duzezadur.Game.Services;

/// <summary>The two lists of the desktop's game service.</summary>
public static class GameServiceLayouts
{
    private const float RowHeight = 156;
    private const float RowGap = 16;
    /// <summary>
    /// Up to six rows the list is as tall as its content, 6 * (156 + 16) = 1032; a seventh would
    /// need 1204, so the height stays at 1130 and the list scrolls.
    /// </summary>
    private const float TallestList = 1130;

    public static GameServicePopup Achievements(IReadOnlyList<(SocialEntry Entry, bool Unlocked)> rows)
    {
        var earned = rows.Count(row => row.Unlocked);
        // The cast keeps the fraction: 3 of 12 fills the bar to 0.25, where whole-number division
        // would give 0.
        var summary = Row(24).With(
            Icon("achievement", 132).Also(new Idle { Swell = 0.04f }),
            Bar(Palette.Green, 72, Caption().Showing($"{earned} / {rows.Count}")).Named("Earned").Grow()
                .Configure(bar => bar.Value = earned / (float)rows.Count));
        // True sorts after false, so descending order puts the unlocked first; the sort is stable
        // and keeps the caller's order within each group.
        return ListPopup("Achievements", Title("UI_SOCIAL_ACHIEVEMENTS"), summary,
            [.. rows.OrderByDescending(row => row.Unlocked).Select(row => Achievement(row.Entry, row.Unlocked))]);
    }

    public static GameServicePopup BestScores(IReadOnlyList<(SocialEntry Entry, long? Score)> rows)
    {
        var summary = Row(24).With(
            Icon("leaderboard", 132).Also(new Idle { Swell = 0.04f }),
            Paragraph("UI_SOCIAL_SCORES_NOTE").Aligned(TextAlign.Left).Grow());
        return ListPopup("BestScores", Title("UI_SOCIAL_SCORES"), summary, [.. rows.Select(row => Score(row.Entry, row.Score))]);
    }

    private static GameServicePopup ListPopup(string name, Label title, INode summary, IReadOnlyList<INode> rows)
    {
        // The popup has to exist before its window, because the close button calls its Hide; Add
        // attaches it once the window is built.
        var popup = new GameServicePopup();
        return Dialog(Window(title, CloseButton().OnClick(popup.Hide)).With(
            summary,
            Scroller(Column(RowGap).With(rows)).Height(Math.Min(TallestList, rows.Count * (RowHeight + RowGap))))).Named(name).Add(popup);
    }

    private static Image Achievement(SocialEntry entry, bool unlocked) => Line(entry, unlocked, Palette.Gold).With(
        Column(2, justify: Alignment.Center).Grow().With(
            (unlocked ? Caption() : Print()).Showing(entry.Title).Aligned(TextAlign.Left),
            Print(size: TextSize.Small).Showing(entry.Text).Aligned(TextAlign.Left).Tinted(unlocked ? Palette.Ink : Palette.Bark)),
        unlocked
            ? Picture(Shape("round", Palette.Green)).Named("Unlocked").Size(80).With(Icon("check", 50).CenteredAt(Anchor.Center, 0, 2))
            : Icon("lock", 68));

    /// <summary>
    /// Null means that no score is known and gives a dimmed line with a dash; a score of 0 is a
    /// real one and is shown as a number.
    /// </summary>
    private static Image Score(SocialEntry entry, long? score) => Line(entry, score is not null, Color.White).With(
        Paragraph().Showing(entry.Title).Aligned(TextAlign.Left).Grow(),
        Picture(Shape("track", Palette.Night)).Named("Score").Size(220, 84).With(
            Caption(size: TextSize.Large).Showing(score is { } known ? Shown.Whole(known) : "–")
                .Tinted(score is null ? Palette.Grey : Palette.Gold).Fill(new Edges(20, 0))));

    /// <summary>
    /// An unlit line ignores litColor and gets a sunken panel and a mostly grey icon.
    /// </summary>
    private static Image Line(SocialEntry entry, bool lit, Color litColor) =>
        (lit ? Panel(litColor) : Well()).Named(entry.Id).Height(RowHeight).AsRow(20, new Edges(24, 0, 26, 6)).With(
            Picture(entry.Icon).Size(120).Configure(icon => icon.Look = lit ? default : new Look { Greyscale = 0.7f }));
}
