/*
 * Runs an endless yoyo tween between an object's height and MoveAmount above it, and puts the
 * object back at its stored height when that tween is killed.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>Bobs an object up and down for as long as it lives.</summary>
public sealed class IslandWaterIdleAnimation : Component
{
    public float MoveAmount { get; init; } = 0.1f;

    /// <summary>Seconds for one way.</summary>
    public float MoveSpeed { get; init; } = 1;

    public Ease Ease { get; init; } = Ease.InOutQuad;

    public float StartPositionY { get; private set; }

    public void RestartAnimation()
    {
        this.KillTweens();
        var height = Object.Position.Y;
        Tween.To(() => Object.Position.Y, y => Object.Position = Object.Position with { Y = y }, height + MoveAmount, MoveSpeed)
            .SetEase(Ease).SetLoops(Tween.Forever, LoopType.Yoyo).SetTarget(Object).OnKill(OnKill);
    }

    public void OnKill() => Object.Position = Object.Position with { Y = StartPositionY };

    protected override void OnStart()
    {
        // Stored before the first tween starts: OnKill returns the object to this height, which
        // would otherwise still be 0.
        StartPositionY = Object.Position.Y;
        RestartAnimation();
    }
}
