/*
 * Asks for confirmation before a turret is sold, showing its name, description, picture and sale
 * value. Show must come first, since it stores the slot that OnSellClick later sells from.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Game.Zombie.UI;

public sealed class SellTurretUIPopup : PopupController
{
    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    private TurretSlot turretSlot = null!;

    public required Label Title { get; init; }

    public required Label Description { get; init; }

    public required Image TurretImage { get; init; }

    public required Label SellButtonText { get; init; }

    public void Show(TurretSlot turretSlot)
    {
        this.turretSlot = turretSlot;
        // The slot must hold a turret when the popup opens.
        var data = turretSlot.GetTurret()!.Data;
        (Title.Text, Description.Text, TurretImage.Sprite) = (data.Name, data.Description, data.Sprite);
        SellButtonText.Text = $"{Shown.Whole(turretsManager.GetSellValue(data))} {DuzezadurUITextHelper.Gold}";
        CloseOnBack();
        UIPopup.Show();
    }

    /// <summary>
    /// Sells whatever the remembered slot holds at the time of the click, and asks the manager to
    /// update the UI as well.
    /// </summary>
    public void OnSellClick()
    {
        Hide();
        Sounds.Play("UI", "Coin");
        turretsManager.SellTurret(turretSlot, turretSlotsManager, updateUI: true);
    }
}
