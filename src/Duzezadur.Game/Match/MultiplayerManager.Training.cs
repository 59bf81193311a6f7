/*
 * Starts a solo training game with the same hero and trees that online matches use.
 * StartTrainingGame clears the multiplayer and boss settings and hides the others before it
 * announces anything.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Match;

[Service]
public sealed partial class MultiplayerManager : Component
{
    [Inject] private readonly Chop.Duzezadur ourDuzezadur = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;

    public Signal StartSinglePlayerGame { get; } = new();

    public void StartTrainingGame()
    {
        gameplayManager.LastGameDuration = GetGameDuration();
        ourDuzezadur.RefreshCharacter();
        BossFight = false;
        ourDuzezadur.Multiplayer = false;
        trees.SetupForSingleplayer();
        ShowOthers(false);
        UpdateLocation();
        // Set before the signal and the training event, so their listeners already find the game
        // running.
        GamePhase = MultiplayerGamePhase.InGame;
        StartSinglePlayerGame.Raise();
        popupSpawner.ShowGameplayPopup(GameplayPopups.TapTap);
        Bus.Publish(new TrainingStartEvent());
    }

    private static void UpdateLocation() => Bus.Publish(new LocationChangedEvent(GameplayManager.LastLocation));
}
