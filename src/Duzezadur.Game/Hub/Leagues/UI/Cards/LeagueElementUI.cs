/*
 * Shows one league's card in whichever state its list gives it, and plays the changes between
 * states. SetState redraws everything from the league's data and the managers; the animated
 * changes begin with OpenPadlock and call SetState near their end, so the card always settles into
 * a normally drawn state. Between those calls, OnFrame keeps the countdown and the Join button's
 * connection check up to date. The sequences are returned to the caller, which can chain them with
 * scrolling.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;
using static Duzezadur.Game.Services.LocalizationManager;

namespace Duzezadur.Game.Hub.Leagues;

/// <summary>The card of one league. It holds no progress: its list tells it its state.</summary>
public sealed class LeagueElementUI : Component
{
    private static readonly Color HighlightColor = new(1, 0.76f, 0.13f);
    private static readonly Color SecondColor = new(0.57f, 0.74f, 1);
    private static readonly Color TimerColor = new(0.15f, 0.85f, 1);
    /// <summary>
    /// Shared by the padlock and the grey, so that both finish returning together.
    /// </summary>
    private const float SettleSeconds = 0.4f;

    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly ReviveHeroesManager reviveHeroesManager = null!;

    /// <summary>
    /// The whole seconds in the countdown now on the card, or null when no countdown is to be kept
    /// up to date.
    /// </summary>
    private int? secondsShown;
    /// <summary>
    /// The running or last fade of the thumbnail's note, kept so that clicks can't overlap and
    /// enabling can stop it.
    /// </summary>
    private Tween? info;

    public enum States { Locked, Locked_WaitForUnlock, Locked_WaitForRestart, Active, Completed }

    public required LeagueData LeagueData { get; init; }
    public required int LeagueId { get; init; }
    public required LeagueHeaderElementUI Header { get; init; }
    public required Image Thumbnail { get; init; }
    public required Button ThumbnailButton { get; init; }
    public required UIGroup ThumbnailInfo { get; init; }
    public required Label ThumbnailInfoText { get; init; }
    public required Image Padlock { get; init; }
    public required UIGroup WonCup { get; init; }
    public required INode ActiveFrame { get; init; }
    public required PrizesRowUI Prizes { get; init; }
    public required UIGroup Buttons { get; init; }
    public required Button LeaderboardButton { get; init; }

    /// <summary>Names the table while the button stands alone, across the width that the battle button leaves.</summary>
    public required Label LeaderboardButtonText { get; init; }
    public required Button LeagueBattleButton { get; init; }
    public required Button JoinNowButton { get; init; }
    public required Label JoinNowButtonText { get; init; }

    /// <summary>An open padlock on the Join of a league that may be joined, so that the button reads as what opens the card's lock.</summary>
    public required INode JoinNowButtonPadlock { get; init; }

    public States State { get; private set; }

    private static bool IsConnected => ConnectionLostController.Status == ConnectionLostController.InternetConnectionStatus.Connected;

    /// <summary>
    /// Both waits draw a locked card with a countdown and a Join that costs diamonds; they differ
    /// in the price.
    /// </summary>
    private bool IsWaiting => State is States.Locked_WaitForUnlock or States.Locked_WaitForRestart;

    /// <summary>
    /// State is stored first because the render methods below read it. Any state may follow any
    /// other, since each part is set again, including what an animation changed.
    /// </summary>
    public void SetState(States state)
    {
        State = state;
        // Ids count from zero and the number shown from one, so league 0 reads 1.
        Header.Render(LeagueData, leagueManager.CurrentLeagueLevel, LeagueId + 1);
        Header.SetFactsColor(state == States.Active ? HighlightColor : SecondColor);
        RenderMessage();
        RenderThumbnail(locked: state == States.Locked || IsWaiting);
        RenderButtons();
        Prizes.Render(LeagueData.GetBestPrize());
        Prizes.SetActive(state is States.Locked or States.Active);
        ActiveFrame.SetActive(state == States.Active);
    }

    /// <summary>
    /// Opens the padlock of the league just joined. Until it is open the pressed button stays, saying that the league is being
    /// joined, so that the tap is seen to have been taken; then the league's own buttons fade in.
    /// </summary>
    public Sequence DoChangeFromLockedToActiveState()
    {
        // Blocks a second tap during the animation; SetState turns the group back on through
        // RenderButtons.
        Buttons.Interactable = false;
        if (JoinNowButton.Object.ActiveSelf)
        {
            JoinNowButtonText.Text = GetText("UI_LEAGUE_JOINING");
            JoinNowButtonText.Style = JoinNowButtonText.Style with { Size = TextSize.Large };
            // A Join with a price is 36 taller to fit its second line. The joining text has one
            // line, so the button returns to the plain height.
            JoinNowButton.Height(ButtonHeight);
        }
        else
        {
            Buttons.Alpha = 0;
        }

        // It loops without end, so it runs beside the sequence instead of inside it and has to be
        // killed by the callback.
        var pulse = JoinNowButtonText.TweenAlpha(0.55f, 0.45f).SetEase(Ease.InOutQuad).SetLoops(Tween.Forever, LoopType.Yoyo).SetTarget(this);
        return OpenPadlock()
            .InsertCallback(1.8f, () => Sounds.Play("Island", "Open Chest"))
            .AppendCallback(() =>
            {
                pulse.Kill();
                // The pulse can be stopped at any point of its swing, so the label is made opaque
                // again.
                JoinNowButtonText.Color = JoinNowButtonText.Color.WithAlpha(1);
                Buttons.Alpha = 0;
                SetState(States.Active);
            })
            .Append(Tween.Value(0, 1, 0.3f, alpha => Buttons.Alpha = alpha));
    }

    /// <summary>
    /// Opens the padlock of a league that is next on the ladder but has not been joined, then settles back to a locked card, its
    /// padlock and grey returning softly rather than in one frame.
    /// </summary>
    public Sequence DoChangeFromLockedToLockedState(bool showJoinButton)
    {
        var sequence = OpenPadlock();
        // PopIn hides the buttons as soon as it is called, so they stay out of sight until second
        // 2, when the padlock has opened.
        if (showJoinButton)
            sequence.Insert(2, PopIn(Buttons, fadeSeconds: 0.5f));
        return sequence
            .AppendCallback(() =>
            {
                // SetState brings back the closed padlock and full grey at once. The next two
                // lines undo that, so the tweens can start from the look that OpenPadlock left.
                SetState(States.Locked);
                Padlock.Color = Padlock.Color.WithAlpha(0);
                Thumbnail.Look = new Look { Greyscale = 0 };
            })
            .Append(Padlock.TweenAlpha(1, SettleSeconds))
            .Join(Tween.Value(0, 1, SettleSeconds, grey => Thumbnail.Look = new Look { Greyscale = grey }));
    }

    public Sequence ShowCupSequence() => PopIn(WonCup, fadeSeconds: 0.3f).InsertCallback(0, () => Sounds.Play("UI", "Sparkle"));

    public void OnThumbnailClicked()
    {
        // A click is ignored while the note is up: 0.3 seconds in, 3 held and 0.3 out, 3.6 in all.
        if (info is { IsActive: true })
            return;
        info = Tween.Sequence().Append(ThumbnailInfo.TweenAlpha(1, 0.3f)).AppendInterval(3).Append(ThumbnailInfo.TweenAlpha(0, 0.3f))
            .SetTarget(this);
    }

    protected override void OnEnable()
    {
        // Clears a note that was cut off partway when the card was last disabled.
        info?.Kill();
        ThumbnailInfo.Alpha = 0;
    }

    protected override void OnFrame()
    {
        JoinNowButton.Interactable = IsConnected;
        // Redraws the message only when the whole second changes, not on every frame.
        if (secondsShown is { } shown && shown != SecondsToWait())
            RenderMessage();
    }

    /// <summary>
    /// Hides the group at once, then grows it over 0.5 seconds. The fade is placed to end with the
    /// growth: one of 0.3 starts at 0.2. It must not be longer than 0.5.
    /// </summary>
    private static Sequence PopIn(UIGroup group, float fadeSeconds)
    {
        group.Scaled(0).Alpha = 0;
        return Tween.Sequence().Append(group.TweenScale(1, 0.5f).SetEase(Ease.OutBack))
            .Insert(0.5f - fadeSeconds, group.TweenAlpha(1, fadeSeconds));
    }

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds counts as 59, and a wait already over counts as
    /// 0.
    /// </summary>
    private int SecondsToWait() => Math.Max(0, (int)leagueManager.GetRemainingWait().TotalSeconds);

    private void RenderMessage()
    {
        secondsShown = IsWaiting ? SecondsToWait() : null;
        // The last case covers both waiting states.
        var (text, color) = State switch
        {
            States.Locked => ($"{DuzezadurUITextHelper.Cup} {Shown.Whole(LeagueData.RequiredCupsAmount)}", SecondColor),
            States.Active => (Exclaimed(GetText("UI_TOP_3_PROMOTING")), Color.White),
            States.Completed => (Exclaimed(GetText("UI_COMPLETED")), HighlightColor),
            _ => (GetText("UI_LEAGUE_UNLOCKS_IN", Shown.Duration(TimeSpan.FromSeconds(SecondsToWait()))), TimerColor),
        };
        Header.SetMessage(text, color);

        static string Exclaimed(string text) => LocalizationManager.Exclaimed(LocalizationManager.Upper(text));
    }

    private void RenderThumbnail(bool locked)
    {
        Thumbnail.Sprite = locationFinder.GetLocationSpriteData(LeagueData.Location.ToString())?.GetThumbnail();
        Thumbnail.Look = new Look { Greyscale = locked ? 1 : 0, Brightness = State == States.Completed ? 0.55f : 1 };
        // The note gives the cups required, so it can be opened only on a plainly locked card, not
        // during a wait.
        ThumbnailButton.Interactable = State == States.Locked;
        ThumbnailInfoText.Text = GetText("UI_LEAGUE_INFO", LeagueData.RequiredCupsAmount, DuzezadurUITextHelper.Cup);
        // OpenPadlock leaves an open, transparent padlock, so both the picture and the colour are
        // restored here.
        Padlock.Sprite = Art.Get("icons/lock");
        Padlock.Tinted(Color.White).SetActive(locked);
        WonCup.SetActive(State == States.Completed);
    }

    private void RenderButtons()
    {
        // Join is offered during either wait, at a price, or on a locked league that can be joined
        // now for free. With neither that nor an active league, the whole group is hidden.
        var (active, joinable) = (State == States.Active, IsWaiting || (State == States.Locked && leagueManager.CanJoinLeague(LeagueId)));
        (Buttons.Object.ActiveSelf, Buttons.Alpha, Buttons.Interactable) = (active || joinable, 1, true);
        LeaderboardButton.SetActive(active);
        LeagueBattleButton.SetActive(active && wavesRoadManager.IsBeforeBattle && !reviveHeroesManager.IsWhileReviving && IsConnected);
        // Reads what the line above has just set, so the order matters: the caption appears only
        // when the battle button is absent.
        LeaderboardButtonText.SetActive(!LeagueBattleButton.Object.ActiveSelf);
        JoinNowButton.SetActive(joinable);

        // Used only while waiting; in other states the value is ignored.
        var price = State == States.Locked_WaitForUnlock
            ? LeagueManager.DiamondsToInstantUnlockNextLeague
            : LeagueManager.DiamondsToInstantRestartLeague;
        JoinNowButtonText.Text = IsWaiting
            ? $"{GetText("UI_JOIN_NOW")}<br><size=55>{Shown.Whole(price)} {DuzezadurUITextHelper.Diamond}"
            : GetText("UI_JOIN");
        JoinNowButtonText.Style = JoinNowButtonText.Style with { Size = IsWaiting ? TextSize.Small : TextSize.Large };
        JoinNowButtonPadlock.SetActive(!IsWaiting);
        JoinNowButton.Height(IsWaiting ? ButtonHeight + 36 : ButtonHeight);
    }

    /// <summary>
    /// Plays the part that both changes share, ending at 2.5 seconds. The padlock shrinks from 1.6,
    /// swaps to the open picture at its smallest at 1.8, then grows back by 2 while fading out by
    /// 2.1. From 2, the picture regains its colour and the header turns to the highlight.
    /// </summary>
    private Sequence OpenPadlock()
    {
        // Stops OnFrame from redrawing the message, which would reset the colour that the header's
        // tween is changing.
        secondsShown = null;
        // Starts from the grey now on the picture, so that the fade begins without a jump.
        var greyscale = Thumbnail.Look.Greyscale;
        return Tween.Sequence()
            .Append(Padlock.ShakePosition(new Vector2(15), 2, vibrato: 20))
            .Insert(1.6f, Padlock.TweenScale(0.75f, 0.2f).SetEase(Ease.Linear))
            .InsertCallback(1.8f, () => Padlock.Sprite = Art.Get("icons/unlock"))
            .Insert(1.8f, Padlock.TweenScale(1, 0.2f).SetEase(Ease.Linear))
            .Insert(1.8f, Padlock.TweenAlpha(0, 0.3f))
            .Insert(2, Tween.Value(greyscale, 0, 0.5f, grey => Thumbnail.Look = new Look { Greyscale = grey }))
            .Insert(2, Header.DoColor(HighlightColor, 0.5f));
    }
}
