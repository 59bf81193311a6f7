namespace Duzezadur.Game.Chop;

/// <summary>Fading copies that a boosting hero leaves behind.</summary>
public sealed class GhostTrail : Component
{
    private const float Enlargement = 1.1f;

    private Pool<SpriteRenderer> ghosts = null!;

    public required SpriteRenderer Source { get; init; }
    public Color BoostFrameStartColor { get; init; } = Palette.Gold.WithAlpha(0.7f);
    public Color BoostFrameEndColor { get; init; } = Palette.Red.WithAlpha(0);
    public float BoostFrameDuration { get; init; } = 0.3f;
    public Ease BoostFrameEase { get; init; } = Ease.OutQuad;

    public void DoubleFrame()
    {
        var ghost = ghosts.Take().Scaled(Enlargement);
        (ghost.Sprite, ghost.FlipX, ghost.Color) = (Source.Sprite, Source.FlipX, BoostFrameStartColor);
        (ghost.Object.Position, ghost.Object.Depth) = (Source.Object.Position, 0.05f);
        ghost.TweenColor(BoostFrameEndColor, BoostFrameDuration).SetEase(BoostFrameEase).OnKill(() => ghosts.Return(ghost));
    }

    protected override void OnCreate() =>
        ghosts = new Pool<SpriteRenderer>(this, () => SpriteRenderer.Create("Doubled Frame", order: Source.SortingOrder));
}
