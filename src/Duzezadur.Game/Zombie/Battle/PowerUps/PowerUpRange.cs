namespace Duzezadur.Game.Zombie.Battle;

/// <summary>The circle that shows how far a dragged power-up reaches.</summary>
public sealed class PowerUpRange : Component
{
    public static PowerUpRange Build() => new SceneObject("PowerUpRange").Inactive()
        .With(SpriteRenderer.Create("Circle", "battle/board/range", WorldOrder.Flying).Also(new Idle { Turn = 40 }))
        .Add(new PowerUpRange());

    public void SetRange(float range) => Object.Scale = new Vector2(range);
}
