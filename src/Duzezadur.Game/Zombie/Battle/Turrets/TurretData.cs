using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>One level of turret. The strategies say how its bullets move, when they look for hits, what they do and what follows.</summary>
public sealed class TurretData
{
    public required LocalizedString NameLocalizedString { get; init; }

    public required LocalizedString DescriptionLocalizedString { get; init; }

    /// <summary>The whole turret in one picture.</summary>
    public required Sprite Sprite { get; init; }

    public required TurretLook Look { get; init; }

    public required TurretLevel Level { get; init; }

    /// <summary>Without one the turret never shoots.</summary>
    public BulletData? Bullet { get; init; }

    public string TargetTag { get; init; } = BattleTags.Zombie;

    public BulletMoveStrategies BulletMoveStrategy { get; init; }

    public BulletCheckCollisionsStrategies BulletCheckCollisionsStrategy { get; init; }

    public BulletEffectStrategies BulletEffectStrategy { get; init; }

    public OnCollisionBulletStrategies OnCollisionBulletStrategy { get; init; }

    public int CollisionMaxTargetsCount { get; init; } = 1;

    public int OnCollisionBounces { get; init; }

    /// <summary>One angle, in degrees off the aim, for each bullet of a shot.</summary>
    public int[] BulletsAngles { get; init; } = [0];

    /// <summary>A sound of the category "Zombie".</summary>
    public required string ShootSoundKey { get; init; }

    public bool ZombiesIgnore { get; init; }

    /// <summary>How far a beam reaches.</summary>
    public float Range { get; init; }

    /// <summary>Makes it a spike turret, which slows the zombies in a box of this size.</summary>
    public Vector2? SpikesRange { get; init; }

    public string Name => NameLocalizedString.GetLocalizedString();

    public string Description => DescriptionLocalizedString.GetLocalizedString();

    public int GetGoldCost(float zombieLocationMultiplier) => (int)(Level.GoldCost * zombieLocationMultiplier) / 10 * 10;

    public int GetSellValue(float zombieLocationMultiplier) =>
        (int)(GetGoldCost(zombieLocationMultiplier) * TurretsManager.SellTurretGoldRestoreRatio);
}

/// <param name="BulletSpeed">Units a second for a straight bullet; flights a second for an arc.</param>
public sealed record TurretLevel(int GoldCost, float ShootInterval = 0, float BulletDamage = 0, float BulletSpeed = 0);

/// <param name="Aims">The head turns towards its target.</param>
/// <param name="Flashes">A shot lights up the muzzle.</param>
public sealed record TurretLook(Sprite Base, Sprite Head, Sprite Wreck, bool Aims = true, bool Flashes = false);
