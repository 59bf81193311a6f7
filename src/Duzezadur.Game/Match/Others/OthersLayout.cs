using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

/// <summary>
/// The other participants, each a small hero at a small tree, further back than ours: two beside our tree and one beyond them,
/// clear of the score rows above and of our hero below.
/// </summary>
public static class OthersLayout
{
    // Nearer its tree than ours stands, so that a hero on the outer side stays on the screen.
    private const float HeroDistance = 2.2f;

    // A far hero drawn to its tree's scale is a speck beside ours: it stands larger than its tree, so that its chops read.
    private const float HeroSize = 1.35f;

    // The far tree's name stands off to the left, clear of our tree in front of it.
    private static readonly (Vector2 Foot, float Scale, float NameX)[] Places =
    [
        (new Vector2(-3.4f, -2.38f), 0.38f, 0),
        (new Vector2(3.4f, -2.38f), 0.38f, 0),
        (new Vector2(-2f, 0.9f), 0.29f, -1.3f),
    ];

    /// <summary>Screen position 0 is ours; the views serve 1 to 3.</summary>
    public static SceneObject Build(ChopWorld world, TreeManager mainTree)
    {
        var swap = world.Get<LocationSpritesSwap>();
        var views = Places.Select((place, i) => Participant(i + 1, place, swap)).ToList();
        var trees = views.ConvertAll(view => view.TreeManager);
        return new SceneObject("Others").Inactive().With(views.Select(view => view.Object))
            .Also(new MultiplayerWodrinmenManager { AllWodrinmen = views.Index().ToDictionary(view => view.Index + 1, view => view.Item) })
            .Also(new MultiplayerTreeManager
            {
                MainTreeManager = mainTree,
                MultiplayerTreeManagers = trees,
                AllSpawners = [mainTree.Spawner, .. trees.Select(tree => tree.Spawner)],
            });
    }

    private static MultiplayerDuzezadur Participant(int position, (Vector2 Foot, float Scale, float NameX) place, LocationSpritesSwap swap)
    {
        var (foot, scale) = (place.Foot, place.Scale);
        var tree = TreeLayout.Build(Injectables.MultiplayerTree, out var stump);
        swap.AddTreeBase(stump);
        var figure = HeroLayout.Figure(Injectables.MultiplayerTree, HeroDistance / HeroSize);
        figure.Object.Scaled(HeroSize);
        // One shadow for the tree and its hero, so that they stand on the far ground rather than float. It goes with the tree.
        tree.Object.With(SpriteRenderer.Create("Shadow", "fx/shadow", ChopOrder.Ground).Scaled(3.2f));

        // The name in the colour of the participant's score row, at the foot of its tree, tells whose hero it is. It stays in
        // front of our own tree, whose branches reach over the far ones.
        var name = Canvas.InWorld("Name", ChopOrder.MainTree + 5).Placed(place.NameX / scale, -0.6f).Scaled(1 / (Sprite.DefaultPixelsPerUnit * scale)).With(
            Panel(Palette.Blue).Named("Tag").Height(58).AsRow(padding: new Edges(22, 0, 22, 4)).As(out var tag).With(
                Caption(size: TextSize.Small).As(out var label)));
        // A shield over the hero's head tells that its hero shrugged a power-up off.
        var shield = SpriteRenderer.Create("Blocked", "icons/shield", ChopOrder.MainTree + 6);
        shield.Object.Placed(0, 3.3f).Scaled(0).Inactive();
        return new SceneObject($"Participant{position}").Placed(foot.X, foot.Y).Scaled(scale).With(tree.Object, figure.Object, name, shield.Object)
            .Add(new MultiplayerDuzezadur { Figure = figure, TreeManager = tree, NameTag = tag, NameText = label, BlockedShield = shield });
    }
}
