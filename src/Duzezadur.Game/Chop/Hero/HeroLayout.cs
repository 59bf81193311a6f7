namespace Duzezadur.Game.Chop;

/// <summary>Heroes in world units, with the origin at the foot of their tree.</summary>
public static class HeroLayout
{
    private const float DistanceFromTree = 3.1f;

    /// <param name="treeType">Decides what the figure is drawn in front of.</param>
    /// <param name="distance">How far to either side of the origin the hero stands.</param>
    public static HeroFigure Figure(Injectables treeType, float distance = DistanceFromTree)
    {
        var order = TreeLayout.OrderOf(treeType) + 2;
        var body = SpriteRenderer.Create("Body", order: order);
        body.HoldsLastFrame = true;
        SpriteRenderer[] clouds = [.. Enumerable.Range(0, 4).Select(_ => SpriteRenderer.Create("Cloud", order: order + 2))];
        SceneObject[] stars = [.. Art.Frames("effects/stun").Select(star => Star(star, order + 2))];
        return new SceneObject("Figure").With(
                new SceneObject("Trail").Add(new GhostTrail { Source = body }).As(out var trail),
                new SceneObject("GroundPoint").Placed(-distance, 0).As(out var groundPoint).With(
                    new SceneObject("DeathParent").As(out var deathParent).With(
                        body,
                        SpriteRenderer.Create("Grave", order: order).As(out var grave)),
                    new SceneObject("Stars").Placed(0, 3.3f).With(stars).Add(new StunAnimator { Stars = stars }).As(out var stun),
                    new SceneObject("Puff").Placed(0, 1.6f).With(clouds)
                        .Add(new DeathAnimator { Sprites = clouds, CloudSprites = Art.Frames("effects/puff") }).As(out var puff)))
            .Add(new HeroFigure
            {
                GroundPoint = groundPoint,
                DeathParent = deathParent,
                Renderer = body,
                Grave = grave,
                Puff = puff,
                Stars = stun,
                Trail = trail,
            });
    }

    public static Duzezadur OurHero(TreeManager tree, TrainingHud hud, ChopControls controls)
    {
        var figure = Figure(Injectables.MainTree);
        figure.GroundPoint.With(Canvas.InWorld("StunTime", ChopOrder.Front).Placed(StunTimePlace(false).X, StunTimePlace(false).Y).With(
            Picture(Shape("track", Palette.Night)).Named("Pill").Size(StunTimeWidth, 60).Inactive().With(
                Caption(size: TextSize.Normal).Tinted(Palette.Gold).Fill(new Edges(12, 0)).As(out var stunText))));
        return new SceneObject("Hero").With(figure)
            .Add(new DuzezadurHealth { HPBar = hud.TimeBar, HealthBarFlash = hud.Flash }).As(out var health)
            .Add(new Duzezadur { Tree = tree, Figure = figure, Health = health, ChopsDisplay = hud.Score, StunDurationText = stunText })
            .Also(new DuzezadurEffects())
            .Also(new DuzezadurPlayer { Controls = controls, Enabled = false });
    }

    /// <summary>
    /// Where the countdown of a stun stands from the hero's feet, in a dark pill: over the stars that circle his head when nothing
    /// stands there, and on the ground under his feet while the name tags of the participants further back do. Beside his head the
    /// stars circle through it, and away from the tree the window ends.
    /// </summary>
    public static Vector2 StunTimePlace(bool underNameTags) => underNameTags ? new(0, -0.45f) : new(0, 4.3f);

    private const float StunTimeWidth = 190;

    public static ParticleEmitter IceBurst(int order) => new SceneObject("Ice").Placed(0, 1.8f).Add(new ParticleEmitter
    {
        Sprites = [Art.Get("fx/shard")],
        SortingOrder = order,
        Burst = 22,
        Area = new Vector2(1.4f, 2.4f),
        Speed = (3, 9),
        Size = (0.22f, 0.5f),
        Spin = (-400, 400),
        Gravity = 18,
        PlayOnEnable = true,
        DestroyWhenDone = true,
    });

    private static SceneObject Star(Sprite sprite, int order) =>
        new SceneObject("Star").Also(new SpriteRenderer { Sprite = sprite, SortingOrder = order }).Also(new Idle { Turn = 260 });
}
