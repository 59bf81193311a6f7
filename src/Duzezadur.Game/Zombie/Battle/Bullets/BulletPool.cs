/*
 * Lends out bullets and takes them back, so that shots reuse the same objects; the pool itself is
 * made at first use and builds its bullets with Template.
 */
namespace Duzezadur.Game.Zombie.Battle;

[Service]
public sealed class BulletPool : Component
{
    private const int Prewarmed = 96;

    private Pool<Bullet> Pool => field ??= new Pool<Bullet>(this, Template);

    public int InFlight => Pool.Taken.Count;

    public void Prewarm() => Pool.Prewarm(Prewarmed);

    public Bullet Take() => Pool.Take();

    public void Return(Bullet bullet) => Pool.Return(bullet);

    private static Bullet Template() => new SceneObject("Bullet")
        .With(SpriteRenderer.Create("Picture", order: WorldOrder.Flying).As(out var picture))
        .Add(new Bullet { Picture = picture });
}
