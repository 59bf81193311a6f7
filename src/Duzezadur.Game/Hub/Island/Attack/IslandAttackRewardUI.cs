/*
 * Shows the amount an attack won over a glowing background, with a gain label that rises and
 * fades. Render and RenderGain set the texts, while Show and Hide fade the background and reward
 * groups from a fixed starting alpha. The gain label is driven apart from those groups, through
 * ShowGain, HideGain and HideGainInstant.
 */
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>What the attack won, with the gain rising off it.</summary>
public sealed class IslandAttackRewardUI : Component
{
    private const float Seconds = 0.3f;
    private static readonly Vector2 GainRise = new(0, 100);

    public required Label Text { get; init; }
    public required Label GainText { get; init; }
    public required UIGroup BackgroundCanvasGroup { get; init; }
    public required UIGroup RewardCanvasGroup { get; init; }

    public void Render(int reward) => Text.Text = Shown.Whole(reward);

    public void RenderGain(int value) => GainText.Text = $"+{value}";

    public Sequence Show(bool withGain)
    {
        KillGroupTweens();
        (BackgroundCanvasGroup.Alpha, RewardCanvasGroup.Alpha) = (0, 0);
        if (withGain)
            ShowGain();
        else
            GainText.SetActive(false);
        return Tween.Sequence().SetTarget(this)
            .Insert(0, BackgroundCanvasGroup.TweenAlpha(1, Seconds))
            .Insert(0.15f, RewardCanvasGroup.TweenAlpha(1, Seconds));
    }

    public void ShowGain()
    {
        GainText.Color = GainText.Color.WithAlpha(1);
        GainText.Object.Rect.AnchoredPosition = Vector2.Zero;
        GainText.SetActive(true);
    }

    /// <summary>
    /// The label rests for the first quarter, then fades and rises together. With a duration of 2,
    /// both start at 0.5 s; the fade ends at 2 s and the rise at 2.5 s, so the label is clear
    /// before it stops. It stays active at alpha 0 until ShowGain restores its alpha and place.
    /// </summary>
    public Sequence HideGain(float duration) => Tween.Sequence().SetTarget(this)
        .Insert(duration * 0.25f, GainText.TweenAlpha(0, duration * 0.75f))
        .Insert(duration * 0.25f, GainText.TweenAnchoredPosition(GainRise, duration));

    public void HideGainInstant() => GainText.SetActive(false);

    public Tween BumpRewardText() => Text.PunchScale(0.1f, Seconds, vibrato: 2, elasticity: 1);

    public Sequence Hide()
    {
        KillGroupTweens();
        (BackgroundCanvasGroup.Alpha, RewardCanvasGroup.Alpha) = (1, 1);
        return Tween.Sequence().SetTarget(this)
            .Insert(0, BackgroundCanvasGroup.TweenAlpha(0, Seconds))
            .Insert(0, RewardCanvasGroup.TweenAlpha(0, Seconds));
    }

    public void HideInstant() => (BackgroundCanvasGroup.Alpha, RewardCanvasGroup.Alpha) = (0, 0);

    /// <summary>
    /// Stops the fades of an unfinished Show or Hide, which would otherwise compete with the new
    /// ones over the same alpha.
    /// </summary>
    private void KillGroupTweens()
    {
        BackgroundCanvasGroup.KillTweens();
        RewardCanvasGroup.KillTweens();
    }
}
