using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

/// <summary>Before the very first wave, has the player merge the two starting turrets and buy another.</summary>
public sealed class BoardLessons(
    WaveManager waveManager,
    TurretsManager turrets,
    TurretSlotsManager slots,
    TurretDragManager dragManager,
    ZombieInputManager input,
    ZombieCameraManager cameraManager,
    PopupSpawner popups)
{
    private const int SuggestedSlot = 38;

    public IEnumerable<Wait> TeachWhatIsDue()
    {
        if (BoardHolds(count: 2, level: 1))
        {
            yield return Wait.For(cameraManager.MoveCameraToDefaultPosition());
            yield return Wait.For(MergeBoxesRoutine());
        }

        if (BoardHolds(count: 1, level: 2))
        {
            cameraManager.MoveCameraToDefaultPosition();
            yield return Wait.For(BuySimpleTurretRoutine());
        }
    }

    private bool BoardHolds(int count, int level) =>
        waveManager.LastFinishedWaveIndex == -1 && turrets.Turrets.Count == count && turrets.TurretsSaveData.All(turret => turret.Level == level);

    private IEnumerable<Wait> MergeBoxesRoutine()
    {
        slots.SetAllowTurretSlotClick(false);
        input.SetAllowInput(turretsInput: true, cameraDrag: false);
        dragManager.SetAllowHeroesDrag(false);
        var hand = popups.ShowHandPopup();
        hand?.StartMoveHandLoop(AboveTurret(0), AboveTurret(1), 1);
        var hideHand = Hiding(hand);
        dragManager.AnyDragStart.Add(hideHand);
        Say("UI_MESSAGE_MERGE_TURRETS");
        yield return Wait.While(() => turrets.Turrets.Count == 2);
        dragManager.SetAllowHeroesDrag(true);
        dragManager.AnyDragStart.Remove(hideHand);
        popups.HideMessagePopup();
    }

    private IEnumerable<Wait> BuySimpleTurretRoutine()
    {
        slots.SetAllowTurretSlotClick(true);
        input.SetAllowInput(turretsInput: true, cameraDrag: false);
        dragManager.SetAllowHeroesDrag(false);
        dragManager.SetAllowTurretDrag(false);
        Say("UI_MESSAGE_BUILD_SOME_FORTIFICATIONS");
        popups.OnBuildTurretPopupShow = PointAtBuyButton;
        var clicked = false;
        Action onClick = () => clicked = true;
        slots.AnySlotClicked.Add(onClick);

        // The hand points at the field until one is pressed, and again if the build menu closes without a purchase.
        while (turrets.Turrets.Count != 2)
        {
            var hand = popups.ShowHandPopup();
            hand?.StartClickHandLoopWorldPosition(Above(SuggestedSlot), 1);
            clicked = false;
            yield return Wait.Until(() => clicked || turrets.Turrets.Count == 2);
            Hiding(hand)();
            yield return Wait.While(() => turrets.Turrets.Count != 2 && popups.BuildTurretUIPopup?.UIPopup.State is ViewState.Showing or ViewState.Shown);
        }

        slots.AnySlotClicked.Remove(onClick);
        popups.OnBuildTurretPopupShow = null;
        popups.HideMessagePopup();
        yield return Wait.Seconds(0.75f);
    }

    // The lesson's words, like its hand, are about the board: a page opened over the board covers them too, and a dialog hides them. They stand
    // at the foot, over the empty road of the zombies, and leave the town's row and its badges in view above the board.
    private void Say(string key)
    {
        var message = popups.ShowMessagePopup(() => LocalizationManager.GetText(key));
        message?.MoveToBottom();
        message?.GiveWayToDialogs();
        message?.Get<Canvas>().Restack(Layer.Hud);
    }

    private static Action Hiding(HandUIPopup? hand) => () =>
    {
        if (hand.Exists())
            hand.Hide();
    };

    private void PointAtBuyButton()
    {
        if (popups.BuildTurretUIPopup is not { } popup || popups.ShowHandScreenSpaceCameraPopup() is not { } hand)
            return;
        hand.StayOver(popup);
        // The fingertip rests under the price, so that the hand below it leaves the price to be read.
        hand.StartClickHandLoopScreenPosition(popup.BuyButtonTextRectTransform.WorldBox.At(new Vector2(0.5f, 0.05f)), 1);
        hand.HideOnPress();
    }

    private Vector2 AboveTurret(int index) => Above(slots.FindSlotIdWithTurretId(turrets.TurretsSaveData[index].ID));

    private Vector2 Above(int slotId) => slots.Slots[slotId].Object.Position + new Vector2(0, 0.2f);
}
