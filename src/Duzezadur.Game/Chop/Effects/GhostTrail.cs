namespace Duzezadur.Game.Chop;

/// <summary>
/// Fading copies that a boosting hero leaves behind. A boost lays one at every frame of the animation, so the copies fade here
/// rather than by a tween each.
/// </summary>
public sealed class GhostTrail : Component
{
    private const float Enlargement = 1.1f;

    private readonly List<(SpriteRenderer Ghost, float Age)> fading = [];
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
        fading.Add((ghost, 0));
    }

    protected override void OnCreate() =>
        ghosts = new Pool<SpriteRenderer>(this, () => SpriteRenderer.Create("Doubled Frame", order: Source.SortingOrder));

    protected override void OnFrame()
    {
        // All fade alike, so the oldest is always first.
        var gone = 0;
        for (var i = 0; i < fading.Count; i++)
        {
            var (ghost, age) = fading[i];
            age += Time.Delta;
            if (age >= BoostFrameDuration)
            {
                ghosts.Return(ghost);
                gone++;
                continue;
            }

            ghost.Color = Color.Lerp(BoostFrameStartColor, BoostFrameEndColor, BoostFrameEase.Evaluate(age / BoostFrameDuration));
            fading[i] = (ghost, age);
        }

        fading.RemoveRange(0, gone);
    }

    protected override void OnDisable()
    {
        fading.Clear();
        ghosts.ReturnAll();
    }
}
