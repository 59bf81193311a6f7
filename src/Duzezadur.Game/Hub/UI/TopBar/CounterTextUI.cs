using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Hub.UI;

/// <summary>A balance beside its icon. A reward is added quietly and then counted up here while it flies in.</summary>
public abstract class CounterTextUI<T> : GameEventUIListener<T>
    where T : GameEventBase
{
    private int? shown;

    public required Label Text { get; init; }

    /// <summary>Where rewards fly to.</summary>
    public required SceneObject IconRectTransform { get; init; }

    protected abstract int Balance { get; }

    protected virtual Ease CountEase => Ease.OutQuad;

    public void SetText(int value)
    {
        if (value != shown)
            Text.Text = Shown.Whole(value);
        shown = value;
    }

    /// <summary>Counts the text without touching the balance.</summary>
    public Sequence FillSequence(int startValue, int targetValue, float duration, float delay = 0) => Tween.Sequence()
        .AppendInterval(delay)
        .Append(Tween.Count(startValue, targetValue, duration, SetText).SetEase(CountEase).OnStart(Bounce))
        .SetTarget(this);

    protected override void UpdateState()
    {
        if (IsRunning && shown is { } before && before != Balance)
            Bounce();
        SetText(Balance);
    }

    private void Bounce()
    {
        IconRectTransform.KillTweens();
        IconRectTransform.PunchScale(0.25f, 0.35f, elasticity: 0.4f);
    }
}
