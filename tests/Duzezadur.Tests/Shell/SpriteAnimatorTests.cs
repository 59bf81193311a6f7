/*
 * Checks SpriteRendererAnimator by the order of its sprite changes and hooks. The constructor
 * wires the hooks to the base class's trace, with the one-letter sprite names as words, so a whole
 * playback reads as one line. PlayAnim sets the first frame at once and the sequence then sets it
 * again, which is why the expected texts start with a doubled letter.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Tests.Engine;

namespace Duzezadur.Tests.Shell;

public sealed class SpriteAnimatorTests : EngineTest
{
    private readonly Sprite[] frames = [.. "abcd".Select(name => new Sprite($"{name}", Vector2.One, _ => { }))];
    private readonly SpriteRendererAnimator animator;

    /// <summary>
    /// Built here and not in a field initialiser because it needs the instance's Root and Trace.
    /// The sprite hook reads the field, which is set by the time a sprite changes.
    /// </summary>
    public SpriteAnimatorTests() => animator = new SpriteRendererAnimator(SpriteRenderer.Create("Target").Under(Root))
    {
        AfterSpriteChanged = () => Trace.Add(animator!.Renderer.Sprite!.Name),
        OnAnimaHalf = Note("half"),
        OnAnimEnd = Note("end"),
    };

    /// <summary>
    /// Skip plays the turning frame once (7 frames), Full twice (8), and SkipFirstFrame drops a
    /// frame after the direction is applied, so d goes. "half" follows the frame at index count /
    /// 2: 7 / 2 = 3 is d.
    /// </summary>
    [Theory]
    [InlineData(AnimationPlayMode.PingPongSkip, AnimationPlayDirection.Forward, "a a b c d half c b a end")]
    [InlineData(AnimationPlayMode.PingPongFull, AnimationPlayDirection.Reverse, "d d c b a a half b c d end")]
    [InlineData(AnimationPlayMode.SkipFirstFrame, AnimationPlayDirection.Reverse, "c c b half a end")]
    public void PlaysTheExpandedFramesButReturnsThePlainLength(AnimationPlayMode mode, AnimationPlayDirection direction, string played)
    {
        // The result is 4 / 8 = 0.5 s for the four given frames, though the ping-pong ones play
        // for up to 1 s; the 12 steps cover that.
        Assert.Equal(0.5f, animator.PlayAnim(frames, 8, loop: false, mode, direction));
        Step(12);

        Expect(played);
        Assert.Null(animator.AnimSequence);
    }

    [Fact]
    public void ALoopReplacesWhatPlayedAndRunsUntilItsTargetIsGone()
    {
        animator.PlayAnim(frames, 10, loop: false);
        animator.PlayAnim(frames[3..], 10, loop: true);
        // 5 * 0.045 = 0.225 s holds three starts of the one-frame loop, at 0, 0.1 and 0.2, without
        // a step landing on a frame's border.
        Step(5, 0.045f);
        Expect("a d d half end d half end d");

        animator.PauseAnimation();
        Step(3);
        Expect("");

        animator.ResumeAnimation();
        animator.Renderer.Object.Destroy();
        Step(2);
        Assert.Null(animator.AnimSequence);
    }

    [Fact]
    public void TheEndHookMayStartTheNextAnimation()
    {
        // The hook runs while the old sequence is ending, so the clean-up of the old one must not
        // clear the new one.
        animator.OnAnimEnd = () => animator.PlayAnim(frames, 1, loop: true);
        animator.PlayAnim(frames[3..], 10, loop: false);
        Step(3);

        Assert.True(animator.AnimSequence?.IsPlaying);
        Assert.Same(frames[0], animator.Renderer.Sprite);
    }
}
