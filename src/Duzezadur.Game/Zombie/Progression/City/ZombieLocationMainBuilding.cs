namespace Duzezadur.Game.Zombie.Progression;

/// <summary>The vessel that takes the player to the next city. Each complete row of buildings restores one of its parts.</summary>
public sealed class ZombieLocationMainBuilding : Component
{
    public required ZombieLocationMainBuildingPart[] Parts { get; init; }
    public IZombieLocationMainBuildingMoveAnim? MoveAnim { get; init; }

    public void SetState(int repairedRows)
    {
        foreach (var (row, part) in Parts.Index())
            part.SetIsRepaired(row < repairedRows);
    }

    public ZombieLocationMainBuildingPart GetPart(int index) => Parts[index];

    public Sequence GetMoveSequence() => MoveAnim?.Sequence() ?? Tween.Sequence();
}

public sealed class ZombieLocationMainBuildingPart(Sprite destroyedSprite, Sprite repairedSprite) : Component
{
    public SpriteRenderer SpriteRenderer => this.Get<SpriteRenderer>();
    public bool IsRepaired => SpriteRenderer.Sprite == repairedSprite;

    public void SetIsRepaired(bool value) => SpriteRenderer.Sprite = value ? repairedSprite : destroyedSprite;
}
