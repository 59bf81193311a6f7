/*
 * Assembles the cannon minigame: the rig on its deck, the tower, the cannon, the chop zone and the
 * controller. The cannon calls Shot for each object it fires, and Shot builds a fruit or a bomb
 * with its body, collider and sprites. The cannon then places it at the muzzle under the field and
 * launches it.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Shell;
using static Duzezadur.Game.Chop.MinigameLayout;

namespace Duzezadur.Game.Chop;

public static class CannonLayout
{
    private const float CannonX = 1.5f;
    private const float DeckY = -1.05f;

    private static readonly (string Name, Color Flesh)[] Fruits =
        [("melon", Palette.Red), ("pumpkin", Palette.Amber), ("pear", Palette.Gold)];

    public static MinigameController Build(MinigameCard card)
    {
        var rig = Rig(card, ChopMode.BothAreLeft, new Vector2(-1.3f, DeckY));
        var barrel = Prop("cannon0", CannonX, Floor, ThingOrder);
        var cannon = barrel.Add(new CannonController
        {
            BarrelRenderer = barrel,
            AnimFrames = Art.Frames("minigames/cannon"),
            ObjectTemplate = Shot,
            Field = rig.Field,
            Muzzle = new Vector2(CannonX, Floor + 2.2f),
        });
        return new SceneObject("Cannon").With(Prop("tower", -1.9f, Floor), cannon, Zone(rig.Hero, CannonX, DeckY + 1.3f))
            .Add(new CannonMinigameController { Rig = rig, Cannon = cannon });
    }

    private static CannonObject Shot(bool good)
    {
        // One order below the cannon's barrel, so the object comes out from behind it. Smashing
        // raises it to the barrel's own order.
        var renderer = SpriteRenderer.Create(good ? "Fruit" : "Bomb", order: ThingOrder - 1);
        // Together with the cannon's default speed of 14.5, this sets the flight: about 14.5² / 25
        // = 8.4 units up, and back at the muzzle after about 2 × 14.5 / 12.5 = 2.3 s.
        var body = renderer.Add(new GravityBody { Gravity = new Vector2(0, -12.5f) });
        var collider = renderer.Add(new CircleCollider(0.65f) { Layer = ColliderLayer });
        return renderer.Also(new Idle { Turn = Rng.Range(-160f, 160f) }).Add(new CannonObject
        {
            Renderer = renderer,
            Body = body,
            Collider = collider,
            Sprites = good ? Fruit() : Bomb(),
            IsGood = good,
        });
    }

    private static CannonObjectSprites Fruit()
    {
        // The flesh colour goes with the fruit into both the splat frames and the smash effect, so
        // the two match.
        var (name, flesh) = Fruits.RandomObject();
        return new CannonObjectSprites([Art.Get("minigames/" + name)], Splat(flesh), 1, flesh);
    }

    private static CannonObjectSprites Bomb() => new(Art.Frames("minigames/bomb"), Splat(Palette.Amber), 2.2f, Palette.Ink);

    /// <summary>
    /// Asks for each splat frame again with the colour appended to its name, so one set of drawings
    /// serves the fruits and the bomb.
    /// </summary>
    private static Sprite[] Splat(Color color) =>
        [.. Art.Frames("minigames/splat").Select(frame => Art.Get($"{frame.Name}?c=#{color.ToHex()}"))];
}
