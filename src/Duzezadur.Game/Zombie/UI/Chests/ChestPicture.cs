using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>
/// A chest drawn in its four states and moved by tweens, played by the names of its animations. An animation that is added waits
/// for the one that runs to end; a looping one runs until another is set.
/// </summary>
public sealed class ChestPicture : Component
{
    private readonly Queue<string> queued = [];
    private string skin = "chests/bronze";
    private Tween? running;
    private bool looping;

    public required Image Chest { get; init; }

    /// <summary>The light that pours out of an open chest.</summary>
    public required Image Glow { get; init; }

    /// <summary>Coins and sparkles thrown out as the lid flies open.</summary>
    public required ParticleEmitter Burst { get; init; }

    /// <summary>How much of the light leaks from the chest while it is shut, as it waits on a screen of its own to open.</summary>
    public float ClosedGlow { get; init; }

    public void SetSkin(string skinName)
    {
        skin = skinName;
        Chest.Sprite = Art.Get($"{skin}-closed");
    }

    public void SetAnimation(string name, bool loop)
    {
        queued.Clear();
        Start(name, loop);
    }

    public void AddAnimation(string name, bool loop)
    {
        if (running is { IsPlaying: true } && !looping)
            queued.Enqueue(name + (loop ? "+" : ""));
        else
            Start(name, loop);
    }

    private void Start(string name, bool loop)
    {
        running?.Kill();
        (Chest.Object.Rotation, Chest.Object.Scale, looping) = (0, Vector2.One, loop);
        var motion = Motion(name);
        if (loop)
            motion.SetLoops(Tween.Forever);
        running = motion.SetTarget(this).OnComplete(Next);
    }

    private void Next()
    {
        if (queued.TryDequeue(out var name))
            Start(name.TrimEnd('+'), name.EndsWith('+'));
    }

    private Sequence Motion(string name) => name switch
    {
        ChestTypeData.ClosedAnimName => Look("closed", glow: ClosedGlow)
            .Append(Chest.ShakeRotation(4, 0.4f, 8))
            .AppendInterval(1.1f),
        ChestTypeData.OpenAnimName => Look("closed", glow: ClosedGlow)
            .Append(Chest.ShakeRotation(9, 0.4f, 14))
            .Join(Chest.TweenScale(new Vector2(1.1f, 0.88f), 0.4f))
            .AppendCallback(() => Chest.Sprite = Art.Get($"{skin}-opening"))
            .Append(Chest.TweenScale(new Vector2(0.94f, 1.1f), 0.08f))
            .AppendCallback(() =>
            {
                Chest.Sprite = Art.Get($"{skin}-open");
                Burst.Emit(34);
            })
            .Append(Chest.TweenScale(1, 0.35f).SetEase(Ease.OutBack))
            .Join(Glow.TweenAlpha(1, 0.3f)),
        ChestTypeData.OpenedIdleWithGlowAnimName => Look("open", glow: 1)
            .Append(Chest.TweenScale(new Vector2(1.02f, 0.98f), 0.6f).SetEase(Ease.InOutSine))
            .Append(Chest.TweenScale(1, 0.6f).SetEase(Ease.InOutSine)),
        ChestTypeData.BounceAnimName => Look("open", glow: Glow.Color.A)
            .Append(Chest.TweenScale(new Vector2(1.14f, 0.86f), 0.07f))
            .AppendCallback(() => Burst.Emit(10))
            .Append(Chest.TweenScale(1, 0.25f).SetEase(Ease.OutBack)),
        ChestTypeData.OpenedGlowDimAnimName => Look("open", glow: Glow.Color.A).Append(Glow.TweenAlpha(0.2f, 0.35f)),
        ChestTypeData.OpenedIdleWithoutGlowAnimName => Look("empty", glow: 0).AppendInterval(1),
        _ => Look("closed", glow: ClosedGlow),
    };

    private Sequence Look(string state, float glow)
    {
        Chest.Sprite = Art.Get($"{skin}-{state}");
        Glow.Color = Glow.Color.WithAlpha(glow);
        return Tween.Sequence();
    }
}
