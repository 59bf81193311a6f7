using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;

namespace Duzezadur.Game.Shell;

public sealed partial class GameplayManager
{
    /// <summary>
    /// Puts the chop game up for a round of a local-network game. It settles like a quick match, so the hub comes back as after one,
    /// but nothing of it reaches the league or the road.
    /// </summary>
    public void EnterLanGame()
    {
        LastGameType = GameType.QuickMatch;
        BeforeLastGameCustomHeroUnlocked = customHeroManager.IsCustomHeroUnlocked();
        SetLocation(LocationPlaylist.CurrentLocation());

        // Each game starts the track again, since the end of the last one stopped it.
        backgroundMusicPlayer.PlayMusic(BackgroundMusic.Gameplay);
        if (GameplayTypeManager.IsArcadeGameplay)
            return;
        tutorialHandUI.SetHandVisible(false);
        premiumShopManager.TotalBlockShopPremiumShop = true;
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: false);
        gameplayTypeManager.ActivateDuzezadurGameplay();
    }

    /// <summary>Back to the hub from a local-network game. The road did not move, so it is not shown.</summary>
    public void LeaveLanGame()
    {
        if (!GameplayTypeManager.IsArcadeGameplay)
            return;
        hubReturn.EnterCity();
        menuBackground.Hide();
        hubReturn.AllowWoodMoveThenWaitForEndThenShowMainHubUI();
    }
}
