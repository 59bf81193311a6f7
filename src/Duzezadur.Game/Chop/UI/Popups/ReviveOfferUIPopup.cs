/*
 * Runs the revive offer from the score count-up to the player's choice. Show stores both
 * callbacks, starts the countdown and connects the buttons. The close button and the end of the
 * countdown lead to onClose, a watched video leads to onSuccessWatchAd, and both pass through
 * Resolve. A failed video returns to the waiting offer.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>Offers a second life for a video. One showing ends in exactly one of its two callbacks.</summary>
public sealed class ReviveOfferUIPopup : PopupController
{
    private const float TimeToUseRevive = 5;
    private const float Delay = 0.3f;

    [Inject] private readonly AdsManager adsManager = null!;

    private Tween? countdown;
    private Action? onClose;
    private Action? onSuccessWatchAd;

    public required Label ScoreText { get; init; }
    public required Button WatchAdButton { get; init; }
    public required Button CloseButton { get; init; }
    public required Image FillImage { get; init; }

    public void Show(int score, Action onCloseAction, Action onSuccessWatchAdAction)
    {
        (onClose, onSuccessWatchAd) = (onCloseAction, onSuccessWatchAdAction);
        UIPopup.Show();
        ShowScore(0);
        Tween.Count(0, score, 0.3f, ShowScore).SetDelay(Delay).SetTarget(this)
            .OnComplete(() => ScoreText.PunchScale(0.2f, 0.3f, vibrato: 2));
        FillImage.FillAmount = 1;
        // With the delay the player has 5.3 seconds in all, and running out of time counts as
        // pressing close.
        countdown = FillImage.TweenFill(0, TimeToUseRevive).SetEase(Ease.Linear).SetDelay(Delay).OnComplete(OnCloseClicked);
        SubscribeButtons();
    }

    protected override void OnHide()
    {
        UnsubscribeButtons();
        // Without this the countdown could still complete after the popup is hidden and call
        // onClose as well.
        countdown?.Kill();
    }

    private void SubscribeButtons()
    {
        WatchAdButton.Clicked.Set(OnWatchAdClicked);
        CloseButton.Clicked.Set(OnCloseClicked);
    }

    private void UnsubscribeButtons()
    {
        WatchAdButton.Clicked.Clear();
        CloseButton.Clicked.Clear();
    }

    private void OnWatchAdClicked()
    {
        // While the video is up the buttons are disconnected and the countdown stands still, so
        // neither can close the offer behind it.
        UnsubscribeButtons();
        countdown?.Pause();
        adsManager.ShowRewardedAd(OnVideoFailed, () => Resolve(onSuccessWatchAd), "VIDEO_REVIVE_OFFER");
    }

    /// <summary>
    /// Puts the offer back as it was; the countdown goes on from where it paused and does not start
    /// over.
    /// </summary>
    private void OnVideoFailed()
    {
        SubscribeButtons();
        countdown?.Play();
    }

    private void OnCloseClicked() => Resolve(onClose);

    private void Resolve(Action? outcome)
    {
        // Hiding comes before the callback, so the outcome starts with the popup already told to
        // go.
        Hide();
        outcome?.Invoke();
    }

    private void ShowScore(int score) => ScoreText.Text = Shown.Whole(score);
}
