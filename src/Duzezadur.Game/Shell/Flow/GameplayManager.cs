/*
 * Takes the hub's buttons to the right kind of game. Each entry point turns away while a wave is
 * running where that matters, records what its game needs later, and calls StartGame, which resets
 * the shared match state and runs HideIslandAndStartGame. That routine hides the hub and passes to
 * SetupGame, which branches to single-player, bot or online setup. LastGameType is set at the
 * start and later decides how the hub comes back, so it must stay untouched through the match.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Match;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Shell;

/// <summary>The switchboard between the hub and every kind of game.</summary>
[Service]
public sealed partial class GameplayManager : Component
{
    [Inject] private readonly IslandUIView islandUIView = null!;
    [Inject] private readonly ZombieGameplayManager zombieGameplayManager = null!;
    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly ZombieInputManager boardInput = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    [Inject] private readonly TutorialHandUI tutorialHandUI = null!;
    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly MinigameSwitcher minigameSwitcher = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly LocationsManager locationsManager = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly BackgroundMusicPlayer backgroundMusicPlayer = null!;

    /// <summary>
    /// Set by the training popup and cleared by SinglePlayerSetup; null means no location was
    /// picked.
    /// </summary>
    private int? trainingForcedLocationId;
    /// <summary>
    /// Whether the league match being started is the league's last. Recorded beforehand, as the
    /// count of remaining games changes with the result.
    /// </summary>
    private bool leagueEndAfterGame;
    /// <summary>
    /// Cups before the league match, from which the table works out our old place.
    /// </summary>
    private int beforeLastGameCups;
    private Minigames requestedMinigame;

    public static Locations LastLocation => Place.Location;
    public static int LastLocationId => Place.Id;

    public GameType LastGameType { get; private set; }

    /// <summary>Lets the summary tell whether it was this match that unlocked the custom hero.</summary>
    public bool BeforeLastGameCustomHeroUnlocked { get; private set; }

    /// <summary>
    /// Lives in the game loop's state, so the static location properties can read it without an
    /// instance.
    /// </summary>
    private static LastPlace Place => GameLoop.Current.State<LastPlace>();

    public void OnTraining()
    {
        if (zombieGameplayManager.IsWaveRunning)
            return;
        if (!locationsManager.UnlockedAnyLocation())
        {
            StartGame(GameType.SinglePlayer);
            return;
        }

        popupSpawner.ShowTrainingLocationPopup(locationId =>
        {
            trainingForcedLocationId = locationId;
            popupSpawner.HideTrainingLocationPopup();
            StartGame(GameType.SinglePlayer);
        });
    }

    public void OnMinigame(Minigames minigame)
    {
        if (zombieGameplayManager.IsWaveRunning)
            return;
        requestedMinigame = minigame;
        StartGame(GameType.SinglePlayer);
    }

    public void OnBattle()
    {
        if (!zombieGameplayManager.IsWaveRunning)
            StartGame(GameType.QuickMatch);
    }

    /// <summary>
    /// The snapshot must come before StartGame. One remaining game means this match ends the
    /// league; with 2 remaining the flag is false and the return shows no reward.
    /// </summary>
    public void OnLeagueBattle()
    {
        if (zombieGameplayManager.IsWaveRunning)
            return;
        (leagueEndAfterGame, beforeLastGameCups) = (leagueManager.CurrentLeagueRemainGamesCount == 1, cupsManager.Cups);
        StartGame(GameType.League);
    }

    public void OnOnline()
    {
        analytics.OnlineStats.OnlineButtonClicked();
        popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_LOCKED_ONLINE"), false, 3);
    }

    /// <summary>
    /// The only writer of the pair, which keeps the location and its id in step.
    /// </summary>
    public void SetLocation(Locations location) => (Place.Location, Place.Id) = (location, locationFinder.GetLocationID(location.ToString()));

    /// <summary>
    /// Shared state is settled first, then the routine is started and the event published. As the
    /// routine waits 0.1 s before setting anything up, subscribers run before the location is
    /// chosen, but can already read the new LastGameType.
    /// </summary>
    private void StartGame(GameType gameType)
    {
        if (gameType is GameType.SinglePlayer or GameType.QuickMatch or GameType.League)
            waveManager.PickAllCurrencyWaveObjects();
        (LastGameType, SearchScreenSeconds) = (gameType, 0);
        // Taken before play, so a later comparison shows an unlock made by this match. A
        // single-player game leaves the previous value standing.
        if (gameType != GameType.SinglePlayer)
            BeforeLastGameCustomHeroUnlocked = customHeroManager.IsCustomHeroUnlocked();
        tutorialHandUI.SetHandVisible(false);
        StartRoutine(HideIslandAndStartGame(gameType));
        Bus.Publish(new BattleStartedEvent(true, true, gameType));
    }

    private IEnumerable<Wait> HideIslandAndStartGame(GameType gameType)
    {
        premiumShopManager.TotalBlockShopPremiumShop = true;
        // The event system is off from before the wait until a frame after the setup, which covers
        // the change of screens. Stopping this routine halfway would leave it off.
        boardInput.SetEventSystemEnabled(false);
        yield return Wait.Seconds(0.1f);
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: false);
        SetupGame(gameType);
        yield return Wait.Frame;
        boardInput.SetEventSystemEnabled(true);
    }

    /// <summary>
    /// Bot matches get a routine of their own, so this returns while opponents are still being
    /// sought, and input comes back during the search screen. The other setups finish within the
    /// call.
    /// </summary>
    private void SetupGame(GameType gameType)
    {
        backgroundMusicPlayer.PlayMusic(BackgroundMusic.Gameplay);
        if (gameType == GameType.SinglePlayer)
            SinglePlayerSetup();
        else if (gameType is GameType.QuickMatch or GameType.League or GameType.WithBoss)
            StartRoutine(FakeMultiplayerSetup(gameType));
        else if (gameType == GameType.OnlineQuickMatch)
            OnlineSetup();
    }

    private void SinglePlayerSetup()
    {
        // A null or unknown name makes TryParse fail, which gives Forest. Minigames arrive here
        // without a picked id and so play there.
        var name = trainingForcedLocationId is { } id ? locationFinder.GetLocationName(id, false) : null;
        SetLocation(Enum.TryParse<Locations>(name, out var picked) ? picked : Locations.Forest);
        trainingForcedLocationId = null;
        // The chop gameplay is activated before the training game or the minigame is started in
        // it.
        gameplayTypeManager.ActivateDuzezadurGameplay();
        if (requestedMinigame == Minigames.Main)
            multiplayerManager.StartTrainingGame();
        else
            minigameSwitcher.StartMinigame(requestedMinigame);
        // Cleared after use; otherwise a later training would open this minigame.
        requestedMinigame = Minigames.Main;
    }

    private sealed class LastPlace
    {
        public Locations Location { get; set; } = Locations.Forest;
        public int Id { get; set; }
    }
}
