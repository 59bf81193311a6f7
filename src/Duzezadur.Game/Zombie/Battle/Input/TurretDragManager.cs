/*
 * Holds the one unit being carried in Dragged and decides what its release does.
 * ZombieInputManager asks CheckBeginDragObject on a press, calls BeginDrag once the pointer has
 * moved far enough, and ends with OnMouseUp, or with EndDrag if the board has been locked. In
 * between, OnFrame pulls the unit after the pointer. Both endings go through Release, which
 * empties Dragged before anything else happens to the unit.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Carries a turret or hero under the pointer, and on release merges, moves or swaps it, or sends it home.</summary>
[Service]
public sealed class TurretDragManager : Component
{
    public const float MergeTurretsRange = 0.5f;

    private const float FollowSpeed = 20;
    private const int MergeStars = 18;

    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly ZombieInputManager zombieInputManager = null!;
    [Inject] private readonly HapticFeedbackManager haptics = null!;
    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;

    public static Vector2 MergeTurretsTurretPositionOffset => BoardLayout.CellMiddle;

    public BoardUnit? Dragged { get; private set; }

    public bool IsDragging => Dragged is not null;

    public bool AllowTurretDrag { get; private set; } = true;

    public bool AllowHeroDrag { get; private set; } = true;

    public Signal AnyDragStart { get; } = new();

    public void SetAllowTurretDrag(bool value) => AllowTurretDrag = value;

    public void SetAllowHeroesDrag(bool value) => AllowHeroDrag = value;

    /// <summary>What a press would pick up now; a hero before a turret.</summary>
    public BoardUnit? CheckBeginDragObject() =>
        (AllowHeroDrag ? zombieInputManager.UnderPointer<BoardUnit>(BattleTags.Hero) : null)
        ?? (AllowTurretDrag ? zombieInputManager.UnderPointer<BoardUnit>(BattleTags.Turret) : null);

    public void BeginDrag(BoardUnit unit)
    {
        // A merging or moving turret is still being tweened to a cell, so it can't be picked up.
        if (unit is Turret { IsMerging: true } or Turret { IsMoving: true })
            return;
        // Whatever was still carried goes home first, so that just one unit is carried at a time.
        // Then the new unit's tweens are killed, since they would compete with OnFrame for its
        // position.
        EndDrag();
        unit.KillTweens();
        (Dragged, unit.IsDragged) = (unit, true);
        Log.Debug(unit is Turret turret ? $"Dragging turret {turret.Id}" : $"Dragging hero {((Hero)unit).HeroData.MainDataTableId}");
        Sounds.Play("UI", "Swish");
        AnyDragStart.Raise();
    }

    public void OnMouseUp()
    {
        // Null after a plain click, or when the unit was destroyed while it was carried.
        if (Release() is not { } unit)
            return;
        var origin = SlotOf(unit);
        // Merging is tried before swapping, because a turret dropped close to its match is usually
        // over that match's cell too and would otherwise trade places with it. If the nearest
        // turret can't merge, the drop counts as a swap.
        if (unit is Turret turret && NearestTo(turret) is { } other && CanTurretsMerge(turret, other))
            MergeTurrets(turret, other);
        else if (zombieInputManager.UnderPointer<TurretSlot>(BattleTags.TurretSlot) is { } target && target != origin)
            Swap(origin, target);
        else
            unit.MoveHome();
    }

    /// <summary>Sends whatever is carried back to its cell.</summary>
    public void EndDrag() => Release()?.MoveHome();

    /// <summary>
    /// The level must be below the maximum: with a maximum of 10, two turrets of level 9 merge and
    /// two of level 10 don't. A turret compared with itself can pass, so callers exclude that case.
    /// </summary>
    public bool CanTurretsMerge(Turret t1, Turret t2) =>
        t1.Level == t2.Level && t1.Level < turretsManager.MaxTurretLevel && !t1.IsMerging && !t2.IsMerging;

    /// <summary>The records change at once; the new turret appears when the carried one has arrived.</summary>
    public void MergeTurrets(Turret draggedTurret, Turret onSlotTurret)
    {
        // Set before anything else, so that neither turret can be picked up or merged again while
        // the tween runs.
        draggedTurret.IsMerging = onSlotTurret.IsMerging = true;
        var origin = SlotOf(draggedTurret);
        turretsManager.RemoveTurret(draggedTurret.Id);
        turretSlotsManager.ClearSlot(origin.Id, withSave: true);
        turretSlotsManager.BoostTurretToNextLevel(SlotOf(onSlotTurret).Id);

        onSlotTurret.Motion.Look = draggedTurret.Motion.Look = new Look { HitFlash = 0.6f };
        onSlotTurret.Motion.Squash(1);
        draggedTurret.TweenScale(0.6f, BoardUnit.MoveSeconds);
        draggedTurret.TweenPosition(onSlotTurret.Object.Position, BoardUnit.MoveSeconds).OnComplete(() =>
        {
            var slot = SlotOf(onSlotTurret);
            draggedTurret.Object.Destroy();
            // Until now the cell still showed the old turret, though its record was raised at the
            // start. The turret is read again below because the replacement is the one to
            // celebrate.
            turretSlotsManager.ReplaceTurretOnSlot(slot.Id);
            slot.GetTurret()?.View.Celebrate(MergeStars);
            Sounds.Play("Zombie", "TurretBuild");
            Sounds.Play("UI", "Sparkle");
            haptics.Feedback(HapticFeedbackManager.Feedbacks.Medium);
            Bus.Publish(new MergeTurretsEvent(onSlotTurret.Level));
        });
    }

    protected override void OnFrame()
    {
        // At 60 frames a second the unit covers a third of the remaining distance per frame; at 20
        // or fewer it lands on the pointer at once. Unscaled time keeps it following while the
        // game's time is slowed or stopped.
        if (Dragged.Exists())
            Dragged.Object.Position = Vector2.Lerp(Dragged.Object.Position, world.Pointer, Maths.Clamp01(Time.UnscaledDelta * FollowSpeed));
    }

    private BoardUnit? Release()
    {
        var unit = Dragged;
        Dragged = null;
        unit?.IsDragged = false;
        // A destroyed unit is reported as null, so callers can move the result without checking it
        // again.
        return unit.Exists() ? unit : null;
    }

    /// <summary>
    /// Works for a carried unit too, as dragging changes its position and not its parent. The unit
    /// must stand under a cell.
    /// </summary>
    private static TurretSlot SlotOf(BoardUnit unit) => unit.FindInParents<TurretSlot>()!;

    private Turret? NearestTo(Turret carried)
    {
        var point = carried.Object.Position - MergeTurretsTurretPositionOffset;
        // The distance has to be less than 0.5, not equal to it. With no turret in range MinBy
        // returns null, which OnMouseUp takes as no merge.
        return turretsManager.Turrets.Where(other => other != carried && DistanceTo(other) < MergeTurretsRange).MinBy(DistanceTo);

        float DistanceTo(Turret other) => Vector2.Distance(other.Object.Position, point);
    }

    /// <summary>Exchanges what stands on two cells, either of which may be free.</summary>
    private void Swap(TurretSlot first, TurretSlot second)
    {
        (TurretSlot To, Turret? Turret, Hero? Hero)[] moves =
            [(second, first.GetTurret(), first.HeroSlot.Hero), (first, second.GetTurret(), second.HeroSlot.Hero)];
        // Both cells are emptied before either is filled, so no newcomer meets the old occupant.
        // The occupants were read into moves beforehand. Turret 7 carried from A to a free B gives
        // (B, 7, none) and (A, none, none), and A simply stays empty.
        turretSlotsManager.ClearSlot(first.Id, withSave: false);
        turretSlotsManager.ClearSlot(second.Id, withSave: false);
        foreach (var (slot, turret, hero) in moves)
        {
            if (hero is not null)
                turretSlotsManager.SetHeroOnSlot(slot, hero.HeroId);
            if (turret is null)
                continue;
            turretSlotsManager.SetTurretOnSlot(slot.Id, turret.Id);
            // Keeping the transform lets the turret glide from where it was dropped, or from its
            // old cell, instead of jumping.
            slot.SetTurret(turret, resetTransform: false);
            turret.MoveHome();
        }

        Sounds.Play("Zombie", "WoodPop");
    }
}
