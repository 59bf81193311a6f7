namespace Duzezadur.Game.Hub.Island;

/// <summary>The state of one site, owned by whoever drives the slot and read by its looks.</summary>
public sealed class IslandBuildingSlotRuntimeData(IslandBuildingSlot.States state = IslandBuildingSlot.States.Blocked)
{
    public IslandBuildingSlot.States State { get; set; } = state;
    public bool IsBurning { get; set; }
}

/// <summary>One look of a site. The slot calls these in this order.</summary>
public interface IIslandSlotState
{
    void Initialize(IslandBuildingSlot islandBuildingSlot);
    void Activate();
    void Deactivate();
    void PrepareBeforeShowAnimation();
    Sequence GetShowAnimationSequence();
    void PrepareBeforeHideAnimation();
    Sequence GetHideAnimationSequence(bool burning);
    void SetVisible(bool visible);
    void HideForAttackedIsland();
}
