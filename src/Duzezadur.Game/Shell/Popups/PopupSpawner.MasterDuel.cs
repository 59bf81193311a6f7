/*
 * Shows a duel offer with its two callbacks, and withdraws it.
 */
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    public void ShowMasterDuelOfferPopup(int playerCharacterId, string playerName, int playerCups, int playerBet, Action<int> onAccept, Action onDecline) =>
        Open<MasterDuelOfferUIPopup>("MasterDuelOffer")?.Show(playerCharacterId, playerName, playerCups, playerBet, onAccept, onDecline);

    /// <summary>
    /// Forget drops the entry before hiding, so a second call finds nothing to hide.
    /// </summary>
    public void HideMasterDuelOfferPopup() => Forget<MasterDuelOfferUIPopup>()?.Hide();
}
