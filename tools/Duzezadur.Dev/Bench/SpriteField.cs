/*
 * Install builds a world with a camera and a grid of sprites, then a canvas of labels, and notes
 * each sprite with its home and phase in wanderers. OnFrame reads that list and moves the sprites,
 * so the load stays the same from frame to frame. The component sits on the world object it
 * builds.
 */
namespace Duzezadur.Dev.Bench;

/// <summary>The engine's own load test: 300 sprites of a few kinds that wander about a camera, under 20 outlined labels.</summary>
public sealed class SpriteField : Component, IInstaller
{
    public const int SpriteCount = 300;
    public const int LabelCount = 20;

    private static readonly string[] Kinds = ["icons/gold", "icons/diamond", "icons/star", "icons/crown", "icons/gift", "icons/cup"];

    private readonly List<(SceneObject Sprite, Vector2 Home, float Phase)> wanderers = [];

    public void Install(SceneBuilder scene)
    {
        var world = new SceneObject("World").Add(this);
        world.Object.Add(new Camera { World = world.Object, Background = Palette.Navy });
        for (var i = 0; i < SpriteCount; i++)
        {
            var sprite = SpriteRenderer.Create("Sprite", Kinds[i % Kinds.Length], order: i % 3).Under(world.Object);
            // Homes form 15 columns by 20 rows around the origin: sprite 0 is at (-4.9, -9.025)
            // and sprite 299 at (4.9, 9.025).
            wanderers.Add((sprite.Object, new Vector2(i % 15 - 7, i / 15 - 9.5f) * new Vector2(0.7f, 0.95f), i * 0.37f));
        }

        scene.Place(world);
        scene.Place(Canvas.OnScreen("Labels", 0).With(
            Enumerable.Range(0, LabelCount).Select(i => Caption(size: TextSize.Large).Showing($"Label {i + 1}")
                .At(Anchor.BottomLeft, 140 + i % 4 * 270, 120 + i / 4 * 380).Size(260, 90))));
    }

    /// <summary>
    /// Each position is worked out from the home, not from the last position, so no sprite drifts
    /// more than 0.6 from it on either axis.
    /// </summary>
    protected override void OnFrame()
    {
        var time = Time.Unscaled;
        foreach (var (sprite, home, phase) in wanderers)
            sprite.LocalPosition = home + new Vector2(MathF.Cos(time * 1.3f + phase), MathF.Sin(time * 1.7f + phase)) * 0.6f;
    }
}
