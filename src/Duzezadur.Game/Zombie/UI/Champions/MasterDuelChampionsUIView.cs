/*
 * Opens the champions board as a page in one of two modes and decides whether it may change while
 * open. Show draws the manager's current list and lets a later reset redraw it, while
 * ShowWithDefeatedChampionAnimation draws the list that it is given and holds it still while a
 * beaten champion is crossed off. Both keep the OK callback, render before the page comes up, and
 * go through Open, which also raises the menu background. Hide ends the following of resets.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The week's champions on a page of their own: from the hub's menu, and after every master duel.</summary>
[Service]
public sealed class MasterDuelChampionsUIView : Component
{
    [Inject] private readonly MasterDuelManager masterDuelManager = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackgroundUiView = null!;

    private bool followResets;
    private Action? okAction;

    public required MasterDuelChampionsUIElement Board { get; init; }

    private UIView UIView => this.Get<UIView>();

    public static MasterDuelChampionsUIView Build() =>
        View("Champions", Layer.Page + 15, Transitions.Rise,
                Column(padding: new Edges(0, 190, 0, 40), justify: Alignment.Center).Fill().TakingHits().With(ChampionsLayout.Board().As(out var board)))
            .Add(new MasterDuelChampionsUIView { Board = board });

    public void Show(Action onOkClicked)
    {
        okAction = onOkClicked;
        Board.Render(masterDuelManager.MasterDuelChampions, masterDuelManager.ResetChampionsDateTime, true, onOkClicked);
        Open(showBackground: true, follow: true);
    }

    /// <summary>After a duel: the beaten champion greys out and is crossed off once the page is up.</summary>
    /// <param name="defeatedChampion">The beaten champion's character, or -1 after a lost duel.</param>
    public void ShowWithDefeatedChampionAnimation(
        IReadOnlyList<MasterDuelChampion> champions, DateTime resetChampionsDateTime, int defeatedChampion, Action onStart, Action onFadeComplete, Action onHide)
    {
        Log.Info($"1, resetChampionsDateTime: {resetChampionsDateTime} defeatedChampion: {defeatedChampion}");
        okAction = onHide;
        Board.Render(champions, resetChampionsDateTime, true, onHide);
        // A handler left from an earlier duel would run again on this showing, with that duel's
        // champion and callbacks.
        UIView.ShowFinished.Clear();
        if (defeatedChampion == -1)
        {
            // A lost duel has nobody to cross off: onStart is not called, and onFadeComplete runs
            // as soon as the page is up.
            UIView.ShowFinished.Add(onFadeComplete);
        }
        else if (champions.Index().FirstOrDefault(entry => entry.Item.CharacterId == defeatedChampion) is { Item: not null } beaten
                 && Board.GetMasterDuelChampionUIElement(beaten.Index) is { } element)
        {
            // The element starts in its undefeated look whatever Board.Render drew, so that the
            // sequence has a change to show.
            element.SetState(defeated: false);
            UIView.ShowFinished.Add(() => Tween.Sequence().SetTarget(this).AppendInterval(0.5f).AppendCallback(onStart)
                .Append(element.DoDisableStateSequence()).AppendCallback(onFadeComplete));
        }

        Open(showBackground: true, follow: false);
    }

    public void Hide(bool hideBackground)
    {
        followResets = false;
        UIView.Hide();
        if (hideBackground)
            menuBackgroundUiView.Hide();
    }

    protected override void OnCreate() => ListenAlways<MasterDuelChampionsResetEvent>(_ =>
    {
        // While a duel's result is up, a reset must not replace the list under the animation.
        if (followResets)
            Board.Render(masterDuelManager.MasterDuelChampions, masterDuelManager.ResetChampionsDateTime, okAction is not null, okAction);
    });

    private void Open(bool showBackground, bool follow)
    {
        // Set on every opening, so that the mode of the last showing does not carry over.
        followResets = follow;
        UIView.Show();
        if (showBackground)
            menuBackgroundUiView.Show(GameType.QuickMatch);
    }
}
