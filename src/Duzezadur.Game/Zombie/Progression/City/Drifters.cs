using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>Scenery that crosses an area for ever: clouds, birds, leaves, snow, mist.</summary>
public sealed class Drifters(Drifters.Kind kind, SpriteRenderer[] pieces) : Component
{
    [Inject(Optional = true)] private readonly AheadOfTime? aheadOfTime = null;

    // Irrational steps spread the pieces evenly without drawing on the game's random source.
    private static readonly Vector2 Spread = new(0.754878f, 0.56984f);

    public static Drifters Build(Kind kind, int order)
    {
        SpriteRenderer[] pieces = [.. Enumerable.Range(0, kind.Count).Select(_ => SpriteRenderer.Create("Drifter", order: order))];
        return new SceneObject("Drifters").With(pieces).Add(new Drifters(kind, pieces));
    }

    // A frame that a piece comes to only later would otherwise be parsed in the frame that first shows it.
    protected override void OnCreate() => aheadOfTime?.ParseAhead(kind.Frames);

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        var size = kind.Max - kind.Min;
        for (var i = 0; i < pieces.Length; i++)
        {
            var own = Wrap(Spread * (i + 1) + kind.Min / 7);
            var time = Time.Now * (0.75f + 0.5f * own.Y) + 20 * own.X;
            var share = Wrap(own + kind.Velocity * time / size);
            var sway = kind.Sway * new Vector2(MathF.Sin(0.9f * time), MathF.Sin(1.7f * time));
            var piece = pieces[i];
            piece.Object.LocalPosition = kind.Min + share * size + sway;
            piece.Object.Rotation = kind.Turn * time % 360;
            piece.Object.Scale = new Vector2(kind.Scale * (0.8f + 0.4f * own.Y));
            piece.Sprite = kind.Frames[(int)(time * kind.FramesPerSecond) % kind.Frames.Length];
            piece.FlipX = kind.Velocity.X < 0;
            piece.Color = Color.White.WithAlpha(kind.Opacity * Fade(share.X, kind.Velocity.X) * Fade(share.Y, kind.Velocity.Y));
        }
    }

    private static Vector2 Wrap(Vector2 value) => value - new Vector2(MathF.Floor(value.X), MathF.Floor(value.Y));

    private static float Fade(float share, float speed) => speed == 0 ? 1 : Maths.Clamp01(12 * Math.Min(share, 1 - share));

    /// <param name="Frames">Drawn facing right.</param>
    /// <param name="Turn">Degrees a second.</param>
    /// <param name="Low">On the ground, behind whatever stands on it.</param>
    public sealed record Kind(
        Sprite[] Frames,
        int Count,
        Vector2 Min,
        Vector2 Max,
        Vector2 Velocity,
        Vector2 Sway = default,
        float FramesPerSecond = 0,
        float Turn = 0,
        float Scale = 1,
        float Opacity = 1,
        bool Low = false);
}
