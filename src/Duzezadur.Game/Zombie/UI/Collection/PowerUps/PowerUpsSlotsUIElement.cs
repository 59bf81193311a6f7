/*
 * Links the equipment slots to the saved state in the slots manager and shows a hand hint to
 * players who have not used a power-up yet. OnCreate gives each slot its id and callbacks, and
 * enabling the element draws them all. A drop or a drag off then changes the manager first and
 * redraws the one slot concerned from it. The hint slides from a card to a slot, and is hidden on
 * redraw and on disable.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The row of slots above the power-up cards: a card dropped on one is equipped, and dragged off again is not.</summary>
public sealed class PowerUpsSlotsUIElement : Component
{
    [Inject] private readonly PowerUpsSlotsManager slotsManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    private HandUIPopup? handUIPopup;
    /// <summary>
    /// Turns false once a hint has been started, so one element starts the hint at most once. It is
    /// not saved.
    /// </summary>
    private bool tryShowHandLoop = true;

    /// <summary>In the order of their ids.</summary>
    public required PowerUpSlotUIElement[] Slots { get; init; }

    public required Label InfoText { get; init; }

    public required PowerUpCardsGroup Cards { get; init; }

    /// <summary>
    /// The check for an unlocked power-up also guards TryActiveHandLoop, which reads the first
    /// entry of the unlocked ids. A single use in either mode, or one filled slot, makes this
    /// false.
    /// </summary>
    private bool NeedsTeaching => powerUpsManager is { UsedPowerUpsCountInArcade: 0, UsedPowerUpsCountInZombie: 0 }
        && powerUpsManager.IsAnyPowerUpUnlocked() && slotsManager.IsAnyPowerUpSlotUnlocked()
        && slotsManager.AllUnlockedPowerUpSlotsAreFree();

    public void Render()
    {
        foreach (var slot in Slots)
            slot.Render(dragEnabled: true);
        var advice = slotsManager.IsAnyPowerUpSlotUnlocked()
            ? LocalizationManager.GetText("UI_COLLECTION_POWER_UP_DRAG_DROP")
            : LocalizationManager.GetText("UI_COLLECTION_POWER_UP_REACH");
        InfoText.Text = $"{LocalizationManager.GetText("UI_COLLECTION_POWER_UP_DESC")}<br>{advice}";
        HideHand();
        After(0.3f, TryActiveHandLoop);
    }

    protected override void OnCreate()
    {
        // Until this runs every SlotId is 0, and all the slots would draw the state of slot 0. The
        // null means that nobody listens for the start of a drag.
        foreach (var (id, slot) in Slots.Index())
            slot.Initialize(id, null, OnPowerUpSlotDragEnd, OnDropPowerUpOnSlot, interactable: true);
    }

    protected override void OnEnable() => Render();

    protected override void OnDisable() => HideHand();

    /// <summary>
    /// The slot is emptied wherever the drag ends, since the position is not looked at.
    /// </summary>
    private void OnPowerUpSlotDragEnd(int powerUpId, int powerUpSlotId, Vector2 position)
    {
        slotsManager.ClearPowerUpSlot(powerUpSlotId);
        Slots[powerUpSlotId].Render(dragEnabled: true);
    }

    /// <summary>
    /// The slot id comes first here and second in OnPowerUpSlotDragEnd. Both are plain ints, so the
    /// compiler would not notice a swap. When the manager refuses the power-up, nothing is redrawn
    /// and no sound plays.
    /// </summary>
    private void OnDropPowerUpOnSlot(int powerUpSlotId, int powerUpId)
    {
        if (!slotsManager.TrySetPowerUpOnSlot(powerUpSlotId, powerUpId))
            return;
        Slots[powerUpSlotId].Render(dragEnabled: true);
        Slots[powerUpSlotId].PunchScale(0.2f, 0.4f);
        TryActiveHandLoop();
        Sounds.Play("UI", "PowerUp Equip");
    }

    private void TryActiveHandLoop()
    {
        HideHand();
        if (!tryShowHandLoop || !NeedsTeaching)
            return;
        var slot = Slots.FirstOrDefault(element => slotsManager.IsPowerUpSlotUnlocked(element.SlotId));
        var card = Cards.PowerUpElements.FirstOrDefault(element => element.PowerUpId == powerUpsManager.UnlockedPowerUpsIds[0]);
        if (slot is null || card is null)
            return;
        handUIPopup = popupSpawner.ShowHandScreenSpaceCameraPopup();
        handUIPopup?.StayOver(card);
        handUIPopup?.StartMoveHandLoopScreenPositionInScreenSpace(card.Object.Position, slot.Object.Position, 2);
        // Set only after both a slot and a card were found, so an attempt that lacked one of them
        // can be repeated by a later Render or drop.
        tryShowHandLoop = false;
    }

    private void HideHand()
    {
        handUIPopup?.Hide();
        handUIPopup = null;
    }
}
