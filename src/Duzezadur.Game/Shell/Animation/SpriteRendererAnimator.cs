/*
 * Shows each frame of the base class's sequence by setting the renderer's sprite and nothing else.
 */
namespace Duzezadur.Game.Shell;

public sealed class SpriteRendererAnimator(SpriteRenderer renderer) : SpriteAnimationAnimator
{
    public SpriteRenderer Renderer { get; set; } = renderer;

    protected override INode Target => Renderer;

    public override void ShowSprite(Sprite sprite) => Renderer.Sprite = sprite;
}
