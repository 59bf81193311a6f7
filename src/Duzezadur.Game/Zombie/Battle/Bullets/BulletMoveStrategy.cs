namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Moves one bullet in every physics step. A pooled bullet keeps its strategies and aims them anew for each flight.</summary>
public interface IBulletMoveStrategy
{
    void Move(float speed);
}

public sealed class DirectionalBulletMoveStrategy(Bullet bullet) : IBulletMoveStrategy
{
    private Vector2 direction;

    public DirectionalBulletMoveStrategy SetDirection(Vector2 value)
    {
        direction = value.Normalized();
        return this;
    }

    public void Move(float speed) => bullet.Position += direction * Maths.Clamp01(speed * ZombieGameplayManager.FixedDeltaTime);
}

/// <summary>An arc to a point, or to a unit for as long as that lives.</summary>
public sealed class ParabolaBulletMoveStrategy(Bullet bullet) : IBulletMoveStrategy
{
    private const float Height = 2;

    private Vector2 startPosition;
    private Vector2 targetPosition;
    private IBulletTarget? followed;
    private float progress;

    public ParabolaBulletMoveStrategy Aim(IBulletTarget target, bool autoAim)
    {
        (startPosition, targetPosition, followed, progress) = (bullet.Position, target.SceneObject.Position, autoAim ? target : null, 0);
        return this;
    }

    public void Move(float speed)
    {
        if (followed is { HasHealthObject.IsAlive: true })
            targetPosition = followed.SceneObject.Position;
        else
            followed = null;
        progress = Maths.Clamp01(progress + speed * ZombieGameplayManager.FixedDeltaTime);
        bullet.Position = MathParabola.Parabola(startPosition, targetPosition, Height, progress);
        if (progress >= 1)
            bullet.DestroyBullet(checkCollisions: true);
    }
}
