/*
 * Opens and hides the menus for building and selling turrets. Opening a menu can yield nothing, so
 * the steps that follow it are skipped in that case instead of failing.
 */
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    /// <summary>Runs when the build menu has finished opening.</summary>
    public Action? OnBuildTurretPopupShow { get; set; }

    public BuildTurretUIPopup? BuildTurretUIPopup => Kept<BuildTurretUIPopup>();

    public BuildTurretUIPopup? ShowBuildTurretPopup(
        int reachedTurret,
        int maxTurretLevel,
        Action<TurretData> onTurretSelect,
        Action? onShow,
        Action? onHide,
        Action? placeHeroClicked,
        bool showPlaceHeroButton)
    {
        var popup = Open<BuildTurretUIPopup>("BuildTurret");
        popup?.Show(reachedTurret, maxTurretLevel, onTurretSelect, onShow, onHide, placeHeroClicked, showPlaceHeroButton);
        // The property is read when the opening ends, not here, so a handler set while the menu is
        // still opening is run too, and one cleared by then is not.
        popup?.UIPopup.ShowFinished.Add(() => OnBuildTurretPopupShow?.Invoke());
        return BuildTurretUIPopup;
    }

    public void HideBuildTurretPopup() => BuildTurretUIPopup?.Hide();

    public void ShowSellTurretPopup(TurretSlot turretSlot) => Open<SellTurretUIPopup>("SellTurret")?.Show(turretSlot);
}
