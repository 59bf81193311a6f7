/*
 * Walks one enemy towards the hero and throws it back when struck. `Setup` must come first, since
 * it sets the speed and creates the animator that `TakeHit` uses. While the game is on, the fight
 * controller calls `CustomUpdate` each frame, until a hit drops the enemy from its list.
 */
using Duzezadur.Engine.Physics;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

public enum EnemyMoveDirections { Left, Right }

/// <summary>Waits a moment on real time, then walks for as long as its controller steps it.</summary>
public sealed class FightEnemy : Component
{
    private const float WalkFPS = 10;

    private SpriteRendererAnimator animator = null!;
    private float moveDelay;
    private float velocity;

    public required SpriteRenderer Renderer { get; init; }
    public required Sprite[] Walk { get; init; }
    public required Sprite KnockedOut { get; init; }

    public bool IsAlive { get; private set; } = true;

    public void Setup(EnemyMoveDirections moveDirection, float startMoveDelay, float moveSpeed)
    {
        Renderer.FlipX = moveDirection == EnemyMoveDirections.Left;
        (moveDelay, velocity) = (startMoveDelay, Renderer.FlipX ? -moveSpeed : moveSpeed);
        animator = new SpriteRendererAnimator(Renderer);
        animator.PlayAnim(Walk, WalkFPS, loop: true);
    }

    public void CustomUpdate()
    {
        if ((moveDelay -= Time.UnscaledDelta) <= 0)
            Object.LocalPosition += new Vector2(velocity * Time.Delta, 0);
    }

    public void TakeHit()
    {
        // With its collider off, the body is not found by a later strike's ray and can't shield
        // the enemies behind it.
        IsAlive = this.Get<Collider>().Enabled = false;
        animator.StopAnimation();
        Renderer.Sprite = KnockedOut;
        MinigameLayout.Smash(this, Palette.Green);
        Sounds.Play("Zombie", "ZombieDie");

        // Opposite to the walk: at a velocity of 3.8 `away` is -1, so the body flies at (-8, 15)
        // and turns at 420.
        var away = -MathF.Sign(velocity);
        this.Also(new GravityBody { Velocity = new Vector2(8 * away, 15), Gravity = new Vector2(0, -30) })
            .Add(new Idle { Turn = -420 * away });
        Object.Destroy(1);
    }
}
