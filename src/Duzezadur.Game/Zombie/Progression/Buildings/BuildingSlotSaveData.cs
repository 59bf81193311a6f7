/*
 * Holds one slot's progress, changed only through its own methods. A fresh slot has level and
 * building id -1 and all its wood missing. Running out of missing wood doesn't raise the level;
 * IncreaseLevel does, and its first call makes the slot built at level 0.
 */
namespace Duzezadur.Game.Zombie.Progression;

public sealed class BuildingSlotSaveData(int level, int buildingId, int remainWoodToRepair, int woodToRepair, bool isDamaged)
{
    public const int None = -1;

    public int Level { get; private set; } = level;
    public int BuildingId { get; private set; } = buildingId;
    public int RemainWoodToRepair { get; private set; } = remainWoodToRepair;
    public int WoodToRepair { get; } = woodToRepair;
    public bool IsDamaged { get; private set; } = isDamaged;
    public bool IsBuilt => Level >= 0;

    public static BuildingSlotSaveData Fresh(int wood) => new(None, None, wood, wood, false);

    /// <summary>
    /// Surplus is dropped: 8 wood added to 5 missing leaves 0.
    /// </summary>
    public void AddWood(int amount) => RemainWoodToRepair = Math.Max(RemainWoodToRepair - amount, 0);

    public void IncreaseLevel() => Level++;

    public void SetBuildingId(int id) => BuildingId = id;

    public void SetDamaged(bool value) => IsDamaged = value;

    /// <summary>
    /// With 30 of 40 wood missing this gives 0.25; the cast keeps the division from being done in
    /// whole numbers.
    /// </summary>
    public float GetRepairProgressRate() => 1 - (float)RemainWoodToRepair / WoodToRepair;
}
