/*
 * Opens the popups of the chop game and its menus, and hides those that other code has to close.
 * Callers pass their callbacks through to the popup's own Show or Display, and are not told
 * whether it opened.
 */
using Duzezadur.Game.Chop;

namespace Duzezadur.Game.Shell;

public sealed partial class PopupSpawner
{
    /// <summary>Shows one of the <see cref="GameplayPopups"/>, unless it is up already.</summary>
    public void ShowGameplayPopup(string name)
    {
        // A view that is found but hidden does not count as up, so it is opened again; only a
        // visible one makes the call do nothing.
        if (UIView.Find(name) is not { IsVisible: true })
            Open<GameplayUIPopup>(name)?.Show();
    }

    public void ShowReviveOfferPopup(int score, Action onCloseAction, Action onSuccessWatchAdAction) =>
        Open<ReviveOfferUIPopup>("ReviveOffer")?.Show(score, onCloseAction, onSuccessWatchAdAction);

    /// <summary>
    /// With no such popup kept, this does nothing.
    /// </summary>
    public void HideReviveOfferPopup() => Kept<ReviveOfferUIPopup>()?.Hide();

    public void ShowTrainingLocationPopup(Action<int> onLocationClicked) =>
        Open<TrainingLocationUIPopup>("TrainingLocation")?.Show(onLocationClicked);

    public void HideTrainingLocationPopup() => Kept<TrainingLocationUIPopup>()?.Hide();

    public void ShowMinigames() => Open<MinigamesUIPopup>("Minigames")?.Show();

    public void ShowStageSelect() => Open<StageSelectController>("StageSelect")?.Show();

    public void ShowLeaderboardPlayerStats(LeaderboardPlayerData data) =>
        Open<LeaderboardPlayerDataPopup>("LeaderboardPlayerStatsPopup")?.Display(data);

    public void ShowHeroSelect() => Open<HeroSelect>("HeroSelect")?.Show();
}
