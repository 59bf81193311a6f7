namespace Duzezadur.Game.Match;

/// <summary>What a power-up drops on a tree, in the units of that tree, so that a far tree's bomb is as small as the tree.</summary>
public static class PowerUpDropLayout
{
    private const float BombScale = 0.55f;
    private const float KitScale = 0.6f;

    /// <summary>A far tree is small: what lies on it is drawn larger than the tree's scale, so that it still reads.</summary>
    public const float OnFarTree = 1.5f;

    /// <param name="order">The sorting order to draw in front of the tree's trunks.</param>
    /// <param name="countdown">Whether the seconds left show above it: only on our own tree.</param>
    /// <param name="size">1 on our tree, <see cref="OnFarTree"/> on another.</param>
    public static BombDrop Bomb(int order, bool countdown, float size)
    {
        var holder = new SceneObject("BombParent").With(
            SpriteRenderer.Create("Bomb", "powerups/bomb", order).Scaled(BombScale * size).As(out var bomb));
        Label? text = null;
        if (countdown)
        {
            holder.With(Canvas.InWorld("Countdown", order + 1).Placed(0, 1.25f).With(
                Caption(size: TextSize.Title).Tinted(Palette.Gold).As(out var caption)));
            text = caption;
        }

        return holder.Add(new BombDrop { Bomb = bomb, Countdown = text });
    }

    public static FirstAidKit Kit(int order, float size) => new SceneObject("FirstAidKit")
        .With(SpriteRenderer.Create("Look", "powerups/first-aid", order).Scaled(KitScale * size).As(out var look))
        .Add(new FirstAidKit { Look = look });

    /// <summary>How high the middle of a dropped thing rests above the foot of the tree.</summary>
    public static float RestingHeight(SpriteRenderer renderer) => renderer.Sprite is { } sprite ? sprite.Bounds.Size.Y / 2 * renderer.Object.Scale.Y : 0;
}
