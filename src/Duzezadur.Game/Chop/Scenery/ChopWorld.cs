namespace Duzezadur.Game.Chop;

/// <summary>The root of everything that the chop game's camera sees. The origin is the middle of the screen.</summary>
[Service]
public sealed class ChopWorld : Component
{
    /// <summary>Where the main tree stands.</summary>
    public static readonly Vector2 Foot = new(0, -6.9f);

    public required Camera Camera { get; init; }

    /// <summary>Our tree and our hero, around <see cref="Foot"/>.</summary>
    public required SceneObject MainGame { get; init; }

    public static ChopWorld Build(TreeManager tree, SpriteRenderer stump, Duzezadur hero)
    {
        var root = new SceneObject("ChopWorld");
        return root.With(
                new SceneObject("ChopCamera").Add(new Camera { World = root, Order = 1 }).Also(new ScreenShake()).As(out var camera),
                Canvas.InWorld("Backdrop", ChopOrder.Background).With(Picture().Named("Background").As(out var background)),
                SpriteRenderer.Create("Ground", order: ChopOrder.Ground).Placed(Foot.X, Foot.Y).As(out var ground),
                new SceneObject("MainGame").Placed(Foot.X, Foot.Y).With(tree, hero).As(out var mainGame))
            .Add(new LocationSpritesSwap { BackgroundImage = background, GroundsSprite = ground })
            .Configure(swap => swap.AddTreeBase(stump))
            .Add(new ChopWorld { Camera = camera, MainGame = mainGame });
    }
}
