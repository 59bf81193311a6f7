/*
 * Opens the hero, power-up and hero-part popups by their library names.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public void ShowHeroInfoPopup(int heroId) => Open<HeroInfoUIPopup>("HeroInfo")?.Show(heroId);

    /// <summary>
    /// Uses the same "HeroInfo" popup as the plain view, so both share one remembered entry and the
    /// later opened replaces the earlier there.
    /// </summary>
    public void ShowHeroInfoWithBuyConfirmPopup(int heroId, Action onConfirm, int diamondsPrice) =>
        Open<HeroInfoUIPopup>("HeroInfo")?.ShowWithBuyConfirm(heroId, onConfirm, diamondsPrice);

    public void ShowPowerUpInfo(int powerUpId) => Open<PowerUpInfoUIPopup>("PowerUpInfo")?.Show(powerUpId);

    /// <summary>
    /// Null when the popup could not be created.
    /// </summary>
    public CustomHeroPartSelectUIPopup? ShowCustomHeroPartSelectUIPopup(CustomHeroParts partType) =>
        Open<CustomHeroPartSelectUIPopup>("CustomHeroPartSelect")?.Configure(popup => popup.Show(partType));
}
