/*
 * Alternates between an idle loop with a barrel in hand and a single throw animation. Hold starts
 * the idle state, and Throw returns to it by calling Hold when its animation ends, with the colour
 * it was given.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The thrower. Between throws he holds a barrel of the colour that comes next.</summary>
public sealed class BarrelBear : Component
{
    private const float IdleAnimSpeed = 5;
    private const float ThrowAnimSpeed = 9;

    public required SpriteRenderer Renderer { get; init; }
    public required SpriteRenderer BarrelRenderer { get; init; }
    public required Sprite GreenBarrel { get; init; }
    public required Sprite RedBarrel { get; init; }
    public required Sprite[] BearIdle { get; init; }
    public required Sprite[] BearThrow { get; init; }

    private SpriteRendererAnimator Animator => field ??= new SpriteRendererAnimator(Renderer);

    public void Hold(bool red)
    {
        (BarrelRenderer.Sprite, BarrelRenderer.Enabled) = (red ? RedBarrel : GreenBarrel, true);
        // Drops the callback left by the last throw, so that only a throw leads back here.
        Animator.OnAnimEnd = null;
        Animator.PlayAnim(BearIdle, IdleAnimSpeed, loop: true);
    }

    public void Throw(bool nextIsRed)
    {
        Sounds.Play("Chop", "Throw");
        // The flying barrel is an object of its own, so the held one is hidden until Hold shows
        // the next.
        BarrelRenderer.Enabled = false;
        Animator.OnAnimEnd = () => Hold(nextIsRed);
        Animator.PlayAnim(BearThrow, ThrowAnimSpeed, loop: false);
    }

    protected override void OnDisable() => Animator.StopAnimation();
}
