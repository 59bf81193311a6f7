/*
 * Runs the local hero as a small state machine that animation callbacks carry forward. Taps and
 * race boosts come in through AttemptChop; Chop then moves the figure, cuts the tree, raises the
 * count, publishes the event and judges the branch. Figure.Animator.OnAnimEnd holds what follows
 * the swing (Idle, Die, CryAboutIt or the win loop), and the last one written counts. CurrentState
 * decides whether a chop is accepted, Playing whether the round is live. RefreshCharacter has to
 * dress the figure before its animations can play.
 */
using System.Globalization;
using Duzezadur.Game.Match;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>
/// The local player's hero: chops the tree, is judged by the branch that comes down, and reports it all as the bots and peers do.
/// It shares its name with the root namespace, so other areas write <c>Chop.Duzezadur</c>.
/// </summary>
[Service]
public sealed class Duzezadur : Component
{
    public const string TrainingMode = "Single";

    [Inject] private readonly SelectedHero selected = null!;
    [Inject] private readonly HapticFeedbackManager haptics = null!;
    [Inject(Injectables.OurDefaultY)] private readonly float rendererDefaultY = 0;

    private Tween? stun;
    private int shownStunTenths;

    public required TreeManager Tree { get; init; }
    public required HeroFigure Figure { get; init; }
    public required DuzezadurHealth Health { get; init; }
    public required IValueDisplay<int> ChopsDisplay { get; init; }
    public required Label StunDurationText { get; init; }

    public DuzezadurEffects Effects => field ??= this.Get<DuzezadurEffects>();
    public Side CurrentSide => Figure.Side;
    public DuzezadurState CurrentState { get; private set; }
    public float RaceStunDuration { get; private set; }
    public bool Boosting => Figure.LeavesTrail;

    /// <summary>The round is live: only then does the time bar drain.</summary>
    public bool Playing { get; set; }

    /// <summary>In a match, not in training.</summary>
    public bool Multiplayer { get; set; }

    /// <summary>Branch hits in the modes in which they only stun.</summary>
    public int Mistakes { get; private set; }

    public Guid PlayerIdentifier
    {
        get => Figure.Owner;
        set => Figure.Owner = value;
    }

    public int Chops
    {
        get;
        private set
        {
            // Stored before the signal, so listeners that read Chops see the new count. Setting 0
            // raises it too, which is how DuzezadurPlayer learns to forget its last boost.
            field = value;
            SetChops.Raise(value);
            ChopsDisplay.Display(value);
        }
    }

    public Signal<int> SetChops { get; } = new();

    /// <summary>Raised after every chop has been published.</summary>
    public Signal Chopped { get; } = new();

    /// <summary>Raised when everything of the last game has been forgotten.</summary>
    public Signal StateReset { get; } = new();

    /// <summary>
    /// Chop is allowed as well as Idle, so a quick player can cut a running swing short with the
    /// next one. Lose, Dead and Win refuse input.
    /// </summary>
    private bool CanChop => CurrentState is DuzezadurState.Idle or DuzezadurState.Chop;

    public TreeManager GetTreeManager() => Tree;

    public void ChopLeft() => AttemptChop(Side.Left);

    public void ChopRight() => AttemptChop(Side.Right);

    /// <summary>
    /// Dodges the branch that is about to come down: standing left with the next branch on the
    /// left, it chops from the right; with any other next branch it stays. It still passes through
    /// AttemptChop, so a stunned hero ignores it and a frozen one breaks ice.
    /// </summary>
    public void ChopCorrect() => AttemptChop(Tree.NextBranch() == CurrentSide ? CurrentSide.Opposite() : CurrentSide);

    public void AttemptChop(Side side)
    {
        if (!CanChop)
            return;
        // Set before the ice check, so even a tap that merely cracks the ice makes the round live.
        Playing = true;
        if (Effects.Frozen)
            Effects.BreakIce();
        else
            Chop(side);
    }

    public void Idle()
    {
        CurrentState = DuzezadurState.Idle;
        // Repeats by naming itself as the follow-up instead of looping, so the cycle lasts until
        // another Play or OnAnimEnd assignment replaces the callback.
        Figure.Play(CurrentState, loop: false, Idle);
    }

    public void CryAboutIt(float stunDuration)
    {
        CurrentState = DuzezadurState.Lose;
        Figure.Cry();
        // The old countdown goes first, because its OnKill hides the pill that is shown again
        // below.
        stun?.Kill();
        ShowStunTime(stunDuration);
        // The countdown shows and hides with the pill it stands in.
        var nameTags = Locate.Optional<MultiplayerWodrinmenManager>()?.AllWodrinmen.Values.Any(other => other.NameTag is { Object.ActiveInHierarchy: true });
        StunDurationText.Object.Parent!.Parent!.LocalPosition = HeroLayout.StunTimePlace(nameTags == true);
        StunDurationText.Object.Parent!.SetActive(true);
        haptics.Feedback(HapticFeedbackManager.Feedbacks.Heavy);
        // Running from stunDuration to 0 in stunDuration seconds, linearly, makes the tweened
        // value the seconds left. Completion returns the hero to Idle; the kill hides the pill,
        // also when the stun is cut short.
        stun = Tween.Value(stunDuration, 0, stunDuration, ShowStunTime).SetEase(Ease.Linear).SetClock(TweenClock.Unscaled).SetTarget(this)
            .OnComplete(Idle).OnKill(() => StunDurationText.Object.Parent!.SetActive(false));
        Log.Info($"stun player for {stunDuration}s");
        Bus.Publish(new OnlinePlayerStunEvent(PlayerIdentifier, CurrentSide, stunDuration));
    }

