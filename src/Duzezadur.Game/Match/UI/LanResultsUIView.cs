/*
 * Presents a settled local-network match and keeps the rematch vote in view until something closes
 * the screen. OnCreate wires the signals: a settlement leads, after ResultDelay, to Show, which
 * fills the title, cards, earnings and votes, starts the countdown and plays the intro. A prepared
 * round, entering the lobby or quitting online leads to Close, which stops the countdown and hides
 * the view. The countdown only draws its bar and text; when it reaches zero, nothing is decided
 * here.
 */
using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Match.UI;

/// <summary>Shows how a local-network match ended, takes our rematch vote and counts down to the host's decision.</summary>
public sealed class LanResultsUIView : Component
{
    public const float ResultDelay = 1.5f;

    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly MultiplayerRounds rounds = null!;

    /// <summary>
    /// Kept so that Close, or a second Show, can kill the running tween before it writes to the bar
    /// again.
    /// </summary>
    private Tween? countdown;

    public required Label Title { get; init; }

    /// <summary>The title's band: a win is celebrated, another place is only told.</summary>
    public required Image Ribbon { get; init; }

    /// <summary>Whichever of these matches the mode brings the screen's elements in.</summary>
    public required IReadOnlyDictionary<UISequenceType, UISequencer> Intros { get; init; }

    public required IReadOnlyList<OnlinePlayerSummaryDisplay> Cards { get; init; }
    public required RematchVoteDisplay Votes { get; init; }
    public required Label Gold { get; init; }
    public required Label Wood { get; init; }
    public required Label Cups { get; init; }
    public required ProgressBar RematchBar { get; init; }
    public required Label RematchBarText { get; init; }
    public required RematchBarAnimator RematchBarAnimator { get; init; }
    public required Button RematchButton { get; init; }
    public required Button LeaveButton { get; init; }
    public required ParticleEmitter Confetti { get; init; }

    public UIView View => field ??= this.Get<UIView>();

    public void Show(MatchSettlement settlement)
    {
        var race = GamemodeSetup.CurrentGamemode == GameMode.RaceGame;
        // First throws when no row matches, so the settlement's ranking must contain our own
        // player.
        var ours = settlement.Ranking.First(row => row.Player.Identifier == MultiplayerManager.OurPlayer.Identifier);
        Title.Text = ours.Place == 1
            ? LocalizationManager.GetText("UI_LAN_YOU_WIN")
            : string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText("UI_LAN_PLACE"), ours.Place);
        Ribbon.Sprite = Shape("ribbon", ours.Place == 1 ? Palette.Celebration : Palette.Purple);
        foreach (var (index, card) in Cards.Index())
        {
            // With four cards and a ranking of two, the cards at index 2 and 3 are cleared.
            // Clearing also empties their displayed player, so no vote from an earlier match
            // colours them.
            if (index >= settlement.Ranking.Count)
            {
                card.Clear();
                continue;
            }

            if (race)
                card.DisplayRacePlayer(settlement.Ranking[index]);
            else
                card.DisplayPlayer(settlement.Ranking[index], 3);
        }

        // What the match earned, signed as the match results sign it, so that it does not read as a balance.
        Gold.Text = "+" + Shown.Whole(settlement.Gold);
        Wood.Text = "+" + Shown.Whole(settlement.Wood);
        Cups.Text = "+" + Shown.Whole(settlement.Cups);
        // Must follow the card loop: votes are matched to cards by the player each card displays,
        // which until then is the one from the previous match.
        Votes.DisplayRematchVoteResults(multiplayerManager.RematchVotes);
        RematchButton.Interactable = true;
        RematchButton.Object.SetActive(true);
        Confetti.SetActive(ours.Place == 1);
        StartCountdown();
        View.Show();
        Intros[race ? UISequenceType.RaceSummary : UISequenceType.MultiplayerSummary].PublishSequenceEvent();
        Sounds.Play("Chop", ours.Place == 1 ? "Win" : "Lose");
    }

    public void OnRematchClicked()
    {
        RematchButton.Interactable = false;
        RematchButton.Object.SetActive(false);
        multiplayerManager.Rematch();
    }

    public void OnLeaveClicked() => multiplayerManager.QuitOnline();

    public void Close()
    {
        countdown?.Kill();
        View.Hide();
    }

    protected override void OnCreate()
    {
        rounds.MatchSettled.Add(settlement => StartRoutine(Routine.Delayed(Wait.RealSeconds(ResultDelay), () => Show(settlement))));
        multiplayerManager.RematchVotesShown.Add(Votes.DisplayRematchVoteResults);
        multiplayerManager.RoundPrepared.Add(_ => Close());
        multiplayerManager.OnEnterLobby.Add(Close);
        multiplayerManager.QuitOnlineGame.Add(Close);
        RematchButton.OnClick(OnRematchClicked);
        LeaveButton.OnClick(OnLeaveClicked);
    }

    private void StartCountdown()
    {
        countdown?.Kill();
        var duration = MultiplayerManager.RematchCountdownDuration;
        // The value falls from duration to 0 in that same number of seconds, so with linear easing
        // it is the time left. With a duration of 10, after 2.5 seconds left is 7.5, the bar
        // stands at 0.75 and the text says 8. Rounding up keeps 1 on screen until the very end,
        // and the unscaled clock keeps the countdown independent of the game's time scale.
        countdown = Tween.Value(duration, 0, duration, left =>
        {
            RematchBar.Value = left / duration;
            RematchBarText.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText("UI_LAN_REMATCH_IN"), (int)MathF.Ceiling(left));
        }).SetEase(Ease.Linear).SetClock(TweenClock.Unscaled).SetTarget(this);
    }
}
