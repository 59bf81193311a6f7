/*
 * Plays the return from a master duel as a chain of callbacks hung on the champions board.
 * ShowMainHubAfterBossDuel opens the board with the champions as they stood before the battle; its
 * start raises the rank, its fade offers won vehicles or the rating prompt, and its closing runs
 * LeaveChampions, which hands over to the hub. The outcome is read from masterDuelManager, so the
 * duel must be settled there first.
 */
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

/// <summary>Back from a master duel: the champions board, the rank's rise, the vehicles it won, then the hub.</summary>
public sealed partial class GameplayManager
{
    private const float RankRiseSeconds = 0.5f;

    [Inject] private readonly MasterDuelChampionsUIView championsView = null!;
    [Inject] private readonly TopDetailsUIView topDetails = null!;
    [Inject] private readonly RankManager rankManager = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly AppRating appRating = null!;

    private void ShowMainHubAfterBossDuel()
    {
        // -1 stands for a lost duel; the board gets it in place of a champion's id.
        var defeatedChampion = masterDuelManager.LastMasterDuelWin ? masterDuelManager.AcceptedCharacterId : -1;
        var won = defeatedChampion != -1;
        topDetails.Show(showPlayerDetails: true, showShields: true, showGold: true, showDiamonds: true);
        // Rank already counts the win, so the old value is put up first. With Rank at 5 the text
        // shows 4, then climbs from 4 to 5 once the board starts.
        if (won)
            topDetails.RankTextUI.SetElement(rankManager.Rank - 1);
        championsView.ShowWithDefeatedChampionAnimation(
            masterDuelManager.BeforeMasterBattleMasterDuelChampions, masterDuelManager.BeforeMasterBattleMasterDuelChampionsResetDateTime, defeatedChampion,
            onStart: () =>
            {
                Sounds.Play("LevelUp", "UnlockFlash");
                if (won)
                    topDetails.RankTextUI.DoRankBoostSequence(rankManager.Rank - 1, rankManager.Rank, RankRiseSeconds);
            },
            onFadeComplete: () =>
            {
                if (!TryShowUnlockVehiclePopup())
                    TryShowRateApp();
            },
            onHide: () => StartRoutine(LeaveChampions()));
    }

    private IEnumerable<Wait> LeaveChampions()
    {
        championsView.Hide(hideBackground: true);
        topDetails.Show();
        yield return Wait.Seconds(0.3f);
        hubReturn.AllowWoodMoveThenWaitForEndThenShowMainHubUI();
    }

    /// <summary>
    /// Shows one unclaimed vehicle and returns true, or returns false when none is left. Claiming
    /// comes before the repeated call, or the same vehicle would be found again. The repeated
    /// call's result is dropped, so closing the last vehicle popup does not lead on to the rating
    /// prompt.
    /// </summary>
    private bool TryShowUnlockVehiclePopup()
    {
        if (vehiclesManager.FindVehicleSaveData(vehicle => !vehicle.Claimed) is not { } vehicle)
            return false;
        popupSpawner.ShowVehicleRewardPopup(vehicle.ID, () =>
        {
            vehiclesManager.SetVehicleAsClaimed(vehicle.ID);
            TryShowUnlockVehiclePopup();
        });
        return true;
    }

    private void TryShowRateApp()
    {
        // Asks only after a won duel, and only when 1, 3 or 5 road cycles are finished.
        if (!masterDuelManager.LastMasterDuelWin || wavesRoadManager.FinishedWaveRoadCycles is not (1 or 3 or 5))
            return;
        Log.Info("Scheduled rate start");
        StartRoutine(RateLater());

        IEnumerable<Wait> RateLater()
        {
            yield return Wait.Seconds(1);
            Log.Info("App rating show");
            appRating.RateAndReview();
        }
    }
}
