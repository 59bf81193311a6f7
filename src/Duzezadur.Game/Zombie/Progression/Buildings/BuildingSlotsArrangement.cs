namespace Duzezadur.Game.Zombie.Progression;

/// <summary>A city's slots in building order, and the rows that they stand in.</summary>
public sealed class BuildingSlotsArrangement(BuildingSlot[] buildingSlots) : Component
{
    private const float RowTolerance = 0.01f;

    public BuildingSlot[] BuildingSlots => buildingSlots;
    public List<int> RowsIndices => [.. buildingSlots.Select(slot => slot.RowIndex).Distinct()];

    public int GetRowsCount() => RowsIndices.Count;

    public List<BuildingSlot> GetBuildingsFromRow(int rowIndex) => [.. buildingSlots.Where(slot => slot.RowIndex == rowIndex)];

    public bool AllBuildingsAreRepairedFromRow(int rowIndex) => GetBuildingsFromRow(rowIndex).TrueForAll(slot => slot.IsRepaired);

    public int GetRowsAllBuildingsRepairedCount() => RowsIndices.Count(AllBuildingsAreRepairedFromRow);

    /// <summary>The slots nearest to the board, which the zombies run at after a lost wave.</summary>
    public List<BuildingSlot> GetFirstRowSlots()
    {
        var front = buildingSlots.Min(slot => slot.Object.LocalPosition.Y);
        return [.. buildingSlots.Where(slot => slot.Object.LocalPosition.Y - front <= RowTolerance)];
    }
}