    public void EndStun()
    {
        if (CurrentState != DuzezadurState.Lose)
            return;
        // The state is Lose from the moment of the branch hit, so this may come before the crying
        // has begun. Idle then replaces the pending callback and the stun does not start.
        stun?.Kill();
        Idle();
    }

    /// <param name="summaryDelay">Replaces the game-over screen's own delay.</param>
    public void Die(float? summaryDelay = null)
    {
        (CurrentState, Playing) = (DuzezadurState.Dead, false);
        // A countdown left running would complete with Idle and put the dead hero back into play.
        stun?.Kill();
        Figure.Die(PlayerData.SelectedGrave.Get());
        if (Multiplayer)
            Bus.Publish(new OnlinePlayerDeadEvent(PlayerIdentifier, CurrentSide, Chops, TimeInRound()));
        else
            Bus.Publish(new DuzezadurDiedEvent(Chops, TrainingMode, true, false, summaryDelay));
        Log.Info("Duzezadur Died");
    }

    public void RefreshCharacter()
    {
        Log.Info("Refreshing our character");
        ResetState();
        stun?.Kill();
        (Playing, RaceStunDuration) = (false, selected.StunDuration);
        selected.Dress(Figure, rendererDefaultY);
        // Comes last, because Dress supplies the animations that Idle plays and stops whatever was
        // running.
        Idle();
    }

    public void RefreshCharacterForceSide(Side side)
    {
        // The side goes first, since the Idle at the end of the refresh draws the hero on the side
        // it finds, mirrored as the new character's animation allows.
        Figure.ChangeSide(side);
        RefreshCharacter();
    }

    /// <summary>
    /// Leaves CurrentState, Playing and the figure's character as they are; RefreshCharacter sets
    /// those.
    /// </summary>
    public void ResetState()
    {
        SetBoosting(false);
        Health.ResetHealth();
        (Chops, Mistakes) = (0, 0);
        Effects.Clear();
        StateReset.Raise();
    }

    public void SetBoosting(bool value)
    {
        Figure.LeavesTrail = value;
        Bus.Publish(new OnlinePlayerBoostEvent(PlayerIdentifier, value));
    }

    public void Timeout() => Playing = false;

    public void DuelEnd() => Playing = false;

    public void OnGameEnd() => Figure.Stop();

    protected override void OnCreate() => ListenAlways<TrainingReviveEvent>(_ => Revive());

    private static float TimeInRound()
    {
        var request = new RoundTimeRequestEvent();
        // The event doubles as the reply: a listener has to fill in RoundStartTime during the
        // publish, as it is read on the next line.
        Bus.Publish(request);
        return DuzezadurTime.TotalTime - request.RoundStartTime;
    }

    private void Chop(Side side)
    {
        CurrentState = DuzezadurState.Chop;
        Figure.Chop(side, Idle);
        Tree.ChopTrunk(side);
        // Counted before the finish check and Health.Chop, which both rely on a total that
        // includes this chop. With a race goal of 100, the hundredth chop finishes.
        Chops++;
        Bus.Publish(new OnlinePlayerChopEvent(PlayerIdentifier, side, Chops));
        Chopped.Raise();
        CheckForDeath();
        // Tested after the verdict, so a finishing chop that also meets a branch ends in Win:
        // FinishRace overwrites both state and callback, though the mistake stays counted.
        if (GameModeRules.Current.Race && Chops >= GamemodeSetup.GamemodeSetting)
            FinishRace();
        else
            Health.Chop();
    }

    // The verdict holds at once, but shows only when the swing has ended.
    private void CheckForDeath()
    {
        if (Tree.CurrentBranch() != CurrentSide)
            return;
        if (GameModeRules.Current.BranchKills)
        {
            CurrentState = DuzezadurState.Dead;
            Figure.Animator.OnAnimEnd = () => Die();
        }
        else if (CurrentState is not (DuzezadurState.Dead or DuzezadurState.Lose))
        {
            CurrentState = DuzezadurState.Lose;
            Mistakes++;
            Figure.Animator.OnAnimEnd = () => CryAboutIt(RaceStunDuration);
        }
    }

    private void FinishRace()
    {
        (CurrentState, Playing) = (DuzezadurState.Win, false);
        Figure.Animator.OnAnimEnd = () => Figure.Play(DuzezadurState.Win, loop: true);
        Bus.Publish(new OnlinePlayerRaceFinishEvent(PlayerIdentifier, CurrentSide, TimeInRound()));
    }

    private void Revive()
    {
        // Refills the bar but keeps its drain rate, and the chops stay too, so the run goes on
        // from where it ended.
        Health.BoostHealthToMax();
        Playing = true;
        Figure.Rise(rendererDefaultY);
        Idle();
    }

    // Written as the bomb's fuse is, "2.4 s", "2,4 s" or "2.4秒".
    private void ShowStunTime(float seconds)
    {
        // Rounded to tenths so that the label is rewritten when the shown number changes, not on
        // each tween step: 2.37 gives 24 tenths, shown as 2.4.
        var tenths = Maths.RoundToInt(seconds * 10);
        if (tenths != shownStunTenths)
            StunDurationText.Text = Shown.Seconds((shownStunTenths = tenths) / 10.0, 1);
    }
}
