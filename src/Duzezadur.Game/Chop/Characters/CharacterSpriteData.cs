using System.Runtime.CompilerServices;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>A character's animation for each state of a hero.</summary>
public class CharacterSpriteData
{
    public SpriteAnimationData Idle { get; init; } = new([], AnimationPlayMode.Simple, true);
    public SpriteAnimationData Cut { get; init; } = new([], 30, AnimationPlayMode.PingPongSkip, true);
    public SpriteAnimationData Lose { get; init; } = new([], AnimationPlayMode.Simple, true);
    public SpriteAnimationData Win { get; init; } = new([], AnimationPlayMode.Simple, true);

    /// <summary>The rate of every animation that has none of its own.</summary>
    public float AnimationFPS { get; init; } = 15;

    /// <summary>A still in a tight box, for cards and lists.</summary>
    public required Sprite Card { get; init; }

    /// <summary>Head and shoulders.</summary>
    public required Sprite Portrait { get; init; }

    public Sprite BasicSprite() => GetAnim(DuzezadurState.Idle).Anim[0];

    /// <summary>The animation with its rate resolved, ready for an animator.</summary>
    public virtual SpriteAnimationData GetAnim(DuzezadurState state) => WithRate(AnimOf(state));

    public Sprite[] GetAnimSprites(DuzezadurState state) => AnimOf(state).Anim;

    public AnimationPlayMode GetAnimMode(DuzezadurState state) => AnimOf(state).PlayMode;

    public float GetAnimFPS(DuzezadurState state) => WithRate(AnimOf(state)).CustomFPS;

    public bool GetAnimMirrorToRight(DuzezadurState state) => AnimOf(state).MirrorToRight;

    protected SpriteAnimationData WithRate(SpriteAnimationData anim) =>
        new(anim.Anim, anim.UseCustomFPS ? anim.CustomFPS : AnimationFPS, anim.PlayMode, anim.MirrorToRight);

    private SpriteAnimationData AnimOf(DuzezadurState state) => state switch
    {
        DuzezadurState.Idle => Idle,
        DuzezadurState.Chop => Cut,
        DuzezadurState.Win => Win,
        DuzezadurState.Lose => Lose,
        DuzezadurState.Dead => throw new ArgumentException("Grave Animation Moved To Separate Object"),
        _ => throw new SwitchExpressionException(state),
    };
}
