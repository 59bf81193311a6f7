using Duzezadur.Engine.Physics;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>One look of a flying object: the frames that it loops in flight, and those that it plays once when it is smashed.</summary>
public sealed record CannonObjectSprites(Sprite[] FlyingSprites, Sprite[] HitSprites, float HitScale, Color Color);

/// <summary>Flies until it is smashed, which counts once, or until it has dropped back into the cannon.</summary>
public sealed class CannonObject : Component
{
    private const float FlyingFPS = 10;
    private const float HitFPS = 16;

    private SpriteRendererAnimator animator = null!;
    private float muzzleY;

    public required SpriteRenderer Renderer { get; init; }
    public required GravityBody Body { get; init; }
    public required Collider Collider { get; init; }
    public required CannonObjectSprites Sprites { get; init; }
    public required bool IsGood { get; init; }

    public void Launch(float upVelocity)
    {
        (Body.Velocity, muzzleY) = (new Vector2(0, upVelocity), Object.LocalPosition.Y);
        animator.PlayAnim(Sprites.FlyingSprites, FlyingFPS, loop: true);
    }

    protected override void OnCreate()
    {
        animator = new SpriteRendererAnimator(Renderer);
        ChopTrigger.Watch(Collider, Smash);
    }

    protected override void OnFrame()
    {
        if (Object.LocalPosition.Y < muzzleY)
            Object.Destroy();
    }

    private void Smash()
    {
        var controller = this.FindInParents<CannonMinigameController>()!;
        Body.Enabled = Collider.Enabled = false;
        Renderer.Scaled(Sprites.HitScale).SortingOrder = MinigameLayout.ThingOrder;
        animator.OnAnimEnd = () => Object.Inactive().Destroy();
        animator.PlayAnim(Sprites.HitSprites, HitFPS, loop: false);
        MinigameLayout.Smash(this, Sprites.Color);
        Sounds.Play("Chop", IsGood ? "Smash" : "Explosion");
        if (IsGood)
            controller.HitGoodObject();
        else
            controller.HitBadObject();
    }
}
