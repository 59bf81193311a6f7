namespace Duzezadur.Game.Hub.Island;

/// <summary>
/// A small animation state machine for the island chest: each named state is a clip that reports its start and its end to the
/// chest, as the events of an animation would. Playing a state stops the one before it.
/// </summary>
public sealed class IslandChestAnimator : Component
{
    private Tween? running;

    private SpriteRenderer Body => field ??= this.Get<SpriteRenderer>();

    private IslandChest Chest => field ??= this.FindInParents<IslandChest>()!;

    public string? State { get; private set; }

    public void Play(string state)
    {
        running?.Kill();
        State = state;
        Chest.OnAnimationStart(state);
        var clip = Clip(state).SetTarget(this);
        running = state == "Idle" ? clip.SetLoops(Tween.Forever) : clip.OnComplete(() => Chest.OnAnimationEnd(state));
    }

    protected override void OnDisable() => running?.Kill();

    private Sequence Clip(string state)
    {
        var (closed, opening, open) = (Art.Get("chests/gold-closed"), Art.Get("chests/gold-opening"), Art.Get("chests/gold-open"));
        var sequence = Tween.Sequence();
        return state switch
        {
            "Show" => sequence.AppendCallback(() => (Body.Sprite, Body.Object.Scale) = (closed, Vector2.Zero))
                .Append(Body.TweenScale(1, 0.45f).SetEase(Ease.OutBack)),
            "Idle" => sequence.AppendCallback(() => (Body.Sprite, Body.Object.Scale) = (closed, Vector2.One))
                .Append(Body.TweenScale(new Vector2(1.04f, 0.96f), 0.6f).SetEase(Ease.InOutQuad))
                .Append(Body.TweenScale(1, 0.6f).SetEase(Ease.InOutQuad))
                .AppendInterval(0.8f),
            "Open" => sequence.AppendCallback(() => (Body.Sprite, Body.Object.Scale) = (closed, Vector2.One))
                .Append(Body.ShakeRotation(8, 0.4f, vibrato: 8))
                .AppendCallback(() => Body.Sprite = opening)
                .Append(Body.TweenScale(new Vector2(1.12f, 0.88f), 0.1f))
                .AppendCallback(() => Body.Sprite = open)
                .Append(Body.TweenScale(1, 0.35f).SetEase(Ease.OutBack))
                .AppendInterval(0.3f),
            "Hide" => sequence.Append(Body.TweenScale(0, 0.3f).SetEase(Ease.InBack)),
            _ => sequence,
        };
    }
}
