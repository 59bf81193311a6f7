/*
 * Draws a bar as a back picture with a front limited to a box as wide as Fill; setting Fill also
 * works out the colour, so Draw only reads stored values.
 */
namespace Duzezadur.Game.Zombie.Battle;

public sealed class HealthBar : Renderer
{
    private static readonly (float At, Color Color)[] Gradient =
    [
        (0, new(1, 0, 0)), (0.4f, new(0.847334f, 1, 0)), (0.5f, new(0.798352f, 1, 0)), (1, new(0.08395338f, 1, 0)),
    ];

    private readonly Sprite back = Art.Get("battle/board/bar_back");
    private readonly Sprite front = Art.Get("battle/board/bar_fill");

    public float Fill
    {
        get;
        set => (field, Color) = (value, ColorAt(value));
    }

    public static HealthBar Build(float height) =>
        new SceneObject("HealthBar").Placed(0, height).Inactive().Add(new HealthBar { SortingOrder = WorldOrder.Labels });

    protected override void Draw(Painter painter)
    {
        painter.DrawSprite(back, back.Bounds, Color.White);
        painter.DrawPart(front, front.Bounds, new Box(0, 0, Fill, 1), Color);
    }

    private static Color ColorAt(float fill)
    {
        var next = 1;
        // The scan never goes beyond the last stop. A fill of 0.45 passes 0.4 and halts at 0.5, so
        // the colour is halfway between those two.
        while (next < Gradient.Length - 1 && Gradient[next].At < fill)
            next++;
        var (from, to) = (Gradient[next - 1], Gradient[next]);
        return Color.Lerp(from.Color, to.Color, Maths.InverseLerp(from.At, to.At, fill));
    }
}
