/*
 * Builds and drives the page that announces a joined league. Build lays out the tree once and
 * hands its changing parts to the component; Show fills them from the league's data and level,
 * then brings up the page and the menu background. Hide takes the page away and, if asked, the
 * background too.
 */
using System.Globalization;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The notice of a league joined: its cup, and below it what the season is played for.</summary>
public sealed class JoinedToLeagueInfoUIView : Component
{
    /// <summary>
    /// A view of its own, not part of this page's tree, so it has to be shown and hidden
    /// separately.
    /// </summary>
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;

    public required Image Cup { get; init; }
    public required Label InfoText { get; init; }
    public required Label GameDurationText { get; init; }
    public required Label PlayersCountText { get; init; }
    public required Label MessageText { get; init; }
    public required PrizesRowUI Prizes { get; init; }

    // The notice has no button: the cup takes whatever height the news and the season's prizes leave it.
    public static JoinedToLeagueInfoUIView Build() => View("JoinedToLeague", Layer.Page, Transitions.Rise,
            Column(60, new Edges(40, 180, 40, 100), justify: Alignment.Center).Fill().With(
                Area().Width(780).Grow().With(Rays(1250), Picture().Fill().As(out var cup)),
                Title().Wrapped().As(out var text),
                Panel(Palette.Slate).Named("Season").AsColumn(28, new Edges(56, 40, 56, 52), align: Alignment.Center).With(
                    Row(8).With(
                        Icon("timer", 60).Tinted(Palette.Gold), Caption().Tinted(Palette.Gold).As(out var duration),
                        Area().Width(36),
                        Icon("person", 60).Tinted(Palette.Gold), Caption().Tinted(Palette.Gold).As(out var players)),
                    Caption(size: TextSize.Large).Named("Message").As(out var message),
                    PrizesRowUI.Build(150, TextSize.Normal).As(out var prizes))))
        .Add(new JoinedToLeagueInfoUIView
        {
            Cup = cup,
            InfoText = text,
            GameDurationText = duration,
            PlayersCountText = players,
            MessageText = message,
            Prizes = prizes,
        });

    /// <summary>
    /// Every text, the cup and the prizes are set before the view is shown, so nothing of a league
    /// shown earlier remains when the page appears.
    /// </summary>
    public void Show(LeagueData leagueData, int leagueLevel)
    {
        Cup.Sprite = leagueData.Cup;
        InfoText.Text = LocalizationManager.GetText("UI_LEAGUE_ACCEPTED", LocalizationManager.Upper(leagueData.GetName(leagueLevel)));
        GameDurationText.Text = Shown.Seconds(leagueData.GameDuration, 0);
        PlayersCountText.Text = Shown.Whole(leagueData.PlayersCount);
        MessageText.Text = LocalizationManager.Exclaimed(LocalizationManager.Upper(LocalizationManager.GetText("UI_TOP_3_PROMOTING")));
        Prizes.Render(leagueData.GetBestPrize());
        this.Get<UIView>().Show();
        menuBackground.Show();
    }

    /// <summary>
    /// Pass false when the menu background should stay up after the notice goes; the page itself is
    /// hidden either way.
    /// </summary>
    public void Hide(bool hideBackground)
    {
        this.Get<UIView>().Hide();
        if (hideBackground)
            menuBackground.Hide();
    }
}
