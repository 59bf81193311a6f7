namespace Duzezadur.Game.Theme;

/// <summary>A tween that a layout binds to an event. It starts from <see cref="From"/> whatever the present value is.</summary>
public abstract class OneShotTween : Component
{
    public INode Trans { get => field ?? this; init; }
    public Vector2 From { get; init; }
    public Vector2 To { get; init; }
    public Ease Ease { get; init; } = Ease.OutQuad;
    public float Duration { get; init; } = 0.3f;

    protected void Play(Action<Vector2> set)
    {
        Tween.KillAll(this);
        set(From);
        Tween.To(() => From, set, To, Duration).SetEase(Ease).SetTarget(this);
    }
}

public sealed class UIMove : OneShotTween
{
    public void Move() => Play(position => Trans.Object.Rect.AnchoredPosition = position);
}

public sealed class UIScale : OneShotTween
{
    public void Scale() => Play(scale => Trans.Object.Scale = scale);
}
