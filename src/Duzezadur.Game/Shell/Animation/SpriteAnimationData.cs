namespace Duzezadur.Game.Shell;

/// <summary>Of the frames a b c these play a b c; b c; a b c c b a; and a b c b a.</summary>
public enum AnimationPlayMode { Simple, SkipFirstFrame, PingPongFull, PingPongSkip }

public enum AnimationPlayDirection { Forward, Reverse }

/// <param name="MirrorToRight">The owner mirrors the frames while it stands on the right side.</param>
public readonly record struct SpriteAnimationData(Sprite[] Anim, AnimationPlayMode PlayMode, bool MirrorToRight)
{
    public SpriteAnimationData(Sprite[] anim, float customFPS, AnimationPlayMode playMode, bool mirrorToRight)
        : this(anim, playMode, mirrorToRight) => (UseCustomFPS, CustomFPS) = (true, customFPS);

    public bool UseCustomFPS { get; }
    public float CustomFPS { get; }
    public float Duration { get; init; }
}

public sealed record LocationAnimationData(Sprite[] Animation, float FPS, AnimationPlayMode AnimationPlayMode = AnimationPlayMode.Simple);
