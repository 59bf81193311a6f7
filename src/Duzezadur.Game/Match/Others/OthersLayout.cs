using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Match;

/// <summary>
/// The other participants, each a small hero at a small tree, further back than ours: two beside our tree and one beyond them,
/// clear of the score rows above and of our hero below.
/// </summary>
public static class OthersLayout
{
    // Nearer its tree than ours stands, so that a hero on the outer side stays on the screen.
    private const float HeroDistance = 2.6f;

    private static readonly (Vector2 Foot, float Scale)[] Places =
    [
        (new Vector2(-3.7f, -2.5f), 0.36f),
        (new Vector2(3.7f, -2.5f), 0.36f),
        (new Vector2(-2.2f, 0.9f), 0.27f),
    ];

    /// <summary>Screen position 0 is ours; the views serve 1 to 3.</summary>
    public static SceneObject Build(ChopWorld world, TreeManager mainTree)
    {
        var swap = world.Get<LocationSpritesSwap>();
        var views = Places.Select((place, i) => Participant(i + 1, place.Foot, place.Scale, swap)).ToList();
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

    private static MultiplayerDuzezadur Participant(int position, Vector2 foot, float scale, LocationSpritesSwap swap)
    {
        var tree = TreeLayout.Build(Injectables.MultiplayerTree, out var stump);
        swap.AddTreeBase(stump);
        var figure = HeroLayout.Figure(Injectables.MultiplayerTree, HeroDistance);
        // One shadow for the tree and its hero, so that they stand on the far ground rather than float. It goes with the tree.
        tree.Object.With(SpriteRenderer.Create("Shadow", "fx/shadow", ChopOrder.Ground).Scaled(3.2f));
        return new SceneObject($"Participant{position}").Placed(foot.X, foot.Y).Scaled(scale).With(tree.Object, figure.Object)
            .Add(new MultiplayerDuzezadur { Figure = figure, TreeManager = tree });
    }
}
