namespace Duzezadur.Game.Shell;

/// <summary>Keeps each frame's pivot on the image's anchor, so the image should float in a holder of its own.</summary>
public sealed class ImageAnimator(Image? image) : SpriteAnimationAnimator
{
    public Image? Image { get; set; } = image;
    public float ImageSizeMultiplier { get; set; } = 1;
    public bool UseNativeSize { get; set; }
    public bool MultiplySize { get; set; }
    public bool Debug { get; set; }

    protected override INode? Target => Image;

    public override void ShowSprite(Sprite sprite)
    {
        if (Image is { IsDestroyed: false } target)
            target.AlignTransformWithSpritePivot(sprite, UseNativeSize, MultiplySize ? ImageSizeMultiplier : 1, Debug);
    }
}
