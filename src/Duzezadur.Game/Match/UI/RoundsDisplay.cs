using System.Globalization;
using System.Text;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match.UI;

/// <summary>
/// The count of 3, 2, 1 and Go before a round starts or resumes. The round begins, and everyone is told, the moment Go shows. It
/// runs on real time, since the game clock may be stopped. Its numbers and Go are drawn art, written as sprite tags.
/// </summary>
[Service]
public sealed class RoundsDisplay : Component
{
    public const float LeadIn = 0.7f;

    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required Label Count { get; init; }

    public int CountdownFrom { get; init; } = 3;

    /// <summary>The scale of the first number and of the last.</summary>
    public Vector2 MinMaxCountdownScale { get; init; } = new(1.6f, 2.2f);

    /// <summary>The inline art of each digit; a digit without an entry is drawn by the art of its own value.</summary>
    public IReadOnlyDictionary<int, int> NumbersIndexes { get; init; } = Enumerable.Range(0, 10).ToDictionary(digit => digit, digit => 10 + digit);

    public int GoTextIndex { get; init; } = 20;

    /// <summary>The size of Go, against the numbers'.</summary>
    public string GoSize { get; init; } = "180%";

    public SoundRef CountdownSound { get; init; } = new("Chop", "Countdown");

    /// <summary>Each number and Go pops in, stays and goes in this many seconds.</summary>
    public float ShowDuration { get; init; } = 0.2f;
    public float AutoHideDelay { get; init; } = 0.6f;
    public float HideDuration { get; init; } = 0.2f;

    public Sequence? CountdownSequence { get; private set; }

    /// <summary>How long the countdown takes from its start to Go, when the round begins.</summary>
    public float SecondsToGo => LeadIn + (Math.Max(CountdownFrom, 0) * (ShowDuration + AutoHideDelay + HideDuration));

    public static string SpriteTag(int index) => "<sprite=" + index.ToString(CultureInfo.InvariantCulture) + ">";

    public string NumberSpriteTag(int number)
    {
        var tags = new StringBuilder();
        foreach (var digit in number.ToString(CultureInfo.InvariantCulture))
        {
            var value = digit - '0';
            tags.Append(SpriteTag(NumbersIndexes.TryGetValue(value, out var index) ? index : value));
        }

        return tags.ToString();
    }

    public float CountdownScaleLerp(int number) => CountdownFrom == 1 ? 0 : (CountdownFrom - number) / (float)(CountdownFrom - 1);

    /// <param name="onComplete">Runs as Go shows; without it the countdown tells nobody.</param>
    public void BeginCountdown(Action? onComplete)
    {
        StopCountdown();
        var sequence = CountdownSequence = Tween.Sequence().SetClock(TweenClock.Unscaled).SetTarget(this);
        sequence.AppendInterval(LeadIn);
        if (CountdownFrom < 1)
        {
            AppendOnCompleteCallback(onComplete);
        }
        else
        {
            sequence.AppendCallback(() => Sounds.Play(CountdownSound));
            for (var number = CountdownFrom; number >= 1; number--)
            {
                var t = Math.Clamp(CountdownScaleLerp(number), 0, 1);
                sequence.Append(ShowPopup(NumberSpriteTag(number), float.Lerp(MinMaxCountdownScale.X, MinMaxCountdownScale.Y, t)));
            }

            AppendOnCompleteCallback(onComplete);
            sequence.Append(ShowPopup($"<size={GoSize}>{SpriteTag(GoTextIndex)}</size>", null));
        }

        sequence.AppendCallback(() => Count.SetActive(false)).OnKill(() =>
        {
            if (CountdownSequence == sequence)
                CountdownSequence = null;
        });
    }

    /// <summary>Drops a running countdown without its completion.</summary>
    public void StopCountdown()
    {
        CountdownSequence?.Kill();
        CountdownSequence = null;
        Count.KillTweens();
        Count.SetActive(false);
    }

    private void AppendOnCompleteCallback(Action? onComplete)
    {
        if (onComplete is null)
            return;
        // Every round that begins, or begins again, shows where to tap until the first chop.
        CountdownSequence!.AppendCallback(() =>
        {
            onComplete();
            popupSpawner.ShowGameplayPopup(GameplayPopups.TapTap);
            Bus.Publish(new CountdownGoEvent());
        });
    }

    // One step: the text pops in at its scale, stays, and goes before the next.
    private Sequence ShowPopup(string value, float? scale)
    {
        var size = scale ?? 1;
        return Tween.Sequence().AppendCallback(() =>
            {
                Count.KillTweens();
                (Count.Text, Count.Color) = (value, Count.Color.WithAlpha(1));
                Count.SetActive(true);
                Count.Scaled(0).TweenScale(size, ShowDuration).SetEase(Ease.OutBack).SetClock(TweenClock.Unscaled);
            })
            .AppendInterval(ShowDuration + AutoHideDelay)
            .AppendCallback(() =>
            {
                Count.TweenScale(size * 1.3f, HideDuration).SetClock(TweenClock.Unscaled);
                Count.TweenAlpha(0, HideDuration).SetClock(TweenClock.Unscaled);
            })
            .AppendInterval(HideDuration);
    }
}
