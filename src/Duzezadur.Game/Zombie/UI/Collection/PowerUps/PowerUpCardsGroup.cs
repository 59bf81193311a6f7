/*
 * Fills the page with one pooled card per power-up and answers what is done to them. A full render
 * returns all cards and takes them again in sorted order, while a change to one power-up redraws
 * only its card. A tap leads to a notice or to the details, depending on whether the power-up is
 * unlocked, and a drag ends on whichever slot lies under it.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>The cards of all power-ups, to be tapped for their details or dragged onto a slot.</summary>
public sealed class PowerUpCardsGroup : CardsGroup
{
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public required Pool<PowerUpCardsUIElement> Pool { get; init; }

    public IReadOnlyList<PowerUpCardsUIElement> PowerUpElements => Pool.Taken;

    public override void Render()
    {
        // Cards go back before new ones are taken, or the last render's cards would stay in the
        // list beside the new ones.
        Pool.ReturnAll();
        // False sorts before true, so unlocked power-ups come first; within each half, fewer
        // required cups come earlier.
        FillWith(
            powerUpsManager.GetPowerUpsData()
                .OrderBy(data => !powerUpsManager.IsPowerUpUnlocked(data.Id))
                .ThenBy(data => data.RequiredCupsToUnlock),
            CreatePowerUpElement);
    }

    protected override void OnEnable()
    {
        Listen<PowerUpCardsChangedEvent>(changed => RerenderElement(changed.PowerUpId));
        Listen<PowerUpUsesChangedEvent>(changed => RerenderElement(changed.PowerUpId));
    }

    /// <summary>
    /// A drop away from any slot finds no target and changes nothing.
    /// </summary>
    private static void PowerUpDragEnd(int powerUpId, int powerUpSlotId, Vector2 position) =>
        DraggableImage.FindDropTarget<PowerUpSlotUIElement>()?.SetPowerUpOnThisSlot(powerUpId);

    private PowerUpCardsUIElement CreatePowerUpElement(PowerUpData powerUpData)
    {
        var card = Pool.Take();
        card.Initialize(powerUpData, PowerUpElementClicked, PowerUpDragEnd);
        card.Render();
        return card;
    }

    private void PowerUpElementClicked(int powerUpId)
    {
        if (!powerUpsManager.IsPowerUpUnlocked(powerUpId))
        {
            var cups = powerUpsManager.GetPowerUpData(powerUpId)!.RequiredCupsToUnlock;
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_LOCKED_POWER_UP", cups), false, 3);
            return;
        }

        popupSpawner.ShowPowerUpInfo(powerUpId);
        // The mark is removed before the redraw, as the card asks the manager whether to show its
        // label.
        powerUpsManager.RemoveFromNew(powerUpId);
        RerenderElement(powerUpId);
    }

    /// <summary>
    /// Does nothing when no card in use has this id.
    /// </summary>
    private void RerenderElement(int powerUpId) => PowerUpElements.FirstOrDefault(card => card.PowerUpId == powerUpId)?.Render();
}
