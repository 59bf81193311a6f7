/*
 * Plays one bomb drop and then removes itself. Build puts the shell 9 units above its shadow, and
 * PlayAnimation runs both tweens for the same time with the same easing, so the shell lands just
 * as the shadow reaches full size. The damage is left to the callback.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>A bomb that falls onto its own growing shadow.</summary>
public sealed class BombZombiePowerUp : Component
{
    private const float DropHeight = 9;
    private const float FallSeconds = 0.55f;

    public required SpriteRenderer Bomb { get; init; }

    public required SpriteRenderer Shadow { get; init; }

    public static BombZombiePowerUp Build() => new SceneObject("Bomb")
        .With(
            SpriteRenderer.Create("Shadow", "battle/board/shadow", WorldOrder.FlatMoving).Scaled(0.3f).As(out var shadow),
            SpriteRenderer.Create("Shell", "battle/effects/bomb", WorldOrder.Effects).Placed(0, DropHeight).As(out var bomb))
        .Add(new BombZombiePowerUp { Bomb = bomb, Shadow = shadow });

    public void PlayAnimation(Action onExplosion)
    {
        Shadow.TweenScale(1.6f, FallSeconds).SetEase(Ease.InQuad);
        // The fall is in local units, so it ends at the point where the caller placed the object.
        Bomb.TweenLocalY(0, FallSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            Object.Destroy();
            onExplosion();
        });
    }
}
