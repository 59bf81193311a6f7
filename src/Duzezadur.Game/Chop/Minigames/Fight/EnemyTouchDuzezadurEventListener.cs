using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Chop;

public sealed record EnemyTouchDuzezadurEvent;

/// <summary>Sits beside the hero's trigger and tells when an enemy reaches it.</summary>
public sealed class EnemyTouchDuzezadurEventListener : Component
{
    protected override void OnCreate() => this.Get<Collider>().TriggerEntered += other =>
    {
        if (other.Find<FightEnemy>() is not null)
            Bus.Publish(new EnemyTouchDuzezadurEvent());
    };
}
