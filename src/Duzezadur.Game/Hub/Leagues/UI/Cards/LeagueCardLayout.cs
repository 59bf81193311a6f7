/*
 * Lays out the scrolling list of leagues and the cards inside it. List makes an empty scroller
 * with its LeaguesListUI, which later calls Build once for each league and puts the card under the
 * scroller's content. Build passes the parts that change to a LeagueElementUI and connects the
 * buttons; what they show is decided later, by the card's SetState.
 */
namespace Duzezadur.Game.Hub.Leagues;

public static class LeagueCardLayout
{
    /// <summary>
    /// Side of the square thumbnail. The rays behind a won cup are larger, at 560, and the rounded
    /// mask around them cuts them to the picture.
    /// </summary>
    private const float ThumbnailSize = 390;

    /// <summary>
    /// The list holds its own scroller, because it adds cards to the content and scrolls to them.
    /// </summary>
    public static LeaguesListUI List() =>
        Scroller(Column(28, new Edges(40, 20, 40, 48))).As(out var scroller).Add(new LeaguesListUI { Scroller = scroller });

    /// <summary>
    /// The id is the league's index in the ladder, counted from zero; the list passes the number of
    /// cards it has made so far.
    /// </summary>
    public static LeagueElementUI Build(LeaguesListUI list, int leagueId, LeagueData league)
    {
        // The info panel starts at alpha 0 and is faded in by a click on the thumbnail. The table
        // and battle handlers need only the list, so they are attached here.
        var card = Panel(Palette.Slate).Named("League").AsRow(24, new Edges(28, 28, 28, 38)).With(
                Solid(Palette.Ink, 34).Size(ThumbnailSize).QuietlyClickable("Thumbnail").As(out var thumbnailButton).With(
                    Area().Fill(7).Also(new Mask { CornerRadius = 28 }).With(
                        Picture().Fill().As(out var thumbnail),
                        Area("WonCup").Fill().Add(new UIGroup()).As(out var wonCup)
                            .With(Rays(560, Palette.Cream.WithAlpha(0.85f)), Picture(league.Cup))),
                    Icon("lock", 170).CenteredAt(Anchor.Center).As(out var padlock),
                    Panel(Palette.Cream).Named("Info").Fill(new Edges(16, 70)).Add(new UIGroup { Alpha = 0 }).As(out var info)
                        .With(Paragraph(size: TextSize.Small).Fill(24).As(out var infoText))),
                Column(14).Grow().With(
                    Header().As(out var header),
                    PrizesRowUI.Build(92, TextSize.Small).As(out var prizes),
                    Row(14).Add(new UIGroup()).As(out var buttons).With(
                        Button("Table", Palette.Blue, Icon("leaderboard", 80), Caption("UI_LEADERBOARD").As(out var tableText)).Grow(2)
                            .OnClick(list.OnLeaderboardButtonClicked).As(out var table),
                        TextButton("LeagueBattle", Palette.Gold, "UI_BATTLE").Grow(5)
                            .OnClick(list.OnLeagueBattleButtonClicked).As(out var battle),
                        Button("Join", Palette.Green, Icon("unlock", 72).As(out var joinPadlock), Caption().As(out var joinText)).Grow()
                            .As(out var join))),
                Highlight().As(out var frame))
            .Add(new LeagueElementUI
            {
                LeagueId = leagueId,
                LeagueData = league,
                Header = header,
                Thumbnail = thumbnail,
                ThumbnailButton = thumbnailButton,
                ThumbnailInfo = info,
                ThumbnailInfoText = infoText,
                Padlock = padlock,
                WonCup = wonCup,
                ActiveFrame = frame,
                Prizes = prizes,
                Buttons = buttons,
                LeaderboardButton = table,
                LeaderboardButtonText = tableText,
                LeagueBattleButton = battle,
                JoinNowButton = join,
                JoinNowButtonText = joinText,
                JoinNowButtonPadlock = joinPadlock,
            });
        // These two handlers need the card, which exists only once the tree above is complete, so
        // they are attached last.
        thumbnailButton.OnClick(card.OnThumbnailClicked);
        join.OnClick(() => list.OnJoinNowButtonClicked(card));
        return card;
    }

    /// <summary>
    /// The facts row is handed over as a whole, so that its icons and labels can be recoloured
    /// together.
    /// </summary>
    public static LeagueHeaderElementUI Header() => Column(8).Named("Header").With(
            Row(14).With(
                Picture(Shape("round", Palette.Purple)).Size(76).With(Caption().Fill(new Edges(8, 0, 8, 4)).As(out var number)),
                Caption(size: TextSize.Large).Named("Name").As(out var name)),
            Row(8).As(out var facts).With(
                Icon("timer", 52), Caption(size: TextSize.Small).As(out var duration),
                Area().Width(24),
                Icon("person", 52), Caption(size: TextSize.Small).As(out var players)),
            Caption().Named("Message").As(out var message))
        .Add(new LeagueHeaderElementUI
        {
            NameText = name,
            NumberText = number,
            MessageText = message,
            GameDurationText = duration,
            PlayersCountText = players,
            Facts = facts,
        });
}
