/*
 * Opens the chest popups. For a reward, the chest's data is looked up by type, its contents are
 * rolled, and both go to the popup.
 */
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly WoodsManager woodsManager = null!;

    /// <summary>Rolls the contents of a chest of this type and opens it.</summary>
    public ChestRewardUIPopup? ShowChestReward(ChestTypes chestType)
    {
        // A type without data ends here, before a popup is opened.
        if (!chestsManager.ChestTypeDataByType.TryGetValue(chestType, out var chest))
            return null;
        // The roll sits inside the lambda, so no contents are created when no popup opens.
        return Open<ChestRewardUIPopup>("ChestReward")
            ?.Configure(popup => popup.Show(chest, chestsManager.CreateChestRewardData(chestType), woodsManager));
    }

    public void ShowChestInfoPopup(ChestSaveData chestSaveData) => Open<ChestInfoUIPopup>("ChestInfo")?.Show(chestSaveData);
}
