/*
 * Assembles the barrel minigame: the rig, the bear with the barrel in his hands, the ramps, the
 * chop zone and the controller. Build hands the controller a function instead of a finished
 * barrel, and the controller calls it for each throw. The function makes a barrel of the wanted
 * colour on the shared paths and leaves it to the controller to put it under the field.
 */
using Duzezadur.Engine.Physics;
using static Duzezadur.Game.Chop.MinigameLayout;

namespace Duzezadur.Game.Chop;

public static class BarrelLayout
{
    /// <summary>
    /// The height of a barrel's middle on the last, level stretch. The chop zone is placed relative
    /// to it, so the two move together.
    /// </summary>
    private const float RollY = Floor + 0.5f;

    public static MinigameController Build(MinigameCard card)
    {
        var rig = Rig(card, ChopMode.BothAreLeft, new Vector2(-3.4f, Floor));
        var body = Prop("bear-idle0", 4, 2.5f);
        // The same point as the start of the first path, so a thrown barrel appears where the held
        // one vanishes. Move both together.
        var held = Prop("barrel-green", 2.7f, 4.1f, PropOrder + 1);
        var bear = body.Add(new BarrelBear
        {
            Renderer = body,
            BarrelRenderer = held,
            GreenBarrel = Look(red: false),
            RedBarrel = Look(red: true),
            BearIdle = Art.Frames("minigames/bear-idle"),
            BearThrow = Art.Frames("minigames/bear-throw"),
        });
        // One array serves all the barrels, since each Barrel keeps its own segment and progress.
        var paths = Paths();
        return new SceneObject("Barrel").With(Prop("ramps", 0, 0), bear, held, Zone(rig.Hero, -0.7f, RollY + 0.25f))
            .Add(new BarrelMinigameController { Rig = rig, Bear = bear, BarrelTemplate = red => Thrown(red, paths) });
    }

    // The middle of a barrel, as it rolls down the two ramps of the drawing and then along the ground.
    private static BarrelPath[] Paths() =>
    [
        new(new BezierPath(new(2.7f, 4.1f), new(2.2f, 4.5f), new(1.8f, 3.9f), new(1.6f, 3.05f)), 6, true),
        new(BezierPath.Through(new(1.6f, 3.05f), new(-3.2f, 2.4f)), 5, true),
        new(new BezierPath(new(-3.2f, 2.4f), new(-4.2f, 2.2f), new(-4.5f, 1.2f), new(-4.4f, -0.1f)), 7, true),
        new(BezierPath.Through(new(-4.4f, -0.1f), new(3.3f, -1.8f)), 6, false),
        new(new BezierPath(new(3.3f, -1.8f), new(4.5f, -2.1f), new(4.7f, -4), new(4.5f, RollY)), 9, false),
        new(BezierPath.Through(new(4.5f, RollY), new(-6.1f, RollY)), 6.5f, true),
    ];

    private static Sprite Look(bool red) => Art.Get(red ? "minigames/barrel-red" : "minigames/barrel-green");

    /// <summary>
    /// The collider is added ahead of the Barrel, whose OnCreate looks it up to watch for chops.
    /// </summary>
    private static Barrel Thrown(bool red, BarrelPath[] paths) => new SceneObject(red ? "RedBarrel" : "GreenBarrel")
        .Also(new SpriteRenderer { Sprite = Look(red), SortingOrder = ThingOrder })
        .Also(new CircleCollider(Barrel.Radius) { Layer = ColliderLayer })
        .Add(new Barrel { Paths = paths, IsRedBarrel = red });
}
