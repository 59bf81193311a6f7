/*
 * Refreshes the leagues tab each time it is shown: the completed count, then the list.
 */
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.UI;

public sealed class LeaguesUITab : Component
{
    [Inject] private readonly EventsUIView eventsUIView = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;

    public required Label CompletedLeaguesText { get; init; }
    public required LeaguesListUI List { get; init; }

    public void Show()
    {
        CompletedLeaguesText.Text = LocalizationManager.GetText("UI_LEAGUES_COMPLETED", leagueManager.GetTotalCompletedLeaguesCount());
        // The list gets one action to hide the page, keeping the background, and one to show it
        // again.
        List.SetActions(() => eventsUIView.Hide(hideBackground: false), eventsUIView.Show);
        List.RenderLeagues();
        List.CenterScroll();
    }
}
