/*
 * Runs the power-up bar during a zombie wave. Show slides the bar in and draws each slot as
 * draggable or spent, depending on the used power-ups listed by ZombiePowerUpManager. Drags are
 * announced on the event bus for the battle to act on, after which the slots are drawn again and
 * the bar hides once everything is used. A hand hint may appear when the bar has finished sliding
 * in, and goes away when a drag starts or the bar begins to hide.
 */
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The bar from which the equipped power-ups are dragged onto the field, each once in a wave.</summary>
[Service]
public sealed class ZombiePowerUpsUIView : Component
{
    private const int SlotCount = 3;
    private const int NeverHintedPowerUpId = 1;
    /// <summary>
    /// How far the hint hand travels from the slot: 100 across and 200 along the other axis.
    /// </summary>
    private static readonly Vector2 HintStroke = new(100, 200);

    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly ZombiePowerUpManager zombiePowerUpManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    /// <summary>
    /// Set only while a hint is up; TryHideHand clears it.
    /// </summary>
    private HandUIPopup? hand;

    public required PowerUpSlotUIElement[] Slots { get; init; }

    private UIView UIView => this.Get<UIView>();

    public static ZombiePowerUpsUIView Build()
    {
        PowerUpSlotUIElement[] slots = [.. Enumerable.Range(0, SlotCount).Select(_ => PowerUpSlotUIElement.Build(170))];
        var bar = Panel(Palette.Navy).At(Anchor.Bottom, 0, 12).AsRow(28, new Edges(30, 24, 30, 28)).With(slots);
        return View("ZombiePowerUps", Layer.Hud, Transitions.Slide(new Vector2(0, -260)), bar)
            .Add(new ZombiePowerUpsUIView { Slots = slots });
    }

    public void Show()
    {
        UIView.Show();
        RenderSlots();
    }

    public void Hide() => UIView.Hide();

    protected override void OnCreate()
    {
        // A slot's place in the array becomes its id, which RenderSlots and TryShowHand rely on.
        // Slots start out not interactable until they are rendered.
        foreach (var (slotId, slot) in Slots.Index())
            slot.Initialize(slotId, OnSlotDragStart, OnSlotDragEnd, onDrop: null, interactable: false);
        // Waits for the slide to end, because the hint starts from a slot's position on screen,
        // which is still moving until then.
        UIView.ShowFinished.Add(TryShowHand);
        UIView.HideStarted.Add(TryHideHand);
    }

    private void RenderSlots()
    {
        // Matches by slot rather than by power-up, so using one slot leaves the others as they
        // are.
        foreach (var slot in Slots)
        {
            if (zombiePowerUpManager.UsedPowerUps.Exists(used => used.SlotId == slot.SlotId))
                slot.RenderFree();
            else
                slot.Render(dragEnabled: true);
        }
    }

    private void OnSlotDragStart(int powerUpId, int powerUpSlotId)
    {
        // An empty slot carries the free id and must not start a drag in the battle.
        if (powerUpId == PowerUpSlotSaveData.FreePowerUpSlotPowerUpId)
            return;
        TryHideHand();
        Bus.Publish(new StartDragZombiePowerUpEvent(powerUpId, powerUpSlotId));
    }

    // The battle has used the power-up, or refused to, by the time the event returns.
    private void OnSlotDragEnd(int powerUpId, int powerUpSlotId, Vector2 position)
    {
        if (powerUpId == PowerUpSlotSaveData.FreePowerUpSlotPowerUpId)
            return;
        Bus.Publish(new EndDragZombiePowerUpEvent(position));
        RenderSlots();
        // Compares with the number the wave started with: if it began with two, the second
        // successful use closes the bar. A refused drop leaves the count, and so normally the bar,
        // unchanged.
        if (zombiePowerUpManager.UsedPowerUps.Count == zombiePowerUpManager.StartingWavePowerUps.Count)
            Hide();
    }

    /// <summary>
    /// Hints only while the player's count of power-ups used in zombie mode is zero, and only if
    /// some unlocked, filled slot holds a power-up other than the excluded id. The first such slot
    /// is the one pointed at.
    /// </summary>
    private void TryShowHand()
    {
        var hinted = powerUpsSlotsManager.GetPowerUpSlotsSaveData()
            .FirstOrDefault(slot => slot is { IsUnlocked: true, IsFree: false, PowerUpId: not NeverHintedPowerUpId });
        if (powerUpsManager.UsedPowerUpsCountInZombie > 0 || hinted is null)
            return;
        // The saved slot's ID is used as an index into Slots, so it must lie between 0 and 2.
        var start = Slots[hinted.ID].Object.Position;
        hand = popupSpawner.ShowHandScreenSpaceCameraPopup();
        hand?.StayOver(this);
        hand?.StartMoveHandLoopScreenPositionInScreenSpace(start, start + HintStroke, 1);
    }

    private void TryHideHand()
    {
        // The hand may have gone already, so its existence is checked before hiding it. Clearing
        // the field makes repeated calls harmless.
        if (hand.Exists())
            hand.Hide();
        hand = null;
    }
}
