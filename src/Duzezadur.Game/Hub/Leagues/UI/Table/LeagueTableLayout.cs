/*
 * Builds the league table page and the player row that the reward popup also uses. Rows and battle
 * markers are created once, up to the league limits, and the same lists go into the tree and into
 * LeagueLeaderboardUIView, which finds them by index and switches off the spare ones. Names,
 * sprites and colours are filled in by the view's Render.
 */
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Hub.Leagues;

public static class LeagueTableLayout
{
    public static LeagueLeaderboardUIView Build()
    {
        // ToList is needed because the lists are read twice, by the tree and by the view; a lazy
        // query would give the view rows that are not on the page.
        var rows = Enumerable.Range(0, LeagueManager.MaxLeaguePlayersCount).Select(_ => PlayerRow()).ToList();
        var markers = Enumerable.Range(0, LeagueManager.MaxLeagueGamesCount).Select(_ => Marker()).ToList();
        // Only the scroller grows, so the league panel, the caption and the bar with Continue stay
        // put while the rows move between them.
        var view = View("LeagueTable", Layer.Page + 10, Transitions.Rise,
                Column(padding: new Edges(0, 172, 0, 0)).Fill().TakingHits().With(
                    Panel(Palette.Purple).Width(1000).AsRow(8, new Edges(28, 24, 36, 32)).With(
                        Area("Cup").Size(320)
                            .With(Rays(400), Picture().Size(300).Also(new Idle { Bob = 6, Period = 2.6f }).As(out var cup)),
                        Column(12).Grow().With(
                            Title().Named("Name").As(out var name),
                            PrizesRowUI.Build(104, TextSize.Normal).As(out var prizes),
                            Row(6).Named("Battles").With(markers))),
                    Caption("UI_TOP_3_PROMOTING", TextSize.Small).Tinted(Palette.Green.Highlight()).Height(76),
                    Scroller(Column(12, new Edges(40, 8, 40, 20)).With(rows)).Grow().As(out var scroller),
                    Picture(Shape("bar", Palette.Night)).Height(210).With(
                        Area("ProceedHolder").Add(new UIGroup()).As(out var proceed)
                            .With(TextButton("Proceed", Palette.Gold, "UI_LEAGUE_CONTINUE").Width(560).As(out var button)))))
            .Add(new LeagueLeaderboardUIView
            {
                LeagueCupImage = cup,
                LeagueNameText = name,
                Prizes = prizes,
                TryElements = markers,
                Rows = rows,
                Scroller = scroller,
                TapToProceedButton = proceed,
            });
        // The button sits inside the holder whose group the view scales and fades, so Continue
        // comes and goes while the bar behind it stays.
        button.OnClick(view.OnTapToProceedButtonClicked);
        return view;
    }

    /// <summary>
    /// The face and the inset are white only until a theme colours them. The number and the medal
    /// fill the same area, so the row must show one at a time.
    /// </summary>
    public static LeaguePlayerElementUI PlayerRow() =>
        Panel(Color.White).Named("Player").Height(140).AsRow(20, new Edges(20, 0, 24, 10)).As(out var face).With(
                Area("Place").Size(96).With(Caption(size: TextSize.Large).Fill().As(out var place), Picture().Fill().As(out var medal)),
                Solid(Palette.Ink, 26).Size(108).With(
                    Solid(Color.White, 20).Fill(6).As(out var backdrop),
                    OnlinePlayerCharacterDisplay.Build(20).Fill(6).As(out var portrait)),
                Caption().Plain().Aligned(TextAlign.Left).Named("Name").Grow().As(out var name),
                Well(Color.White).Size(230, 80).As(out var inset).With(
                    Caption().Named("Cups").Fill(new Edges(84, 0, 16, 0)).As(out var cups),
                    Icon("cup", 88).CenteredAt(Anchor.Left, 42)))
            .Add(new LeaguePlayerElementUI
            {
                PlaceText = place,
                Medal = medal,
                PlayerCharacterDisplay = portrait,
                PlayerCharacterBackground = backdrop,
                NameText = name,
                CupsText = cups,
                BackgroundSprite1 = face,
                BackgroundSprite2 = inset,
            });

    /// <summary>
    /// Only the picture is handed over as the active image, so a battle already played leaves its
    /// dark base in the row.
    /// </summary>
    private static TryElementUI Marker() =>
        Solid(Palette.Night, 30).Named("Battle").Size(60).With(Picture("road/battle").Fill(-5).As(out var lit))
            .Add(new TryElementUI { ActiveImage = lit });
}
