/*
 * Turns an island's data into a scene tree with its own camera. Build creates the building slots,
 * then the sea, ground, props, chest and resident, and returns the parts that change later in an
 * IslandScene. The slots' states, the chest count and the resident's animation are set only by
 * IslandScene.Initialize, which must follow. Whatever stands on the ground goes through Standing,
 * which sets its depth along with its place.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Hub.Island;

public static class IslandSceneLayout
{
    /// <summary>Far from the zombie world, though each camera sees only its own tree.</summary>
    private static readonly Vector2 Place = new(0, -500);

    // The heroes are drawn at the size of the chop game.
    private const float ResidentScale = 0.5f;

    public static IslandScene Build(IslandData island, CharacterSpriteData resident)
    {
        var template = island.Template;
        // Building i stands on site i, so the template needs at least as many sites as the island
        // has buildings; a missing one throws here, and a spare one is ignored.
        // IslandScene.Initialize pairs the slots with their records by the same index.
        IslandBuildingSlot[] slots =
        [
            .. island.BuildingsData.Select((building, i) =>
                IslandBuildingSlotLayout.Build(i, building).Standing(template.Sites[i])),
        ];
        // Made before its children because the camera, itself one of them, takes this root as its
        // world. The children's positions are relative to it.
        var root = new SceneObject($"Island {island.IslandName}").Placed(Place.X, Place.Y);
        // Kept in a variable, as it is both a child of the water and the renderer that Water works
        // on. Ten orders below the ground, it is drawn under the island.
        var sea = SpriteRenderer.Create("Sea", "map/sea", WorldOrder.Ground - 10)
            .Configure(it => it.Size = new Vector2(24, 30));
        root.With(
            new SceneObject("IslandCamera").Add(new Camera { World = root, Background = Color.Parse("#3ba6e6"), Order = 1 })
                .As(out var camera),
            new SceneObject("Water").With(sea).Add(new Water { WaterRenderer = sea })
                .Also(new IslandWaterIdleAnimation { MoveAmount = 0.12f, MoveSpeed = 1.6f }),
            new SceneObject("Ground").Add(new SpriteRenderer { Sprite = template.Ground, SortingOrder = WorldOrder.Ground }).Also(new IslandWaterIdleAnimation { MoveAmount = 0.03f, MoveSpeed = 2.2f }),
            new SceneObject("Props").With(template.Props.Select(Prop)),
            new SceneObject("Sites").With(slots),
            IslandChestLayout.Build().Standing(template.Chest).As(out var chest),
            Resident(resident).Standing(template.Resident).As(out var character));
        return root.Add(new IslandScene
        {
            Island = island,
            Camera = camera,
            Slots = slots,
            Chest = chest,
            Resident = character,
        });
    }

    /// <summary>Placed on the ground, the lower in front.</summary>
    private static T Standing<T>(this T node, Vector2 at)
        where T : INode => node.Placed(at.X, at.Y).Configure(it => it.Object.Depth = at.Y);

    private static SceneObject Prop(IslandProp prop)
    {
        var sprite = SpriteRenderer.Create("Sprite", order: WorldOrder.Standing).Configure(it => (it.Sprite, it.FlipX) = (prop.Sprite, prop.Flip));
        var root = new SceneObject("Prop").Standing(prop.Position).With(sprite);
        // Added to the root rather than to the sprite, and FetchComponents is called only once the
        // sprite already hangs below.
        root.Add(new IslandObjectIdleAnimation()).FetchComponents();
        return root;
    }

    /// <summary>
    /// The hero has no sprite yet, and the shadow has neither its offset nor its scale:
    /// SetCharacterData supplies them when the scene is initialized. Both lie under the pivot, so
    /// they shrink together.
    /// </summary>
    private static IslandCharacter Resident(CharacterSpriteData sprites) =>
        new SceneObject("Resident").With(
                new SceneObject("Pivot").Scaled(ResidentScale).With(
                        SpriteRenderer.Create("Shadow", "fx/shadow", WorldOrder.Flat).Configure(it => it.Color = Palette.Ink.WithAlpha(0.3f))
                            .As(out var shadow),
                        SpriteRenderer.Create("Hero", order: WorldOrder.Standing).As(out var hero))
                    .As(out var pivot))
            .Add(new IslandCharacter
            {
                Pivot = pivot,
                SpriteRenderer = hero,
                Shadow = shadow,
                CharacterSpriteData = sprites,
                CharacterIslandData = CharacterIslandData.Default,
            });
}
