/*
 * Builds the map's scene tree in code from the current city's chart: water, dotted routes,
 * islands, ship, meteor and drifting clouds. Build is the entry point and calls the private
 * helpers for the parts. Nodes that must move later are captured with As while the tree is made,
 * then handed to the MapController or MapIsland added at the end. The order constants decide what
 * covers what, as offsets from a few base layers. Explosion stands apart: MapController calls it
 * while the meteor strikes.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public static class MapLayout
{
    // Above everything in the city, whose fight may have left things on the field.
    private const int Sea = 100;
    /// <summary>
    /// An island uses this layer up to 5 above it: land, then tower and smoke, heroes, clouds, lock
    /// and the tap area. That stays below the drifting clouds at Afloat - 1.
    /// </summary>
    private const int Land = 110;
    /// <summary>
    /// The ship takes this layer for its wake, 2 above for the boat and 3 above for the figure, so
    /// the figure stands in front of the boat.
    /// </summary>
    private const int Afloat = 120;
    /// <summary>
    /// The meteor and its explosion, above everything else on the map.
    /// </summary>
    private const int Sky = 130;

    // A long name reaches under the moored ship and the passing clouds: it is drawn over them.
    private const int Nameplate = Afloat + 4;

    // Where an island's name ends, in art pixels right of its middle: a long name grows to the left, clear of the ship that moors
    // at the island's lower right.
    private const float NameplateEnd = 20;

    /// <summary>
    /// Shared by the heroes on the islands and the figure on the ship, so the player does not
    /// change size when jumping between them.
    /// </summary>
    private const float FigureScale = 0.27f;
    private const float DotSpacing = 0.5f;

    /// <param name="towers">What stands on each island once its city is complete.</param>
    public static MapController Build(IReadOnlyList<Sprite> towers)
    {
        // Routes and islands are matched by index: route i becomes the path to island i. An
        // island's index is also its id, and towers needs an entry for each.
        var chart = CityGeometry.Current.Map;
        BezierPath[] paths = [.. chart.Routes.Select(route => new BezierPath(route))];
        MapIsland[] islands = [.. chart.Islands.Select((at, id) => Island(id, chart, towers[id]).Placed(at.X, at.Y))];
        // Path 0 gets no dots, since it leads in from outside to the first island rather than
        // between two. The captured nodes are assigned before the MapController is created,
        // because the chain is evaluated from left to right.
        return new SceneObject("Map")
            .With(Water())
            .With(paths.Skip(1).SelectMany(Dots))
            .With(islands)
            .With(
                new SceneObject("Ship").With(
                    new SceneObject("Hull").With(
                        SpriteRenderer.Create("Wake", "map/wake", Afloat)
                            .Also(new Idle { Swell = 0.08f, Period = 0.6f }).Inactive().As(out var wake),
                        SpriteRenderer.Create("Boat", "map/ship", Afloat + 2)
                            .Also(new Idle { Bob = 0.04f, Period = 2.2f })).As(out var hull),
                    new SceneObject("Deck").Placed(0, chart.Deck.Y).With(
                        new SceneObject("Figure").With(Figure(Afloat + 3).As(out var hero)).As(out var figure))).As(out var ship),
                SpriteRenderer.Create("Meteor", order: Sky).Also(new Flipbook(Art.Frames("map/meteor"), 12)).Inactive().As(out var meteor),
                Drifters.Build(
                    new Drifters.Kind([Art.Get("map/cloud")], 6, new(-8, -2), new(8, 23), new(0.35f, 0), Opacity: 0.75f), Afloat - 1))
            .Add(new MapController
            {
                Islands = islands,
                Paths = paths,
                DuzezadurShip = ship,
                Hull = hull,
                Wake = wake,
                DuzezadurOnShip = figure,
                DuzezadurRenderer = hero,
                IntroNuke = meteor.Object,
            });
    }

    /// <summary>
    /// Returns the explosion without a parent; the caller places it in the scene and removes it.
    /// </summary>
    public static SceneObject Explosion(Vector2 at)
    {
        var blast = SpriteRenderer.Create("Blast", order: Sky).Scaled(1.7f);
        var frames = new SpriteAnimationData(Art.Frames("battle/effects/explosion"), 10, AnimationPlayMode.Simple, false);
        // PlayAnim's result serves as the delay for Destroy, so the blast goes when its single run
        // of frames is over. The debris lives on in the surrounding object, for at most 1.3
        // seconds per chip.
        blast.Object.Destroy(new SpriteRendererAnimator(blast).PlayAnim(frames, loop: false));
        var debris = CityEffects.Chips().Configure(it =>
            (it.SortingOrder, it.Speed, it.Size, it.Lifetime) = (Sky, (5, 11), (0.2f, 0.45f), (0.8f, 1.3f)));
        // Emitted only after the settings above, so that the chips get this speed, size and
        // lifetime.
        debris.Emit(30);
        return new SceneObject("Explosion").Placed(at.X, at.Y).With(blast, debris);
    }

    /// <summary>
    /// The two whales bob with different periods, 2.6 and 3.1, so they do not move in step.
    /// </summary>
    private static SceneObject Water() => new SceneObject("Water").With(
        SpriteRenderer.Create("Sea", "map/sea", Sea).Placed(0, 12).Configure(it => it.Size = new Vector2(12, 36))
            .Also(new Idle { Bob = 0.12f, Period = 5 }),
        SpriteRenderer.Create("Whale", "map/whale", Land).Placed(-3.6f, 7.9f).Also(new Idle { Bob = 0.08f, Period = 2.6f }),
        SpriteRenderer.Create("Whale", "map/whale", Land).Placed(3.4f, 18.6f).Also(new Idle { Bob = 0.08f, Period = 3.1f }),
        SpriteRenderer.Create("Rocks", "map/rocks", Land).Placed(-3.4f, -0.6f),
        SpriteRenderer.Create("Rocks", "map/rocks", Land).Placed(3.9f, 13.6f),
        SpriteRenderer.Create("Rocks", "map/rocks", Land).Placed(-2.6f, 20.6f));

    /// <summary>
    /// A path of length 3.2 gives 6 dots, at distances 0.5 to 3. The count starts at 1, so none
    /// lies on the starting point, and a path shorter than DotSpacing gets none. Measuring by
    /// distance keeps the gaps even where the curve bends.
    /// </summary>
    private static IEnumerable<INode> Dots(BezierPath path) => Enumerable.Range(1, (int)(path.Length / DotSpacing))
        .Select(step => path.PointAtDistance(step * DotSpacing))
        .Select(at => SpriteRenderer.Create("Dot", "map/dot", Sea + 1).Placed(at.X, at.Y));

    private static SpriteRenderer Figure(int order) => SpriteRenderer.Create("Hero", order: order).Scaled(FigureScale);

    private static MapIsland Island(int id, CityGeometry.Chart chart, Sprite tower)
    {
        // The island's id is used as a location id here. There must be data for it, as the name
        // below is read without a null check.
        var city = Locate.Service<ZombieLocationManager>().GetZombieLocationData(id)!;
        // One figure per place in the chart, in the chart's order. That order matters, because the
        // first place belongs to the player.
        SpriteRenderer[] figures = [.. chart.Places.Select(place => Figure(Land + 2).StandingAt(place))];
        // Land, tower and figures share the body that is given to the button's feel, while smoke,
        // covers and the name are its siblings and stay outside it. The ruined and whole sprites
        // are picked by id, so both sets of frames need one for every island. The smoke rises from
        // the same impact point that the meteor aims at.
        return new SceneObject($"Island{id}").With(
                new SceneObject("Body").With(
                        SpriteRenderer.Create("Land", order: Land).As(out var land),
                        new SceneObject("TowerPlace").Placed(chart.Tower.X, chart.Tower.Y).Scaled(1.5f).With(
                            SpriteRenderer.Create("Tower", order: Land + 1).Configure(it => it.Sprite = tower).As(out var towerRenderer)))
                    .With(figures).As(out var body),
                CityEffects.Smoke(1, 5).Placed(chart.Impact.X, chart.Impact.Y)
                    .Configure(it => it.SortingOrder = Land + 1).As(out var smoke),
                SpriteRenderer.Create("Clouds", "map/clouds", Land + 3).Also(new Idle { Bob = 0.1f, Period = 4 }).As(out var clouds),
                SpriteRenderer.Create("Lock", "map/lock", Land + 4).As(out var padlock),
                Canvas.InWorld("Labels", Land + 5).With(
                    Area().Size(520, 380).QuietlyClickable("Tap").Also(new CityButtonFeel(body)).As(out var button)),
                Canvas.InWorld("Name", Nameplate).With(
                    Panel(Palette.Night).CenteredAt(Anchor.Center, NameplateEnd, -205).Pivoted(Anchor.Right)
                        .AsRow(padding: new Edges(30, 8, 30, 16)).With(
                        Caption(city.NameLocalizedString.Key, TextSize.Small))))
            .Add(new MapIsland
            {
                Id = id,
                SpriteRenderer = land,
                DamagedSprite = Art.Frames("map/ruined")[id],
                RestoredSprite = Art.Frames("map/island")[id],
                TowerRenderer = towerRenderer,
                HeroesRenderers = figures,
                NukeOffset = chart.Impact,
                DestroyedParticles = smoke,
                Covers = [clouds, padlock],
                Button = button,
            });
    }
}
