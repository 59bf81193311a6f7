/*
 * Keeps one save record per building slot of the current city and derives from the records which
 * slot takes wood. A BuildingSlot finds its record by its index, so the order of the list must
 * match the order of the city's slots. OnLocationChange has to run before the collecting slot
 * means anything: it completes the records, takes the city's slots and picks the first unbuilt
 * one. Most changes go to the record and are then saved at once.
 */
using Duzezadur.Game.Persistence;

namespace Duzezadur.Game.Zombie.Progression;

/// <summary>What stands on each slot of the current city, and which slot collects wood. Slots are built strictly in their order.</summary>
[Service]
public sealed partial class BuildingsSlotsManager : Component, ISaveLoadable
{
    private const int WoodPerDiamond = 50;

    [Inject] private readonly BuildingsManager buildingsManager = null!;

    private List<BuildingSlotSaveData> buildingSlotsSaveData = [];
    private BuildingSlot[] slots = [];

    public BuildingSlot? CollectingWoodBuildingSlot { get; private set; }
    public int SlotsWithRepairedBuildingCount => buildingSlotsSaveData.Count(slot => slot.BuildingId != BuildingSlotSaveData.None);

    private BuildingsSlotsManagerDatabaseLinking Linking => field ??= this.Get<BuildingsSlotsManagerDatabaseLinking>();

    /// <summary>
    /// Linear in the level: level 0 costs 50, level 2 costs 150.
    /// </summary>
    public static int GetUndamageBuildingSlotCost(int buildingLevel) => 50 * buildingLevel + 50;

    /// <summary>
    /// The shift doubles the row's base price for each level: row 1 at level 2 costs 300 &lt;&lt; 2
    /// = 1200. Rows outside 1 to 3 start from 200.
    /// </summary>
    public static int GetBuildingUpgradeCost(int rowIndex, int buildingLevel) =>
        rowIndex switch { 1 => 300, 2 => 400, 3 => 500, _ => 200 } << buildingLevel;

    /// <summary>
    /// Rounds up, so a started batch of wood costs a whole diamond: 50 woods cost 1, 51 cost 2, and
    /// 0 cost nothing.
    /// </summary>
    public static int GetDiamondsPriceForRepairSlot(int woods) => (woods + WoodPerDiamond - 1) / WoodPerDiamond;

    /// <summary>
    /// Static, so it can be asked while no manager exists; the answer is then false.
    /// </summary>
    public static bool CanUpgradeAnyBuilding() =>
        Locate.Optional<BuildingsSlotsManager>() is { } manager && manager.buildingSlotsSaveData.Exists(manager.HasNextLevel);

    public void Load() => buildingSlotsSaveData = Linking.GetBuildingsSlotsSaveData();

    public void Save() => Linking.SetHeroSlotsSaveData(buildingSlotsSaveData);

    public void OnLocationChange(ZombieLocation city)
    {
        // Records that a damaged save has lost start afresh.
        var lost = city.Data.StartBuildingSlotsWoods.Skip(buildingSlotsSaveData.Count);
        // Start values are matched by position: with 3 records and 5 start values, only the values
        // at 3 and 4 are added. A complete list gains nothing.
        buildingSlotsSaveData.AddRange(lost.Select(BuildingSlotSaveData.Fresh));
        Save();
        slots = city.BuildingSlotsArrangement.BuildingSlots;
        // Must follow the assignment of slots, which it searches, and precede the loop, which
        // tells each slot whether it is the collecting one.
        ChooseCollectingSlot();
        foreach (var slot in slots)
            slot.Initialize(GetSlotSaveData(slot), slot == CollectingWoodBuildingSlot, OnSlotClicked);
        CollectingWoodBuildingSlot?.StartChangePriceSequence();
    }

    public void ResetBuildingSlotsSaveData(int[] newDataWoods)
    {
        buildingSlotsSaveData = [.. newDataWoods.Select(BuildingSlotSaveData.Fresh)];
        Save();
    }

    public BuildingSlotSaveData GetSlotSaveData(BuildingSlot slot) => buildingSlotsSaveData[slot.Index];

    public int GetRepairedBuildingSlotsCount() => buildingSlotsSaveData.Count(slot => slot.IsBuilt);

    public int GetBuildingSlotsCount() => buildingSlotsSaveData.Count;

    public bool HasSlotWithBuildingId(int buildingId) => buildingSlotsSaveData.Exists(slot => slot.BuildingId == buildingId);

    /// <summary>
    /// A building that stands on no slot gives 0, the same answer as one at level 0.
    /// </summary>
    public int GetBuildingLevel(int buildingId) => buildingSlotsSaveData.Find(slot => slot.BuildingId == buildingId)?.Level ?? 0;

    /// <summary>Only in memory: <see cref="WoodsManager"/> saves the slots together with the wood that is left.</summary>
    public void AddWoodToBuildingSlot(BuildingSlot slot, int woodAmount) => GetSlotSaveData(slot).AddWood(woodAmount);

    public bool CheckIfSlotBuildingHasEnoughWood(BuildingSlot slot) => GetSlotSaveData(slot).RemainWoodToRepair < 1;

    public void IncreaseSlotLevel(BuildingSlot slot)
    {
        GetSlotSaveData(slot).IncreaseLevel();
        // The new level may complete the building, so the collecting slot is chosen again and can
        // move on to the next one.
        ChooseCollectingSlot();
        Save();
    }

    public void SetBuildingSlotBuildingId(BuildingSlot slot, int buildingId)
    {
        GetSlotSaveData(slot).SetBuildingId(buildingId);
        Save();
    }

    public void SetSlotDamaged(BuildingSlot slot, bool isDamaged, bool updateVisual)
    {
        GetSlotSaveData(slot).SetDamaged(isDamaged);
        if (updateVisual)
            Redraw(slot);
        Save();
    }

    public void Redraw(BuildingSlot slot) => slot.UpdateVisualInstant(slot == CollectingWoodBuildingSlot);

    public void UpdateCollectingWoodBuildingSlotState()
    {
        CollectingWoodBuildingSlot?.UpdateVisualInstant(isCollectingWood: true);
        CollectingWoodBuildingSlot?.StartChangePriceSequence();
    }

    /// <summary>
    /// Null when each slot is built, or before a city has supplied its slots; callers therefore use
    /// the null-conditional operator.
    /// </summary>
    private void ChooseCollectingSlot() => CollectingWoodBuildingSlot = Array.Find(slots, slot => !GetSlotSaveData(slot).IsBuilt);

    /// <summary>
    /// Levels count from 0: with 3 entries, level 1 has a next one (2 &lt; 3) and level 2 has not.
    /// Missing building data makes the comparison with null false.
    /// </summary>
    private bool HasNextLevel(BuildingSlotSaveData slot) =>
        slot.IsBuilt && slot.Level + 1 < buildingsManager.GetBuildingData(slot.BuildingId)?.Levels.Length;
}
