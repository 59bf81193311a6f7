using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using static Duzezadur.Game.Hub.Leagues.LeagueElementUI;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The ladder as a list of cards, and what their buttons do.</summary>
public sealed class LeaguesListUI : Component
{
    private const float ScrollSeconds = 0.5f;

    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly LeagueFinder leagueFinder = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly LeagueLeaderboardUIView leaderboard = null!;
    [Inject] private readonly BotNavigationBarUIView navigationBar = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly ZombieInputManager inputManager = null!;
    [Inject] private readonly AheadOfTime aheadOfTime = null!;

    private Action? onLeaderboardShowed;
    private Action? onLeaderboardHidden;

    public required ScrollView Scroller { get; init; }

    private readonly List<LeagueElementUI> cards = [];
    private List<LeagueData>? leagues;

    /// <summary>By league id. Those that <see cref="PrepareCard"/> has not made yet are made when the list is first drawn.</summary>
    public IReadOnlyList<LeagueElementUI> LeagueElements
    {
        get
        {
            while (MakeCard() is not null)
            {
            }

            return cards;
        }
    }

    /// <summary>Makes the next card and shows its league as it is now, ahead of the list's first showing; false once all are made.</summary>
    private bool PrepareCard()
    {
        if (MakeCard() is not { } card)
            return false;
        card.SetState(StateOf(card.LeagueId));
        return true;
    }

    public void SetActions(Action? onLeaderboardShowed, Action? onLeaderboardHidden) =>
        (this.onLeaderboardShowed, this.onLeaderboardHidden) = (onLeaderboardShowed, onLeaderboardHidden);

    public void RenderLeagues()
    {
        foreach (var card in LeagueElements)
            card.SetState(StateOf(card.LeagueId));
    }

    /// <summary>Jumps to the league that matters now; a league that has no card leaves the list where it is.</summary>
    public void CenterScroll()
    {
        var target = CenterTarget();
        if (target >= 0 && target < LeagueElements.Count)
            CenterOn(target);
    }

    /// <summary>The league being played, else the one to restart, else the first that can be joined, else the one after the last.</summary>
    public int CenterTarget()
    {
        if (leagueManager.IsLeagueActive)
            return leagueManager.CurrentLeagueId;
        if (leagueManager.IsWaitingForRestartLeague)
            return leagueManager.LastFinishedLeagueId;
        var joinable = LeagueElements.Select(card => card.LeagueId).Where(leagueManager.CanJoinLeague).DefaultIfEmpty(-1).First();
        return joinable >= 0 ? joinable : leagueManager.LastFinishedLeagueId + 1;
    }

    public void CenterOn(int leagueId)
    {
        this.FindInParents<UIView>()?.Content.Object.Rect.UpdateLayout();
        Scroller.Scroll = Scroller.ScrollFor(LeagueElements[Math.Clamp(leagueId, 0, LeagueElements.Count - 1)]);
    }

    /// <summary>
    /// Celebrates a league just completed: its cup rises on its card, then the list moves on to the next league, whose padlock opens
    /// with its Join popping in when it may be joined at once. A next league already under way is left as it is. Input stays off
    /// until it is over.
    /// </summary>
    public Sequence PlayCompletion(int leagueId)
    {
        RenderLeagues();
        CenterOn(leagueId);
        var sequence = WithoutInput().AppendInterval(1).Append(LeagueElements[leagueId].ShowCupSequence());
        if (LeagueElements.ElementAtOrDefault(leagueId + 1) is { State: States.Locked } next)
        {
            sequence.AppendInterval(1).Append(Scroller.TweenTo(next, ScrollSeconds))
                .Append(next.DoChangeFromLockedToLockedState(showJoinButton: leagueManager.CanJoinLeague(next.LeagueId)));
        }

        return sequence;
    }

    public void OnLeaderboardButtonClicked()
    {
        onLeaderboardShowed?.Invoke();
        navigationBar.Hide();
        leaderboard.ShowCurrentLeagueFromFirstPlace(() =>
        {
            onLeaderboardHidden?.Invoke();
            navigationBar.Show();
            leaderboard.Hide(hideBackground: false);
        });
    }

    public void OnLeagueBattleButtonClicked()
    {
        navigationBar.NavigationElementClicked(NavigationElements.Island);
        gameplayManager.OnLeagueBattle();
    }

    public void OnJoinNowButtonClicked(LeagueElementUI card)
    {
        if (leagueManager.IsWhileInitializingLeague)
            return;
        if (leagueManager.CanJoinLeague(card.LeagueId) || TryPayToSkipWait())
            leagueManager.RestartLeague();
        else
            Sounds.Play("UI", "Denied");
    }

    protected override void OnCreate()
    {
        aheadOfTime.Add(PrepareCard);
        aheadOfTime.AddArtOf(Object);
    }

    protected override void OnEnable()
    {
        Listen<CanActiveLeagueEvent>(_ => RenderLeagues());
        Listen<UnlockedLeagueEvent>(unlocked => PlayUnlock(unlocked.LeagueId));
    }

    protected override void OnDisable() => Tween.KillAll(this, complete: true);

    private LeagueElementUI? MakeCard()
    {
        leagues ??= leagueFinder.GetAllLeaguesData();
        if (cards.Count == leagues.Count)
            return null;
        var card = LeagueCardLayout.Build(this, cards.Count, leagues[cards.Count]).Under(Scroller.Content);
        cards.Add(card);
        return card;
    }

    private States StateOf(int leagueId)
    {
        var reached = leagueManager.IsLeagueActive ? leagueManager.CurrentLeagueId : leagueManager.GetTotalCompletedLeaguesCount();
        return leagueId < reached ? States.Completed
            : leagueManager.IsLeagueActive && leagueId == reached ? States.Active
            : leagueManager.IsWaitingForRestartLeague && leagueId == leagueManager.LastFinishedLeagueId ? States.Locked_WaitForRestart
            : States.Locked;
    }

    private bool TryPayToSkipWait()
    {
        var paid = leagueManager.IsWaitingForRestartLeague
            ? diamondsManager.TryPayDiamonds(LeagueManager.DiamondsToInstantRestartLeague, "LEAGUE_JOIN_NOW_WHILE_RESTARTING")
            : leagueManager.IsWaitingForNextLeague
              && diamondsManager.TryPayDiamonds(LeagueManager.DiamondsToInstantUnlockNextLeague, "LEAGUE_JOIN_NOW_WHILE_LOADING");
        if (paid)
            analytics.Leagues.LeagueForceJoinByPremiumCurrency();
        return paid;
    }

    private void PlayUnlock(int leagueId)
    {
        if (LeagueElements.ElementAtOrDefault(leagueId) is { } card)
            WithoutInput().Append(Scroller.TweenTo(card, ScrollSeconds)).Append(card.DoChangeFromLockedToActiveState());
    }

    private Sequence WithoutInput()
    {
        inputManager.SetEventSystemEnabled(false);
        return Tween.Sequence().OnKill(() => inputManager.SetEventSystemEnabled(true)).SetTarget(this);
    }
}
