using Duzezadur.Engine.Physics;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Tells a press on the city apart: picking up a drop, carrying a unit, clicking a cell or the gold bag, or panning.</summary>
[Service]
public sealed class ZombieInputManager : Component, IPostLoadInitializable
{
    private const float DragThreshold = 10;

    [Inject] private readonly ZombieWorld world = null!;
    [Inject] private readonly ZombieCameraManager zombieCameraManager = null!;
    [Inject] private readonly TurretDragManager turretDragManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    private readonly Collider[] found = new Collider[8];
    private Press press;

    public bool AllowTurretsInput { get; private set; }

    public bool AllowCameraInput { get; private set; }

    /// <summary>The cell that a click would open now.</summary>
    public TurretSlot? HoveredSlot => AllowTurretsInput && turretSlotsManager.AllowTurretSlotClick && ReachesWorld
        ? UnderPointer<TurretSlot>(BattleTags.TurretSlot)
        : null;

    // The buttons on buildings and islands are part of the world, so a pan may start on them.
    private bool ReachesWorld => world.Camera.IsRunning && PointerRouter.Current is { Enabled: true } router
        && router.Top?.IsWithin(world.Object) != false;

    public void PostLoadInitialize() => SetAllowInput(turretsInput: true, cameraDrag: true);

    public void SetAllowInput(bool turretsInput, bool cameraDrag) => (AllowTurretsInput, AllowCameraInput) = (turretsInput, cameraDrag);

    public void SetEventSystemEnabled(bool value) => PointerRouter.Current.Enabled = value;

    /// <summary>Of the objects of a tag under the pointer, the one whose middle is nearest.</summary>
    public T? UnderPointer<T>(string tag)
        where T : class => Colliders.At(world.Pointer, found, BattleLayers.Of(tag)) is [var nearest, ..] ? nearest.Find<T>() : null;

    protected override void OnFrame()
    {
        var input = InputState.Current;
        if (input.PointerPressed)
            press = ReachesWorld ? Pressed(input.Pointer) : default;
        if (Vector2.Distance(input.Pointer, press.Position) > DragThreshold)
            BeginDragOrPan();
        if (input.PointerReleased)
            Release();
        if (input.Wheel != 0 && AllowCameraInput && ReachesWorld)
            zombieCameraManager.Scroll(input.Wheel);
    }

    private Press Pressed(Vector2 position)
    {
        var unit = AllowTurretsInput ? turretDragManager.CheckBeginDragObject() : null;
        return new Press(
            position,
            UnderPointer<CurrencyWaveObject>(BattleTags.CurrencyWaveObject),
            unit,
            AllowTurretsInput ? UnderPointer<TurretSlot>(BattleTags.TurretSlot) : null,
            OnGoldBag: AllowTurretsInput && UnderPointer<Collider>(BattleTags.GoldBag) is not null,
            MayPan: AllowCameraInput && unit is null);
    }

    private void BeginDragOrPan()
    {
        if (press.Unit.Exists() && AllowTurretsInput)
            turretDragManager.BeginDrag(press.Unit);
        else if (press.MayPan && AllowCameraInput)
            zombieCameraManager.BeginDrag(press.Position);
        else
            return;
        press = default;
    }

    private void Release()
    {
        var (_, drop, _, slot, onGoldBag, _) = press;
        press = default;
        zombieCameraManager.EndDrag();

        // Whatever locked the board in the middle of a drag must not leave the unit stuck to the pointer.
        if (AllowTurretsInput)
            turretDragManager.OnMouseUp();
        else
            turretDragManager.EndDrag();

        if (onGoldBag && AllowTurretsInput)
            popupSpawner.ShowGoldBagInfoPopup();
        if (UIHelper.IsPointerOverUIElement())
            return;
        if (drop is not null && drop == UnderPointer<CurrencyWaveObject>(BattleTags.CurrencyWaveObject))
            waveManager.OnCurrencyWaveObjectClick(drop);
        else if (AllowTurretsInput && slot is not null && slot == UnderPointer<TurretSlot>(BattleTags.TurretSlot))
            turretSlotsManager.OnTurretSlotClicked(slot);
    }

    /// <summary>What lay under the pointer when it went down. It is forgotten as soon as the press becomes a drag or a pan.</summary>
    private readonly record struct Press(
        Vector2 Position, CurrencyWaveObject? Drop, BoardUnit? Unit, TurretSlot? Slot, bool OnGoldBag, bool MayPan);
}
