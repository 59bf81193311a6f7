/*
 * Starts single-player games from the hub and switches back to the city afterwards. OnTraining and
 * OnMinigame leave the player's choice in fields and call StartGame, which runs a short routine;
 * SinglePlayerSetup then reads the fields, sets the location, activates the chop gameplay and
 * starts the training game or the minigame. The fields are cleared once used, so a choice lasts
 * for one game.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Shell;

/// <summary>The switchboard between the hub and every kind of game.</summary>
[Service]
public sealed partial class GameplayManager : Component
{
    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly MinigameSwitcher minigameSwitcher = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly LocationsManager locationsManager = null!;
    [Inject] private readonly LocationFinder locationFinder = null!;
    [Inject] private readonly BackgroundMusicPlayer backgroundMusicPlayer = null!;

    /// <summary>
    /// The location picked in the training popup, or null when none was picked. SinglePlayerSetup
    /// uses it up.
    /// </summary>
    private int? trainingForcedLocationId;
    private Minigames requestedMinigame;

    public static Locations LastLocation => Place.Location;
    public static int LastLocationId => Place.Id;

    public GameType LastGameType { get; private set; }

    /// <summary>
    /// Held in the game loop's state rather than in a field, which lets the static properties above
    /// work without an instance.
    /// </summary>
    private static LastPlace Place => GameLoop.Current.State<LastPlace>();

    public void OnTraining()
    {
        // With nothing unlocked there is no choice to offer; the game starts at once and falls
        // back to Forest.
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
        requestedMinigame = minigame;
        StartGame(GameType.SinglePlayer);
    }

    /// <summary>
    /// Name and id are written together here so that they keep describing the same location.
    /// </summary>
    public void SetLocation(Locations location) => (Place.Location, Place.Id) = (location, locationFinder.GetLocationID(location.ToString()));

    public void ShowIsland()
    {
        gameplayTypeManager.ActivateZombiesGameplay();
        backgroundMusicPlayer.PlayMusic(BackgroundMusic.Menu);
    }

    private void StartGame(GameType gameType)
    {
        LastGameType = gameType;
        StartRoutine(HideIslandAndStartGame());
        // The routine begins with a 0.1 s wait, so subscribers hear of the battle before its
        // location is set and its gameplay is active.
        Bus.Publish(new BattleStartedEvent(true, true, gameType));
    }

    private IEnumerable<Wait> HideIslandAndStartGame()
    {
        yield return Wait.Seconds(0.1f);
        backgroundMusicPlayer.PlayMusic(BackgroundMusic.Gameplay);
        SinglePlayerSetup();
    }

    private void SinglePlayerSetup()
    {
        // With no picked id the name is null, TryParse fails and Forest is used. An id whose name
        // is not in Locations ends the same way.
        var name = trainingForcedLocationId is { } id ? locationFinder.GetLocationName(id, false) : null;
        SetLocation(Enum.TryParse<Locations>(name, out var picked) ? picked : Locations.Forest);
        trainingForcedLocationId = null;
        gameplayTypeManager.ActivateDuzezadurGameplay();
        if (requestedMinigame == Minigames.Main)
            multiplayerManager.StartTrainingGame();
        else
            minigameSwitcher.StartMinigame(requestedMinigame);
        // Back to the main game, or the next training would start this minigame again.
        requestedMinigame = Minigames.Main;
    }

    private sealed class LastPlace
    {
        public Locations Location { get; set; } = Locations.Forest;
        public int Id { get; set; }
    }
}
