/*
 * Plays the ad card as one routine: it shows the popup on the same object, runs the bar from 0 to
 * 1 and sets the label to 3, 2 and 1, waiting a real second after each.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Ads;

/// <summary>Counts three seconds down, whatever the time scale is, and goes.</summary>
public sealed class HouseAdCard : Component
{
    public const int Seconds = 3;

    public required Label Countdown { get; init; }
    public required ProgressBar Progress { get; init; }

    public void Play(Action onEnded) => StartRoutine(Run(onEnded));

    private IEnumerable<Wait> Run(Action onEnded)
    {
        var popup = this.Get<UIPopup>();
        popup.Show();
        Tween.Value(0, 1, Seconds, share => Progress.Value = share).SetEase(Ease.Linear).SetClock(TweenClock.Unscaled).SetTarget(this);
        for (var left = Seconds; left > 0; left--)
        {
            Countdown.Text = Shown.Whole(left);
            Countdown.PunchScale(0.3f, 0.3f).SetClock(TweenClock.Unscaled);
            yield return Wait.RealSeconds(1);
        }

        // Hide only starts the way out, so onEnded does not wait for its animation.
        popup.Hide();
        onEnded();
    }
}
