using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Leagues;

public sealed class JoinedToLeagueInfoUIView : Component
{
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;

    public required Image Cup { get; init; }
    public required Label InfoText { get; init; }

    public static JoinedToLeagueInfoUIView Build() => View("JoinedToLeague", Layer.Page, Transitions.Rise,
            Column(20, 80, justify: Alignment.Center).Fill().With(
                Area().Size(560).With(Rays(900), Picture().Fill().As(out var cup)),
                Title().Wrapped().As(out var text)))
        .Add(new JoinedToLeagueInfoUIView { Cup = cup, InfoText = text });

    public void Show(LeagueData leagueData, int leagueLevel)
    {
        Cup.Sprite = leagueData.Cup;
        InfoText.Text = LocalizationManager.GetText("UI_LEAGUE_ACCEPTED", LocalizationManager.Upper(leagueData.GetName(leagueLevel)));
        this.Get<UIView>().Show();
        menuBackground.Show();
    }

    public void Hide(bool hideBackground)
    {
        this.Get<UIView>().Hide();
        if (hideBackground)
            menuBackground.Hide();
    }
}
