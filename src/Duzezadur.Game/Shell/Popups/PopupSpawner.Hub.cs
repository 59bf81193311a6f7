/*
 * Opens the options popup and the two hand popups, which take their camera from the injected
 * world.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    [Inject] private readonly ZombieWorld handWorld = null!;

    public void ShowOptions() => Open<OptionsUIPopup>("Options")?.Show();

    public HandUIPopup? ShowHandPopup() => OpenHand("Hand");

    public HandUIPopup? ShowHandScreenSpaceCameraPopup() => OpenHand("HandScreenSpaceCamera");

    /// <summary>
    /// Both names give a HandUIPopup, so only the one opened last stays remembered.
    /// </summary>
    private HandUIPopup? OpenHand(string name) => Open<HandUIPopup>(name)?.Configure(hand => hand.Show(handWorld.Camera));
}
