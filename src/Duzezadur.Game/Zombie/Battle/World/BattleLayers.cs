using Duzezadur.Engine.Physics;

namespace Duzezadur.Game.Zombie.Battle;

public static class BattleTags
{
    public const string Zombie = "Zombie";
    public const string Turret = "Turret";
    public const string Hero = "Hero";
    public const string TurretSlot = "TurretSlot";
    public const string CurrencyWaveObject = "CurrencyWaveObject";
    public const string GoldBag = "GoldBag";
}

/// <summary>Each tag has a collider layer of its own, so that cells and drops never take up a fight's query results.</summary>
public static class BattleLayers
{
    public const int MaxQueryResults = 64;

    public static int Of(string tag) => tag switch
    {
        BattleTags.Zombie => 1 << 8,
        BattleTags.Turret => 1 << 9,
        BattleTags.Hero => 1 << 10,
        BattleTags.TurretSlot => 1 << 11,
        BattleTags.CurrencyWaveObject => 1 << 12,
        BattleTags.GoldBag => 1 << 13,
        _ => 0,
    };

    /// <summary>Tags an object and gives it a collider on the tag's layer.</summary>
    public static SceneObject Tagged(this SceneObject target, string tag, Collider collider)
    {
        (target.Tag, collider.Layer) = (tag, Of(tag));
        return target.Also(collider);
    }
}
