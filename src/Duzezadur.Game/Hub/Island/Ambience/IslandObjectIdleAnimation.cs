namespace Duzezadur.Game.Hub.Island;

/// <summary>Lets a sprite on the island breathe: it stretches up a little and settles, each at its own pace.</summary>
public sealed class IslandObjectIdleAnimation : Component
{
    public SpriteRenderer? SpriteRenderer { get; set; }

    public Tween? Breath { get; private set; }

    public void FetchComponents() => SpriteRenderer = this.FindInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnStart()
    {
        if (SpriteRenderer is not { } sprite)
            return;
        var factor = Rng.Range(1.05f, 1.1f);
        var seconds = Rng.Range(0.8f, 1.0f);
        var scale = sprite.Object.Scale;
        Breath = sprite.TweenScale(scale with { Y = scale.Y * factor }, seconds).SetLoops(Tween.Forever, LoopType.Yoyo);
    }
}
