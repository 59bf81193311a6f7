using Duzezadur.Game.Services;

namespace Duzezadur.Game.Hub.Island;

/// <summary>One island of the older island layer, as the islands file describes it.</summary>
public sealed class IslandData
{
    /// <summary>The island's name in English, which never changes with the language: what names the island in data and logs.</summary>
    public required string IslandName { get; init; }

    /// <summary>The name that the player reads, in the chosen language.</summary>
    public required LocalizedString DisplayName { get; init; }
    public required IslandTemplate Template { get; init; }
    public required BuildingData[] BuildingsData { get; init; }
    public required int CharacterId { get; init; }
    public required Sprite MapBuildingSprite { get; init; }
    public required Sprite MapBuildingOutlineSprite { get; init; }

    /// <summary>Mirror the map picture while the island sits on the right of the map.</summary>
    public bool ReflectImageOnRight { get; init; }

    /// <summary>All islands, in their order on the map.</summary>
    public static IReadOnlyList<IslandData> All => Resources.Load<IslandData[]>("islands#islands");

    public string GetName() => DisplayName.GetLocalizedString();
    public IslandTemplate GetTemplate() => Template;
    public BuildingData[] GetBuildingsData() => BuildingsData;
    public int GetCharacterId() => CharacterId;
    public Sprite GetMapBuildingSprite() => MapBuildingSprite;
    public Sprite GetMapBuildingOutlineSprite() => MapBuildingOutlineSprite;
    public bool GetReflectImageOnRight() => ReflectImageOnRight;
}

/// <summary>What the island scene is made of; <see cref="IslandSceneLayout"/> builds it.</summary>
/// <param name="Sites">A site's position is the middle of its building's doorstep, in the order of the island's buildings.</param>
/// <param name="Props">Scenery that breathes, each a sprite and where it stands.</param>
public sealed record IslandTemplate(Sprite Ground, Vector2[] Sites, Vector2 Chest, Vector2 Resident, IslandProp[] Props);

public sealed record IslandProp(Sprite Sprite, Vector2 Position, bool Flip = false);

/// <summary>A building of an island: one record a level, index L - 1 for level L.</summary>
public sealed class BuildingData
{
    public BuildingUpgradeLevelData[]? UpgradeLevels { get; init; }

    public int LevelsCount => UpgradeLevels?.Length ?? 0;

    public BuildingUpgradeLevelData GetLevel(int index) => UpgradeLevels![index];

    public bool HasAnyLevel() => LevelsCount > 0;
}

public sealed class BuildingUpgradeLevelData
{
    public required Sprite Sprite { get; init; }

    /// <summary>Gold for building or upgrading to this level.</summary>
    public required int Price { get; init; }

    public required BuildingUpgradeLevelBurningData BurningData { get; init; }

    public int GetUpgradePrice() => Price;

    public int GetRepairPrice() => (int)MathF.Floor(Price * 0.5f);
}

/// <summary>Where the soot, the smoke and each fire sit on a burning building, in its picture's space.</summary>
public sealed class BuildingUpgradeLevelBurningData
{
    public required SootSettings SootSettings { get; init; }
    public required SmokeSettings SmokeSettings { get; init; }
    public required FireSettings[] FireSettings { get; init; }

    public SootSettings GetSootSettings() => SootSettings;
    public SmokeSettings GetSmokeSettings() => SmokeSettings;
    public FireSettings[] GetFireSettings() => FireSettings;
}

public abstract class EffectSettings
{
    public Vector2 LocalPosition { get; set; }
    public Vector2 LocalScale { get; set; } = Vector2.One;

    public Vector2 GetLocalPosition() => LocalPosition;
    public Vector2 GetLocalScale() => LocalScale;
    public void SetLocalPosition(float x, float y) => LocalPosition = new(x, y);
    public void SetLocalScale(float x, float y) => LocalScale = new(x, y);

    public void Place(INode node)
    {
        node.Object.LocalPosition = LocalPosition;
        node.Object.Scale = LocalScale;
    }
}

public sealed class SootSettings : EffectSettings;

public sealed class SmokeSettings : EffectSettings;

public sealed class FireSettings : EffectSettings;
