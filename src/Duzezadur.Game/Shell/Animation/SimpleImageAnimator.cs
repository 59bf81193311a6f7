using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Shell;

/// <summary>Loops one state of one character on an image for as long as it is enabled.</summary>
public sealed class SimpleImageAnimator : Component
{
    public required Image Image { get; init; }
    public required CharacterSpriteData SpriteData { get; init; }
    public DuzezadurState Anim { get; init; }
    public bool OverrideFPS { get; init; }
    public float FPS { get; init; }

    public ImageAnimator? Animator { get; private set; }

    protected override void OnEnable()
    {
        var animation = SpriteData.GetAnim(Anim);
        Animator = new ImageAnimator(Image);
        Animator.PlayAnim(animation, OverrideFPS ? FPS : animation.CustomFPS, loop: true);
    }

    protected override void OnDisable()
    {
        Animator?.StopAnimation();
        Animator = null;
    }
}
