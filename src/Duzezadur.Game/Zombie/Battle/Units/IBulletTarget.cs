namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A zombie, turret or hero, as bullets and power-ups see it. Its object's position is where its feet are.</summary>
public interface IBulletTarget
{
    IHasHealth HasHealthObject { get; }

    IFreezeable? Freezeable { get; }

    SceneObject SceneObject { get; }
}

public interface IHasHealth
{
    bool IsAlive { get; }

    void AddHealth(int value);

    void DecreaseHealth(int value);
}

public interface IFreezeable
{
    void ApplyFreeze(float duration);
}
