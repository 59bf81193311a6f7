/*
 * Brings the player back to the city after a game. ShowMainHub may put an interstitial ad first,
 * then enters the city and chooses the next screen by LastGameType. After a league match the table
 * is shown with our row moving from its old place to its new one, and a tap leads on to the hub,
 * by way of a reward popup if the league has run out of games. It relies on the cups and the
 * last-game flag recorded when the league match was started.
 */
using Duzezadur.Game.Ads;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class GameplayManager
{
    [Inject] private readonly LeagueFinder leagueFinder = null!;
    [Inject] private readonly LeagueLeaderboardUIView leagueTable = null!;
    [Inject] private readonly HubReturn hubReturn = null!;
    [Inject] private readonly MenuBackgroundUIVIew menuBackground = null!;
    [Inject] private readonly RemoteDataManager remoteDataManager = null!;
    [Inject] private readonly AdsManager adsManager = null!;
    [Inject] private readonly SpawnNewUnlockPopup spawnNewUnlockPopup = null!;
    [Inject] private readonly LeaguesUIView leaguesPage = null!;

    /// <summary>
    /// Both must hold: enough waves finished by the remote setting, and at least one whole road
    /// cycle.
    /// </summary>
    private bool InterstitialIsDue =>
        waveManager.LastFinishedWaveIndex >= remoteDataManager.WavesCountDefeatedToShowInterstitials && wavesRoadManager.FinishedWaveRoadCycles > 0;

    public void ShowIsland() => ShowMainHub(tryShowInterstitial: true);

    public void ShowMainHub(bool tryShowInterstitial)
    {
        if (tryShowInterstitial && InterstitialIsDue)
        {
            // Both callbacks come back with false, so whichever one fires, the hub opens and no
            // second ad is tried.
            adsManager.ShowInterstitialAd(() => ShowMainHub(false), () => ShowMainHub(false));
            return;
        }

        hubReturn.EnterCity();
        menuBackground.Hide();
        if (LastGameType == GameType.League)
            ShowLeagueLeaderboardWithOurPlayerChangePlaceAnimation(hubReturn.TryShowStartConstruction);
        else if (LastGameType == GameType.QuickMatch)
            hubReturn.TryShowStartConstruction();
        else if (LastGameType == GameType.WithBoss)
            ShowMainHubAfterBossDuel();
        else
            hubReturn.AllowWoodMoveThenWaitForEndThenShowMainHubUI();
    }

    private void ShowLeagueLeaderboardWithOurPlayerChangePlaceAnimation(Action onComplete)
    {
        // After a league's last game the manager may already hold the next league, so the ended
        // one is shown. Should LastLeague be null, the current league is used.
        var (leagueId, others, remainGames) = leagueEndAfterGame && leagueManager.LastLeague is { } ended
            ? (ended.LeagueId, ended.Players, ended.RemainGamesCount)
            : (leagueManager.CurrentLeagueId, leagueManager.CurrentLeaguePlayers, leagueManager.CurrentLeagueRemainGamesCount);
        var league = leagueFinder.GetLeagueData(leagueId);
        var after = leagueManager.GetOurPlayerLeaguePlayer();
        // The same player with the cups from before the match. Ranking both versions among the
        // same opponents gives the two places, so only our own result moves the row.
        var before = new LeaguePlayer(after.Name, after.CharacterId, beforeLastGameCups, after.BackgroundIndex);
        var table = LeaguePlayer.Ranked(others, before);
        var afterIndex = LeaguePlayer.Ranked(others, after).IndexOf(after);
        leagueTable.ShowLeagueWithAnimation(league, table, before, remainGames, table.IndexOf(before), afterIndex, before.Cups, after.Cups, OnTapToProceed);

        void OnTapToProceed()
        {
            cameraManager.SetCameraEnable(true);
            leagueTable.Hide(hideBackground: false);
            // Games remain, so there is no reward yet and the tap goes straight to the hub.
            if (remainGames != 0)
            {
                Leave();
                return;
            }

            premiumShopManager.AllowShowFullPremiumShop = false;
            // Places count from 1 while the index counts from 0: index 2 is third place.
            var place = afterIndex + 1;
            // A league won is celebrated on the ladder too, where the next one opens.
            if (LeagueManager.IsPromoted(place))
                spawnNewUnlockPopup.SpawnLeagueRewardPopup(leagueId, league, place, () => leaguesPage.ShowCompleteLeagueAnimation(leagueId, Leave));
            else
                spawnNewUnlockPopup.SpawnLeagueConsolationRewardPopup(leagueId, league, place, after.Cups, Leave);
        }

        // Shared exit of the plain, promoted and consolation paths; onComplete must run on each,
        // as it is what continues to the hub.
        void Leave()
        {
            menuBackground.Hide();
            onComplete();
        }
    }
}
