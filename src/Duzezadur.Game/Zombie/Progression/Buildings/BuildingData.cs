using Duzezadur.Game.Services;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A hero's house or a landmark.</summary>
public sealed record BuildingData(LocalizedString NameLocalizedString, BuildingLevel[] Levels)
{
    public string Name => NameLocalizedString.GetLocalizedString();

    /// <summary>Beyond the last level, the last picture.</summary>
    public Sprite SpriteAt(int level) => Levels[Math.Clamp(level, 0, Levels.Length - 1)].Sprite;
}

public sealed record BuildingLevel(Sprite Sprite);

/// <summary>The pictures of a building site.</summary>
public sealed record BuildingDestroyedData(BuildingDestroyedData.BuildingSlotTypes Type, Sprite[] Sprites)
{
    public enum BuildingSlotTypes { Big, Small }

    public Sprite SpriteAt(float progress) =>
        Sprites[Type == BuildingSlotTypes.Small ? 0 : progress switch { 0 => 0, < 0.33f => 1, < 0.66f => 2, _ => 3 }];
}
