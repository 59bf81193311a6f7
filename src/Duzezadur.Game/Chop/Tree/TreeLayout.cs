namespace Duzezadur.Game.Chop;

/// <summary>Trees in world units, with the origin at the foot. Scale one down to show another participant's.</summary>
public static class TreeLayout
{
    /// <summary>Enough for a tree at two fifths of the size to leave the top of the screen too.</summary>
    public const int Height = 20;

    private const float FirstTrunkY = 1.7f;

    /// <param name="stump">Give it to <see cref="LocationSpritesSwap.AddTreeBase"/>, which dresses it.</param>
    public static TreeManager Build(Injectables treeType, out SpriteRenderer stump)
    {
        var order = OrderOf(treeType);
        return new SceneObject(treeType.ToString()).With(
                SpriteRenderer.Create("Stump", order: order).As(out stump),
                new SceneObject("Trunks").As(out var trunks),
                Impact(order + 3).As(out var impact))
            .Also(new TrunkSpawner { TreeType = treeType, TrunkParent = trunks, FirstTrunkY = FirstTrunkY, TrunkHeight = 2 })
            .Add(new TreeManager { TreeHeight = Height })
            .Configure(tree => tree.TrunkChopped.Add(impact.Play));
    }

    public static Trunk Trunk(Injectables treeType) => new SceneObject("Trunk")
        .With(SpriteRenderer.Create("Look", order: OrderOf(treeType) + 1).As(out var look))
        .Add(new Trunk { Renderer = look });

    /// <summary>The sorting order of the stump. The trunks, the hero and the effects take the next few.</summary>
    public static int OrderOf(Injectables treeType) => treeType == Injectables.MainTree ? ChopOrder.MainTree : ChopOrder.OtherTrees;

    private static ChopImpact Impact(int order) => new SceneObject("Impact").Placed(0, 1.15f).With(
            SpriteRenderer.Create("Flash", "fx/sparkle", order).As(out var flash),
            SpriteRenderer.Create("Slash", "fx/slash", order).As(out var slash),
            new SceneObject("Chips").Add(new ParticleEmitter
            {
                Sprites = [Art.Get("fx/chip")],
                SortingOrder = order,
                Area = new Vector2(0.3f, 0.9f),
                Speed = (6, 15),
                Size = (0.26f, 0.56f),
                Spin = (-700, 700),
                Lifetime = (0.35f, 0.6f),
                Gravity = 36,
            }).As(out var chips),
            new SceneObject("Dust").Placed(0, -0.55f).Add(new ParticleEmitter
            {
                Sprites = [Art.Get("fx/smoke")],
                SortingOrder = order,
                Color = Palette.Cream.WithAlpha(0.7f),
                Speed = (3, 6),
                Size = (0.5f, 0.9f),
                Spin = (-90, 90),
                Lifetime = (0.2f, 0.35f),
                Drag = 7,
                EndScale = 1.5f,
            }).As(out var dust))
        .Add(new ChopImpact { Flash = flash, Slash = slash, Chips = chips, Dust = dust });
}
