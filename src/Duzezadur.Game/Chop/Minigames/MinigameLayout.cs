using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Chop;

/// <summary>The pieces that the minigames share. Their worlds have the origin in the middle of the screen.</summary>
public static class MinigameLayout
{
    /// <summary>Keeps the minigames' colliders apart from the city's, which stay in place meanwhile.</summary>
    public const int ColliderLayer = 1 << 24;

    public const float Floor = -7.05f;

    public const int PropOrder = ChopOrder.MainTree;
    public const int ThingOrder = ChopOrder.Front;

    /// <param name="distance">How far to either side of its place the hero stands.</param>
    /// <param name="mirrorsInput">For a hero who strikes outwards: the left key must then face him left.</param>
    public static MinigameRig Rig(MinigameCard card, ChopMode mode, Vector2 place, float distance = 0, bool mirrorsInput = false)
    {
        var figure = HeroLayout.Figure(Injectables.MainTree, distance);
        figure.Puff.Started.Add(Locate.Call<ScreenShake>(camera => camera.Shake(1)));
        var hero = new SceneObject("Hero").Placed(place.X, place.Y).With(figure)
            .Add(new MinigameDuzezadur { Figure = figure, Mode = mode });
        hero.Add(new MinigameInput
        {
            OnLeftInput = mirrorsInput ? hero.ChopRight : hero.ChopLeft,
            OnRightInput = mirrorsInput ? hero.ChopLeft : hero.ChopRight,
        });

        var view = View($"{card.Kind}View", Layer.Hud, Transitions.Fade,
            TrainingHud.BigScore(out var score).CenteredAt(Anchor.Top, 0, -170),
            Panel(Palette.Night).Named("Rules").Height(190).Across(Anchor.Bottom, 16, 24).AsRow(22, new Edges(28, 10, 28, 20)).KeepingDirection().With(
                GameplayPopups.ArrowKey(Side.Left),
                Caption(card.RulesKey, 40).Wrapped().Height(160).Grow(),
                GameplayPopups.ArrowKey(Side.Right)));
        return new MinigameRig(hero, view, score, new SceneObject("Field"));
    }

    public static SpriteRenderer Prop(string sprite, float x, float y, int order = PropOrder) =>
        SpriteRenderer.Create(sprite, "minigames/" + sprite, order).Placed(x, y);

    /// <summary>A ring that shows where the blade lands, and jumps when it does.</summary>
    public static SpriteRenderer Target(float x, float y) => Prop("target", x, y, PropOrder + 1);

    public static void Jump(SpriteRenderer target)
    {
        target.KillTweens();
        target.Scaled(1.25f).TweenScale(1, 0.15f);
    }

    public static ChopTrigger Zone(MinigameDuzezadur hero, float x, float y)
    {
        var trigger = new CircleCollider(0.95f) { IsTrigger = true, Layer = ColliderLayer, Enabled = false };
        var target = Target(0, 0);
        var zone = new SceneObject("Zone").Placed(x, y).With(target).Also(trigger).Add(new ChopTrigger { Trigger = trigger });
        hero.OnChop.Add(_ =>
        {
            zone.Chop();
            Jump(target);
        });
        return zone;
    }

    /// <summary>Throws bits and sparks from where something was smashed.</summary>
    public static void Smash(INode thing, Color color, string bits = "fx/confetti")
    {
        var spot = new SceneObject("Smash").Placed(thing.Object.Position.X, thing.Object.Position.Y);
        spot.With(Bits(bits, color, 14, 0.4f), Bits("fx/sparkle", Palette.Cream, 6, 0.9f)).Under(thing.Object.Parent!).Destroy(1);
    }

    private static ParticleEmitter Bits(string art, Color color, int count, float size) => new SceneObject("Bits").Add(new ParticleEmitter
    {
        Sprites = [Art.Get(art)],
        Color = color,
        SortingOrder = ThingOrder + 1,
        Burst = count,
        Speed = (4, 12),
        Size = (size / 2, size),
        Spin = (-500, 500),
        Lifetime = (0.3f, 0.6f),
        Gravity = 22,
        PlayOnEnable = true,
    });
}
