using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match.UI;

/// <summary>
/// The count of 3, 2, 1 before a round starts or resumes, which tells everyone at Go. It runs on real time, since the game clock
/// may be stopped.
/// </summary>
[Service]
public sealed class RoundsDisplay : Component
{
    public const int CountFrom = 3;

    private Sequence? countdown;

    public required Label Count { get; init; }

    public void BeginCountdown(Action onComplete)
    {
        StopCountdown();
        Count.SetActive(true);
        countdown = Tween.Sequence().SetClock(TweenClock.Unscaled).SetTarget(this);
        for (var number = CountFrom; number >= 0; number--)
        {
            var shown = number;
            countdown.AppendCallback(() => Show(shown)).AppendInterval(shown == 0 ? 0.5f : 1);
        }

        countdown.OnComplete(() =>
        {
            countdown = null;
            Count.SetActive(false);
            onComplete();
            Bus.Publish(new CountdownGoEvent());
        });
    }

    /// <summary>Drops a running countdown without its completion.</summary>
    public void StopCountdown()
    {
        countdown?.Kill();
        countdown = null;
        Count.SetActive(false);
    }

    private void Show(int number)
    {
        Count.Text = number == 0 ? Services.LocalizationManager.GetText("UI_LAN_GO") : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Count.KillTweens(complete: true);
        Count.Scaled(1.6f).TweenScale(1, 0.3f);
        Sounds.Play("Chop", number == 0 ? "CountdownGo" : "CountdownBeep");
    }
}
