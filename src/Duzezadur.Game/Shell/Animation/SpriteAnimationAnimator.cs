namespace Duzezadur.Game.Shell;

/// <summary>Plays frames on one target. The hooks are read when they fire, so they can be changed while it plays.</summary>
public abstract class SpriteAnimationAnimator
{
    /// <summary>The frames as they were handed in.</summary>
    public Sprite[] Anim { get; set; } = [];

    public Action? OnAnimEnd { get; set; }
    public Action? OnAnimaHalf { get; set; }

    /// <summary>Null while nothing plays.</summary>
    public Sequence? AnimSequence { get; private set; }

    public float FPS { get; set; }

    /// <summary>The frames that were last started, in the order in which they play.</summary>
    public Sprite[] LastAnim { get; private set; } = [];

    public Action? BeforeSpriteChanged { get; set; }
    public Action? AfterSpriteChanged { get; set; }

    public float FrameTime => 1 / FPS;

    /// <summary>What the animation dies with.</summary>
    protected abstract INode? Target { get; }

    /// <inheritdoc cref="PlayAnim(Sprite[], float, bool, AnimationPlayMode, AnimationPlayDirection)"/>
    public float PlayAnim(SpriteAnimationData animationData, bool loop) => PlayAnim(animationData, animationData.CustomFPS, loop);

    /// <inheritdoc cref="PlayAnim(Sprite[], float, bool, AnimationPlayMode, AnimationPlayDirection)"/>
    public float PlayAnim(SpriteAnimationData animationData, float fps, bool loop) =>
        PlayAnim(animationData.Anim, fps, loop, animationData.PlayMode);

    /// <returns>The seconds of one pass over the frames as given, whatever the play mode makes of them.</returns>
    public float PlayAnim(
        Sprite[] anim,
        float fps,
        bool loop,
        AnimationPlayMode mode = AnimationPlayMode.Simple,
        AnimationPlayDirection direction = AnimationPlayDirection.Forward)
    {
        (Anim, FPS) = (anim, fps);
        PlayAnim(mode, loop, direction);
        return anim.Length / fps;
    }

    public void PlayLocationAnim(LocationAnimationData locationAnimationData, bool loop) =>
        PlayAnim(locationAnimationData.Animation, locationAnimationData.FPS, loop, locationAnimationData.AnimationPlayMode);

    public void PlayAnim(AnimationPlayMode mode, bool loop, AnimationPlayDirection direction)
    {
        var frames = direction == AnimationPlayDirection.Reverse ? [.. Enumerable.Reverse(Anim)] : Anim;
        StartAnim(
            mode switch
            {
                AnimationPlayMode.PingPongSkip => [.. frames, .. Enumerable.Reverse(frames).Skip(1)],
                AnimationPlayMode.PingPongFull => [.. frames, .. Enumerable.Reverse(frames)],
                AnimationPlayMode.SkipFirstFrame => frames[1..],
                _ => frames,
            },
            loop);
    }

    public void StartAnim(Sprite[] anim, bool loop)
    {
        LastAnim = anim;
        AnimSequence?.Kill();
        var sequence = AnimSequence = Tween.Sequence();
        sequence.OnKill(() => AnimSequence = AnimSequence == sequence ? null : AnimSequence);
        if (Target is { } target)
            sequence.SetTarget(target);
        foreach (var frame in anim)
            sequence.AppendCallback(() => ChangeSprite(frame)).AppendInterval(FrameTime);
        sequence.AppendCallback(() => OnAnimEnd?.Invoke())
            .InsertCallback(FrameTime * anim.Length / 2, () => OnAnimaHalf?.Invoke())
            .SetLoops(loop ? Tween.Forever : 1);
        ChangeSprite(anim[0]);
    }

    public void StopAnimation(bool verbose = false, INode? caller = null)
    {
        if (verbose)
        {
            var context = caller is null ? "" : $" ({caller.Object.Path})";
            Log.Info(
                $"Animator Sequence is Active: {AnimSequence is not null}, last anim first image {LastAnim.FirstOrDefault()}{context}");
        }

        AnimSequence?.Kill();
    }

    public void PauseAnimation() => AnimSequence?.Pause();

    public void ResumeAnimation() => AnimSequence?.Play();

    public abstract void ShowSprite(Sprite sprite);

    private void ChangeSprite(Sprite sprite)
    {
        BeforeSpriteChanged?.Invoke();
        ShowSprite(sprite);
        AfterSpriteChanged?.Invoke();
    }
}
