using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The ladder as a page of its own, which can also celebrate a completed league.</summary>
public sealed class LeaguesUIView : Component
{
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;

    public required LeaguesListUI List { get; init; }

    // A page of its own, with no navigation bar below: the ladder runs down to the screen's foot.
    public static LeaguesUIView Build() =>
        View("Leagues", Layer.Page, Transitions.Rise, LeagueCardLayout.List().Fill(new Edges(0, 150, 0, 0)).As(out var list))
            .Add(new LeaguesUIView { List = list });

    public void Show(bool render, bool showBackground)
    {
        this.Get<UIView>().Show();
        if (showBackground)
            menuBackground.Show();
        if (render)
            List.RenderLeagues();
        leagueManager.IsNotifying = false;
        List.SetActions(() => Hide(hideBackground: false), () => Show(render: false, showBackground: false));
        List.CenterScroll();
    }

    public void Hide(bool hideBackground)
    {
        this.Get<UIView>().Hide();
        if (hideBackground)
            menuBackground.Hide();
    }

    public void ShowCompleteLeagueAnimation(int leagueId)
    {
        Show(render: true, showBackground: true);
        List.PlayCompletion(leagueId);
    }
}
