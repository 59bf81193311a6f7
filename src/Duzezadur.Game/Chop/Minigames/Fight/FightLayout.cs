/*
 * Assembles the fight: a hero in the middle, a trigger around him that reports enemies, and a
 * controller that spawns them through the `Enemy` factory. A press makes the hero chop, and his
 * `OnChop` calls `Hit`. That casts a ray on the enemies' own layer, so the hero's trigger is not
 * in its way.
 */
using Duzezadur.Engine.Physics;
using static Duzezadur.Game.Chop.MinigameLayout;

namespace Duzezadur.Game.Chop;

public static class FightLayout
{
    private const float StrikeHeight = 1.1f;

    // Smaller than elsewhere, so that there is time to see an enemy come.
    private const float Scale = 0.75f;
    private const int Cities = 3;
    private const int Levels = 3;

    public static MinigameController Build(MinigameCard card)
    {
        // The left key makes him chop from the right, and `Hit` strikes away from his side, so the
        // blow goes left.
        var rig = Rig(card, ChopMode.Normal, new Vector2(0, Floor), mirrorsInput: true);
        rig.Hero.Scaled(Scale);
        // Strikes, the hero's trigger and the enemies share this height: -7.05 + 1.1 = -5.95.
        var origin = new Vector2(0, Floor + StrikeHeight);
        var game = new SceneObject("Fight").With(
                new SceneObject("Body").Placed(origin.X, origin.Y)
                    .Also(new BoxCollider(0.7f, 2) { IsTrigger = true, Layer = ColliderLayer })
                    .Also(new EnemyTouchDuzezadurEventListener()))
            .Add(new FightMinigameController
            {
                Rig = rig,
                Settings = new FightMinigameSettings(
                    HitDistance: 2, EnemiesMoveSpeed: 3.8f, EnemiesStartMoveDelay: 1.6f, EnemiesSpawnInterval: 0.65f),
                EnemyTemplate = Enemy,
                Origin = origin,
                SpawnDistance = 7.6f,
            });
        rig.Hero.OnChop.Add(game.Hit);
        return game;
    }

    private static FightEnemy Enemy()
    {
        var look = FormattableString.Invariant($"zombies/{Rng.Range(0, Cities)}/{Rng.Range(0, Levels)}/");
        // The object sits at strike height, so its picture hangs 1.1 lower to stand on the floor.
        return new SceneObject("Enemy")
            .With(SpriteRenderer.Create("Body", order: PropOrder + 1).Placed(0, -StrikeHeight).Scaled(Scale).As(out var body))
            .Also(new BoxCollider(1, 2) { Layer = FightMinigameController.EnemyLayer })
            .Add(new FightEnemy { Renderer = body, Walk = Art.Frames(look + "walk"), KnockedOut = Art.Get(look + "die0?shadow=none") });
    }
}
