/*
 * Shows a blocked site by its props and clears the level, price and hammer markers when activated.
 * The Prepare methods stop running tweens and set the scale from which the matching sequence moves
 * the props together.
 */
namespace Duzezadur.Game.Hub.Island;

/// <summary>A site that cannot be built on yet: rocks and brush lie on it.</summary>
public sealed class IslandBuildingSlotBlockedState : Component, IIslandSlotState
{
    private const float Seconds = 0.3f;

    public required INode[] Objects { get; init; }

    public IslandBuildingSlot Manager { get; private set; } = null!;

    public void Initialize(IslandBuildingSlot islandBuildingSlot) => Manager = islandBuildingSlot;

    public void Activate()
    {
        SetActive(true);
        var worldUI = Manager.WorldUI;
        worldUI.HideLevelGroupInstant();
        worldUI.HideUpgradeGroupInstant();
        worldUI.HideBuildHammerInstant();
    }

    public void Deactivate() => SetActive(false);

    public void SetActive(bool value) => Object.ActiveSelf = value;

    public void PrepareBeforeShowAnimation() => Pose(0);

    /// <summary>
    /// Inserting at 0 makes the props grow side by side, so the whole takes 0.3 however many there
    /// are; with no props the sequence is empty.
    /// </summary>
    public Sequence GetShowAnimationSequence() => Objects.Aggregate(
        Tween.Sequence().SetTarget(this),
        (sequence, prop) => sequence.Insert(0, prop.TweenScale(1, Seconds).SetEase(Ease.OutBack)));

    public void PrepareBeforeHideAnimation() => Pose(1);

    public Sequence GetHideAnimationSequence(bool burning) =>
        Objects.Aggregate(Tween.Sequence().SetTarget(this), (sequence, prop) => sequence.Insert(0, prop.TweenScale(0, Seconds)));

    public void SetVisible(bool visible) => Array.ForEach(Objects, prop => prop.SetActive(visible));

    /// <summary>
    /// Nothing to do: the slot has already hidden the markers, and the rocks and brush stay in
    /// view.
    /// </summary>
    public void HideForAttackedIsland()
    {
    }

    private void Pose(float scale)
    {
        foreach (var prop in Objects)
        {
            prop.KillTweens();
            prop.Scaled(scale);
        }
    }
}
