/*
 * Moves one reusable drop along a parabola and then bobs its picture in place, all worked out from
 * the age since Throw. WaveDrops takes it from a pool, calls Throw to start it and Lift before
 * flying or shrinking it away.
 */
using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A coin or diamond on the ground. It hops to where it lands and then bobs, to be noticed.</summary>
public sealed class CurrencyWaveObject : Component
{
    private const float HopSeconds = 0.75f;
    private const float HopHeight = 1;

    private Vector2 start;
    private Vector2 landing;
    private float age;

    public enum Types { Diamond, Coin }

    public required Types Type { get; init; }

    public required SpriteRenderer Picture { get; init; }

    public required SpriteRenderer Shadow { get; init; }

    public static CurrencyWaveObject Template(Types type) => new SceneObject($"{type}Drop")
        .Tagged(BattleTags.CurrencyWaveObject, new CircleCollider(0.48f))
        .With(
            SpriteRenderer.Create("Shadow", "battle/board/shadow", WorldOrder.FlatMoving).Placed(0, -0.36f).Scaled(0.7f).As(out var shadow),
            SpriteRenderer.Create("Picture", type == Types.Coin ? "battle/board/coin" : "battle/board/diamond", WorldOrder.Drops)
                .As(out var picture))
        .Add(new CurrencyWaveObject { Type = type, Picture = picture, Shadow = shadow });

    /// <summary>
    /// Resets what an earlier use may have left behind: a pooled drop can come back faded, shrunk,
    /// disabled and without its collider.
    /// </summary>
    public void Throw(Vector2 from, Vector2 to, bool canBePicked)
    {
        (start, landing, age, Enabled) = (from, to, 0, true);
        (Object.LocalPosition, Object.Scale, Picture.Color, Shadow.Enabled) = (from, Vector2.One, Color.White, false);
        this.Get<Collider>().Enabled = canBePicked;
    }

    /// <summary>Stops its own motion and lets clicks through, for whoever takes it away.</summary>
    public void Lift() => Enabled = Shadow.Enabled = this.Get<Collider>().Enabled = false;

    protected override void OnFrame()
    {
        age += Time.Delta;
        // Stays 0 during the hop, which holds back both the shadow and the bobbing until the drop
        // has landed.
        var resting = Math.Max(0, age - HopSeconds);
        Object.LocalPosition = MathParabola.Parabola(start, landing, HopHeight, Math.Min(1, age / HopSeconds));
        Shadow.Enabled = resting > 0;
        // Only the child picture bobs, so the shadow and collider stay on the ground. The absolute
        // sine gives a bounce of 0.14 about every 0.71 s, while the tilt below follows age and so
        // swings during the hop too.
        Picture.Object.LocalPosition = new Vector2(0, 0.14f * MathF.Abs(float.SinPi(1.4f * resting)));
        Picture.Object.Rotation = 10 * float.SinPi(1.4f * age);
    }
}
