/*
 * Shows and hides a claim button and an optional extra-shot button as one group that scales and
 * fades. ShowAll and ShowOnlyClaimButton decide about the extra button and then share Show. Show
 * and Hide both kill running tweens and snap to the opposite pose first, so each animation starts
 * from a known state.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>The claim button, and the extra shot that may be offered beside it.</summary>
public sealed class IslandAttackButtonsUI : Component
{
    private const float Seconds = 0.3f;

    public required INode Container { get; init; }
    public required UIGroup CanvasGroup { get; init; }
    public required Button ClaimButton { get; init; }
    public required Button ExtraShotButton { get; init; }

    public void SubscribeButtons(Action? onClaimButtonClicked, Action? onExtraShotButtonClicked)
    {
        // Clearing first makes a second subscription replace the callbacks instead of stacking
        // them; a null callback leaves its button without effect.
        UnsubscribeButtons();
        ClaimButton.Clicked.Add(() => onClaimButtonClicked?.Invoke());
        ExtraShotButton.Clicked.Add(() => onExtraShotButtonClicked?.Invoke());
    }

    public void UnsubscribeButtons()
    {
        ClaimButton.Clicked.Clear();
        ExtraShotButton.Clicked.Clear();
    }

    public Sequence ShowAll()
    {
        ClaimButton.SetActive(true);
        ExtraShotButton.SetActive(true);
        return Show();
    }

    public Sequence ShowOnlyClaimButton()
    {
        ExtraShotButton.SetActive(false);
        return Show();
    }

    public Sequence Show()
    {
        KillTweens();
        HideInstant();
        return Tween.Sequence().SetTarget(this)
            .Insert(0, Container.TweenScale(1, Seconds).SetEase(Ease.OutBack))
            .Insert(0.1f, CanvasGroup.TweenAlpha(1, Seconds));
    }

    public Sequence Hide()
    {
        KillTweens();
        ShowInstant();
        // The reverse of Show: the fade leads and the shrink starts 0.1 s later, so the whole
        // takes 0.1 + 0.3 = 0.4 s.
        return Tween.Sequence().SetTarget(this)
            .Insert(0.1f, Container.TweenScale(0, Seconds).SetEase(Ease.InBack))
            .Insert(0, CanvasGroup.TweenAlpha(0, Seconds));
    }

    public void ShowInstant() => Pose(1);

    public void HideInstant() => Pose(0);

    public void KillTweens()
    {
        Container.KillTweens();
        CanvasGroup.KillTweens();
        // The sequences carry this component as their target, so they are killed through it.
        Tween.KillAll(this);
    }

    private void Pose(float shown)
    {
        Container.Scaled(shown);
        CanvasGroup.Alpha = shown;
    }
}
