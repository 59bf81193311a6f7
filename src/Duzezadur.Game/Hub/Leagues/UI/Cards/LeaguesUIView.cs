using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The ladder as a page of its own, where a league just completed is celebrated before the player goes on.</summary>
[Service]
public sealed class LeaguesUIView : Component
{
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;
    [Inject] private readonly BotNavigationBarUIView navigationBar = null!;

    private Action? onTapToProceed;
    private bool navigationBarWasShown;
    private bool backgroundWasShown;

    public required LeaguesListUI List { get; init; }
    public required UIGroup TapToProceedButton { get; init; }

    // A page of its own over the hub's, on a wallpaper of its own so that nothing of the hub shows at its sides, and with no
    // navigation bar below: the ladder runs down to the bar that holds Continue.
    public static LeaguesUIView Build()
    {
        var view = View("Leagues", Layer.Page + 10, Transitions.Rise,
                Wallpaper(),
                Column(padding: new Edges(0, 172, 0, 0)).Fill().TakingHits().With(
                    LeagueCardLayout.List().Grow().As(out var list),
                    Picture(Shape("bar", Palette.Night)).Height(210).With(
                        Area("ProceedHolder").Add(new UIGroup()).As(out var proceed)
                            .With(TextButton("Proceed", Palette.Gold, "UI_LEAGUE_CONTINUE").Width(560).As(out var button)))))
            .Add(new LeaguesUIView { List = list, TapToProceedButton = proceed });
        button.OnClick(view.OnTapToProceedButtonClicked);
        return view;
    }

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

    /// <summary>Shows the ladder, raises the completed league's cup and opens the next one; Continue then hands back.</summary>
    public void ShowCompleteLeagueAnimation(int leagueId, Action? onTapToProceed = null)
    {
        this.onTapToProceed = onTapToProceed;
        TapToProceedButton.KillTweens();
        TapToProceedButton.SetActive(false);
        // What the ladder covers is found again as it was once it is left.
        (navigationBarWasShown, backgroundWasShown) = (IsShown(navigationBar), IsShown(menuBackground));
        navigationBar.Hide();
        Show(render: true, showBackground: true);
        List.PlayCompletion(leagueId).AppendCallback(ShowTapToProceedButton);
    }

    public void OnTapToProceedButtonClicked()
    {
        Hide(hideBackground: !backgroundWasShown);
        if (navigationBarWasShown)
            navigationBar.Show();
        (var proceed, onTapToProceed) = (onTapToProceed, null);
        proceed?.Invoke();
    }

    private static bool IsShown(Component page) => page.Get<UIView>().State is ViewState.Showing or ViewState.Shown;

    private void ShowTapToProceedButton()
    {
        TapToProceedButton.Scaled(0).SetActive(true);
        TapToProceedButton.Alpha = 0;
        TapToProceedButton.TweenScale(1, 0.5f).SetEase(Ease.OutBack);
        TapToProceedButton.TweenAlpha(1, 0.3f).SetDelay(0.2f);
    }
}
