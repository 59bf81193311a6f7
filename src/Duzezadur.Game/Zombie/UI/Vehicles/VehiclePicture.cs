/*
 * Draws a vehicle as a back and a front image that share one tint and one scale.
 */
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A vehicle's two layers on a screen.</summary>
public sealed class VehiclePicture : Component
{
    public required Image Back { get; init; }
    public required Image Front { get; init; }

    public static VehiclePicture Build() =>
        Area("Vehicle").With(Picture().As(out var back), Picture().As(out var front))
            .Add(new VehiclePicture { Back = back, Front = front });

    public void Render(VehicleSpriteData sprites, Vector2 scale, Color tint)
    {
        // Each layer is sized from its own sprite, so 200 by 100 at scale 0.5 becomes 100 by 50; a
        // missing sprite gives size zero.
        foreach (var (image, sprite) in new[] { (Back, sprites.Sprite), (Front, sprites.FrontSprite) })
            (image.Sprite, image.Color, image.Object.Rect.Size) = (sprite, tint, (sprite?.Size ?? default) * scale);
    }
}
