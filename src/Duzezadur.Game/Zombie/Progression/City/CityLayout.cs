using Duzezadur.Engine.Physics;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.Progression;

public static class CityLayout
{
    private const int SpareLogs = 12;

    public static ZombieLocation Build(int id, ZombieLocationData data, ZombieLocationTemplate template)
    {
        var geometry = CityGeometry.Current;
        var town = geometry.Cities[id];
        // A row's plots follow the drawn street, some a little higher than others; their tags all hang at the height of its lowest
        // plot's, so that a row's prices read as one straight line.
        var plots = town.Rows.SelectMany((row, rowIndex) =>
            row.Select(position => (rowIndex, position, drop: (position.Y - row.Min(plot => plot.Y)) * Sprite.DefaultPixelsPerUnit)));
        BuildingSlot[] slots =
        [
            .. plots.Select((plot, index) =>
                BuildingSlotLayout.Build(index, plot.rowIndex, template.Slots[index], data, plot.drop).StandingAt(plot.position)),
        ];
        return new SceneObject("City")
            .With(template.Ground.Select(tile => Drawing("Ground", tile, WorldOrder.Ground)))
            .With(template.Ambience.Select(Ambience))
            .With(
                BoardLayout.Build().As(out var board),
                Ambulance(geometry.Ambulance).As(out var ambulance),
                new SceneObject("MasterDuel").Add(new MasterDuel { Lane = geometry.Duel }).As(out var duel),
                new SceneObject("Slots").With(slots).Add(new BuildingSlotsArrangement(slots)).As(out var arrangement),
                MainBuilding(template, town.Departure).StandingAt(geometry.MainBuilding).As(out var mainBuilding),
                Sign(out var caption).StandingAt(geometry.Sign),
                WoodPile(geometry.Logs).StandingAt(geometry.WoodPile).As(out var woodStack),
                Bag().StandingAt(geometry.GoldBag).As(out var goldBag))
            .Add(new ZombieLocation
            {
                Id = id,
                Data = data,
                BuildingSlotsArrangement = arrangement,
                MainBuilding = mainBuilding,
                WoodStack = woodStack,
                GoldBag = goldBag,
                TurretSlots = board.Slots,
                Ambulance = ambulance,
                MasterDuel = duel,
                CityLabel = caption,
            });
    }

    /// <summary>Puts a node on the ground, in front of everything that stands higher up.</summary>
    public static T StandingAt<T>(this T node, Vector2 position)
        where T : INode => node.Configure(it => (it.Object.LocalPosition, it.Object.Depth) = (position, position.Y));

    /// <summary>The width of a price tag, which holds a level at its near end: narrow enough that the tags of a row of five buildings
    /// stand apart from each other and from the window's edges.</summary>
    public const float TagWidth = 184;

    public const float TagHeight = 56;

    /// <summary>How far below the thing it names a tag's centre hangs, its top just under the thing's foot.</summary>
    public const float TagCentre = -30;

    /// <summary>The dark pill that shows a price or an amount under a thing in the city.</summary>
    public static Image Tag(out Label text, float drop = 0) => Picture(Shape("track", Palette.Night)).Named("Tag").Size(TagWidth, TagHeight)
        .CenteredAt(Anchor.Center, 0, TagCentre - drop).With(Caption(size: TextSize.Smallest).Fill(new Edges(12, 0)).As(out text));

    private static SpriteRenderer Drawing(string name, Sprite sprite, int order = WorldOrder.Standing) =>
        new SceneObject(name).Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });

    private static ZombieLocationMainBuilding MainBuilding(ZombieLocationTemplate template, CityGeometry.Departure departure)
    {
        ZombieLocationMainBuildingPart[] parts =
        [
            .. template.Parts.Zip(template.Wrecks, (part, wreck) =>
                Drawing("Part", wreck).Add(new ZombieLocationMainBuildingPart(wreck, part))),
        ];
        var moored = new SceneObject("Parts").With(parts.Reverse());
        var vessel = SpriteRenderer.Create("Vessel").Also(new Flipbook(template.Vessel, 10)).Inactive();
        if (departure == CityGeometry.Departure.Boat)
            moored.Add(new Idle { Bob = 0.05f, Period = 3.2f });
        else
            vessel.With(CityEffects.Exhaust());
        return new SceneObject("MainBuilding").With(moored, vessel).Add(new ZombieLocationMainBuilding
        {
            Parts = parts,
            MoveAnim = departure switch
            {
                CityGeometry.Departure.Boat => new BoatMoveAnim(moored, vessel),
                CityGeometry.Departure.Helicopter => new HelicopterMoveAnim(moored, vessel),
                _ => new RocketMoveAnim(moored, vessel),
            },
        });
    }

    private static Drifters Ambience(string name)
    {
        var kind = Resources.Load<Drifters.Kind>("cities/ambience#" + name);
        return Drifters.Build(kind, kind.Low ? WorldOrder.FlatMoving : WorldOrder.Flying);
    }

    // The ambulance drives over everything on the road but the levels that hang down onto it from the buildings above.
    private static Ambulance Ambulance(CityGeometry.Lane lane) => new SceneObject("Ambulance").With(
            new SceneObject("Car").StandingAt(lane.Centre).With(
                SpriteRenderer.Create("Body", order: WorldOrder.Labels - 1).Scaled(0.85f)
                    .Also(new Flipbook(Art.Frames("cities/props/ambulance"), 4)),
                Canvas.InWorld("Countdown", WorldOrder.Labels + 2).Placed(-1.95f, 0.8f).With(Tag(out var countdown))).As(out var car),
            new SceneObject("Nurse").StandingAt(lane.Nurse).With(
                SpriteRenderer.Create("Figure", order: WorldOrder.Labels - 1).Scaled(0.3f).As(out var figure)).As(out var nurse))
        .Add(new Ambulance { Lane = lane, Car = car, Nurse = nurse, NurseSpriteRenderer = figure, Text = countdown });

    private static SpriteRenderer Sign(out Label caption) => SpriteRenderer.Create("Sign", "cities/props/sign").With(
        Canvas.InWorld("Caption", WorldOrder.Standing).With(Caption(size: TextSize.Small).Size(170, 50).As(out caption)));

    private static WoodStack WoodPile(Vector2[] places)
    {
        SpriteRenderer[] logs = [.. places.Select(place => NewLog().Placed(place.X, place.Y))];
        SpriteRenderer[] spare = [.. Enumerable.Range(0, SpareLogs).Select(_ => NewLog().Inactive())];
        return SpriteRenderer.Create("WoodPile", "cities/props/rack").With([.. logs, .. spare])
            .With(Canvas.InWorld("Amount", WorldOrder.Labels).With(Tag(out var amount)))
            .Add(new WoodStack { Woods = logs, ExtraWoods = spare, AmountText = amount });

        static SpriteRenderer NewLog() => SpriteRenderer.Create("Log", "cities/props/log");
    }

    private static GoldBag Bag() => new SceneObject("GoldBag")
        .Tagged(BattleTags.GoldBag, new BoxCollider(1.7f, 2) { Offset = new Vector2(0, 0.5f) })
        .With(
            SpriteRenderer.Create("Rays", "fx/rays", WorldOrder.FlatMoving).Tinted(Palette.Gold).Placed(0, 0.7f).Scaled(0.6f)
                .Also(new Idle { Turn = 30 }).As(out var rays),
            SpriteRenderer.Create("Bag").As(out var bag),
            Canvas.InWorld("Amount", WorldOrder.Labels).With(Tag(out var amount)))
        .Add(new GoldBag { SpriteRenderer = bag, AmountText = amount, ClaimableMark = rays });
}
