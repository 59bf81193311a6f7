/*
 * Draws one slot from the saved state and passes drags, drops and clicks on to whoever set it up.
 * Build makes the nodes, Initialize must then give the slot its id and callbacks, and Render can
 * draw it after that. The slot never changes the saved state itself: a drop goes to the callback
 * from Initialize, and its owner saves and redraws.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One power-up slot, locked, free or filled: in the collection, in the hub and in the bar of a wave.</summary>
public sealed class PowerUpSlotUIElement : Component
{
    [Inject] private readonly PowerUpsSlotsManager slotsManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    /// <summary>
    /// Null until Initialize, or when the owner passes none; drops are then ignored.
    /// </summary>
    private Action<int, int>? onDropPowerUpOnThisSlot;

    public required Image Socket { get; init; }

    public required DraggablePowerUpImage Draggable { get; init; }

    public required LevelEmblemUIElement Emblem { get; init; }

    public required Button Button { get; init; }

    public int SlotId { get; private set; }

    /// <summary>What a click does on one of the hub's copies. A real slot has none, and says why it is locked.</summary>
    public Action? Forward { get; set; }

    /// <summary>
    /// All measures are shares of the size, so the slot scales as a whole: at 230 the content is
    /// inset by 13.8 and the emblem measures 142.6. The content must take hits, because
    /// DraggableImage.FindDropTarget looks for the slot on the parent of the object that was hit.
    /// </summary>
    public static PowerUpSlotUIElement Build(float size) => Picture().Size(size).As(out var socket)
        .Clickable("PowerUpSlot").As(out var button)
        .Configure(it => it.Get<ButtonFeel>().GreysWhenOff = false)
        .With(
            Picture().Named("Content").Fill(size * 0.06f).TakingHits().As(out var image).Add(new DraggablePowerUpImage { Image = image })
                .As(out var draggable),
            LevelEmblemUIElement.Build(size * 0.62f).CenteredAt(Anchor.BottomRight, size * -0.16f, size * 0.16f).As(out var emblem))
        .Add(new PowerUpSlotUIElement { Socket = socket, Draggable = draggable, Emblem = emblem, Button = button });

    /// <summary>
    /// Stores the id both here and on the draggable, which reports it when dragged; the two must
    /// agree. Nothing is drawn yet.
    /// </summary>
    public void Initialize(
        int slotId, Action<int, int>? onSlotDragStart, Action<int, int, Vector2>? onSlotDragEnd,
        Action<int, int>? onDrop, bool interactable)
    {
        (SlotId, onDropPowerUpOnThisSlot, Button.Interactable) = (slotId, onDrop, interactable);
        (Draggable.PowerUpSlotId, Draggable.DragStart, Draggable.DragEnd) = (slotId, onSlotDragStart, onSlotDragEnd);
    }

    /// <summary>Draws the slot as it is saved.</summary>
    public void Render(bool dragEnabled, bool showRequiredLevel = true)
    {
        // Missing save data counts as locked. An unlocked slot whose power-up id has no data
        // counts as free, so an empty slot needs no check of its own.
        if (slotsManager.GetPowerUpSlotSaveData(SlotId) is not { IsUnlocked: true } slot)
            RenderLocked(slotsManager.GetSlotUnlockLevel(SlotId), showRequiredLevel);
        else if (powerUpsManager.GetPowerUpData(slot.PowerUpId) is { } powerUp)
            RenderWithPowerUp(powerUp, dragEnabled);
        else
            RenderFree();
    }

    public void RenderLocked(int unlockLevel, bool showRequiredLevel)
    {
        // Draw switches the emblem off, so it has to come before the emblem is switched on.
        Draw("cards/socket-locked", null, dragEnabled: false);
        Emblem.SetActive(showRequiredLevel);
        Emblem.Render(unlockLevel);
    }

    /// <summary>
    /// The draggable keeps the id of its last power-up, which does no harm while dragging is off.
    /// </summary>
    public void RenderFree() => Draw("cards/socket-free", null, dragEnabled: false);

    public void RenderWithPowerUp(PowerUpData powerUpData, bool dragEnabled)
    {
        Draw("cards/tile?tint={gold}", powerUpData.Icon, dragEnabled);
        Draggable.PowerUpId = powerUpData.Id;
    }

    public void SetPowerUpOnThisSlot(int powerUpId) => onDropPowerUpOnThisSlot?.Invoke(SlotId, powerUpId);

    /// <summary>
    /// Forward wins over the locked message. An unlocked slot without Forward does nothing on a
    /// click.
    /// </summary>
    public void OnClicked()
    {
        var rank = slotsManager.GetSlotUnlockLevel(SlotId);
        if (Forward is not null)
            Forward();
        else if (!slotsManager.IsPowerUpSlotUnlocked(SlotId))
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_LOCKED_POWER_UP_SLOT", rank), false, 3, beside: this);
    }

    protected override void OnCreate() => Button.Clicked.Add(OnClicked);

    /// <summary>
    /// Shared by the three states, so that each one replaces the socket, icon and drag switch of
    /// the state before. The emblem ends up hidden, and only RenderLocked brings it back.
    /// </summary>
    private void Draw(string socket, Sprite? icon, bool dragEnabled)
    {
        (Socket.Sprite, Draggable.Image.Sprite, Draggable.Enabled) = (Art.Get(socket), icon, dragEnabled);
        Emblem.SetActive(false);
    }
}
