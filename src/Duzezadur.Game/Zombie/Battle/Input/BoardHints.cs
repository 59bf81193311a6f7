/*
 * Rewrites the highlight of the listed cells on each late frame, so a hint ends by itself once its
 * condition fails. It keeps no state: the carried unit and the merge rule come from
 * TurretDragManager, the cell under the pointer from ZombieInputManager.
 */
namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Lights the cell under the pointer and, while a turret is carried, the turrets that it can merge with.</summary>
public sealed class BoardHints : Component
{
    [Inject] private readonly ZombieInputManager zombieInputManager = null!;
    [Inject] private readonly TurretDragManager turretDragManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    private readonly Sprite target = Art.Get("battle/board/cell_target");
    private readonly Sprite merge = Art.Get("battle/board/cell_merge");

    protected override void OnLateFrame()
    {
        var slots = turretSlotsManager.Slots;
        var carried = turretDragManager.Dragged as Turret;
        // HoveredSlot is null while slot clicks are off, so a drag asks for the cell directly,
        // with the same lookup that OnMouseUp uses for the drop.
        var hovered = turretDragManager.IsDragging
            ? zombieInputManager.UnderPointer<TurretSlot>(BattleTags.TurretSlot)
            : zombieInputManager.HoveredSlot;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var merges = carried is not null && slot.GetTurret() is { } other && other != carried
                && turretDragManager.CanTurretsMerge(carried, other);
            slot.Highlight.Sprite = merges ? merge : slot == hovered ? target : null;
            // The pulse runs twice a second between 1.04 and 1.16.
            slot.Highlight.Object.Scale = new Vector2(merges ? 1.1f + 0.06f * float.SinPi(4 * Time.Unscaled) : 1);
        }
    }
}
