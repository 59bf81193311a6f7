/*
 * Shows a free site by its outline, and drives the shared markers so that the hammer and a price
 * stand over it. The slot calls Initialize first, since the markers are reached through it. Each
 * Prepare method sets the outline's starting scale before the matching sequence tweens it.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>A free site: its outline is pegged out, and the hammer and the first level's price float over it.</summary>
public sealed class IslandBuildingSlotAvailableToBuildState : Component, IIslandSlotState
{
    private const float Seconds = 0.3f;

    public required INode ObjectLine { get; init; }

    public IslandBuildingSlot Slot { get; private set; } = null!;

    private IslandBuildingSlotWorldUI WorldUI => Slot.WorldUI;

    public void Initialize(IslandBuildingSlot islandBuildingSlot) => Slot = islandBuildingSlot;

    public void Activate()
    {
        SetActive(true);
        WorldUI.HideLevelGroupInstant();
        // Index -1 makes the next level index 0, so the first level's price is shown; a building
        // without levels ends up with the price hidden.
        WorldUI.ShowUpgradeGroup(-1, isBurning: false, Slot.Building);
        WorldUI.ShowBuildHammerForce();
    }

    public void Deactivate() => SetActive(false);

    public void SetActive(bool value) => Object.ActiveSelf = value;

    public void PrepareBeforeShowAnimation()
    {
        // A tween still running would go on writing the scale and undo the pose.
        ObjectLine.KillTweens();
        ObjectLine.Scaled(0);
    }

    public Sequence GetShowAnimationSequence() => Tween.Sequence().SetTarget(this)
        .Append(ObjectLine.TweenScale(1, Seconds).SetEase(Ease.OutBack))
        .Join(WorldUI.ShowBuildHammerTween(Seconds).SetEase(Ease.OutBack));

    public void PrepareBeforeHideAnimation()
    {
        ObjectLine.KillTweens();
        ObjectLine.Scaled(1);
    }

    /// <summary>
    /// The burning flag has no effect here, as a free site has nothing to put out.
    /// </summary>
    public Sequence GetHideAnimationSequence(bool burning) => Tween.Sequence().SetTarget(this)
        .Append(ObjectLine.TweenScale(0, Seconds))
        .Join(WorldUI.HideBuildHammerTween(Seconds))
        .Join(WorldUI.HideLevelGroupTweener(Seconds))
        .Join(WorldUI.HideUpgradeGroupTweener(Seconds));

    public void SetVisible(bool visible) => ObjectLine.SetActive(visible);

    public void HideForAttackedIsland() => ObjectLine.SetActive(false);
}
