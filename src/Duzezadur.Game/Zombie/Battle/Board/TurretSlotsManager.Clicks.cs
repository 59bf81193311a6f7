/*
 * Turns a press on a cell into the popup that suits what the records say stands there. Presses
 * count only while AllowTurretSlotClick is set, which OnLocationChange does once the board is
 * filled. The build popup calls back into TryBuyTurret for the chosen turret, or into
 * ClickedHeroSlot, which leads on to the hero cards.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Zombie.Battle;

public sealed partial class TurretSlotsManager
{
    public bool AllowTurretSlotClick { get; private set; }

    public Signal AnySlotClicked { get; } = new();

    private static PopupSpawner Popups => Locate.Service<PopupSpawner>();

    public void SetAllowTurretSlotClick(bool value) => AllowTurretSlotClick = value;

    public void OnTurretSlotClicked(TurretSlot turretSlot)
    {
        if (!AllowTurretSlotClick)
            return;
        var record = RecordOf(turretSlot.Id);
        // Save drops empty records, so a free cell is known by having no record at all.
        if (record is null)
            ClickedEmptySlot(turretSlot);
        else if (record.HeroCharacterID != TurretSlotSaveData.None)
            Popups.ShowHeroInfoPopup(record.HeroCharacterID);
        else if (turretSlot.GetTurret() is { IsMerging: false })
            Popups.ShowSellTurretPopup(turretSlot);
        // Raised even when no popup opened, as for a turret that is merging, but not when clicks
        // are off.
        AnySlotClicked.Raise();
    }

    private void ClickedEmptySlot(TurretSlot turretSlot)
    {
        var offerHero = CanPlaceNextHeroOnSlot && heroesManager.GetUnlockedHeroesNumber() >= 2 && waveManager.LastFinishedWaveIndex != -1;
        Popups.ShowBuildTurretPopup(
            turretsManager.ReachedTurretLevel,
            turretsManager.MaxTurretLevel,
            onTurretSelect: choice => TryBuyTurret(choice, turretSlot, force: false),
            onShow: null,
            onHide: null,
            placeHeroClicked: ClickedHeroSlot,
            showPlaceHeroButton: offerHero);
    }

    private static void ClickedHeroSlot()
    {
        Popups.HideBuildTurretPopup();
        Locate.Service<BotNavigationBarUIView>().NavigationElementClicked(NavigationElements.Character);
        Locate.Service<HeroesCardsUIView>().SetTab(HeroCardsTabs.City);
    }
}
