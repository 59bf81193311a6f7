namespace Duzezadur.Game.Zombie.Battle;

public enum BulletMoveStrategies { None, DirectionalTopDown, Directional, Parabola, ParabolaAutoAim }

public enum BulletCheckCollisionsStrategies { None, Constant, OnDestroy }

public enum BulletEffectStrategies { Damage, Heal }

public enum OnCollisionBulletStrategies { Destroy, Bounce, None }

public enum BulletCollisionShapeTypes { Circle, RayTopDown, RayAutoAim }

/// <param name="Sprites">The bullet's picture, or the frames of a beam.</param>
/// <param name="CheckCollisionValue">The radius of the circle, or the length of the downward ray.</param>
/// <param name="Spin">Degrees a second; a bullet that does not spin points where it flies.</param>
/// <param name="Burst">Shown where the bullet ends.</param>
public sealed record BulletData(
    Sprite[] Sprites,
    float MaxLifeTime,
    BulletCollisionShapeTypes CollisionShapeType = BulletCollisionShapeTypes.Circle,
    float CheckCollisionValue = 0,
    float Spin = 0,
    EffectData? Burst = null);
