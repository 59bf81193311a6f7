/*
 * Runs a zombie wave from the hub's side. OnWaveReady clears the screen, shows the road, prepares
 * the power-ups, starts the wave and sets its two end callbacks; the later one runs
 * ZombiesGameFinished, which records the result, animates the road and gives the city back.
 */
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Shell;

public sealed partial class GameplayManager
{
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly WavesRoadUIView wavesRoadUIView = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ZombiePowerUpManager zombiePowerUpManager = null!;
    [Inject] private readonly ZombiePowerUpsUIView zombiePowerUpsUIView = null!;
    [Inject] private readonly CityControls cityControls = null!;

    public void OnWaveReady()
    {
        cameraManager.MoveCameraToDefaultPosition();
        islandUIView.Hide(withBotNavigationBar: true, withTopDetails: false);
        wavesRoadUIView.ShowThenHideAfterDelay(wavesRoadManager.WaveRoadStep, waveManager.LastFinishedWaveIndex + 1, 2);
        zombiePowerUpManager.Init();
        if (zombiePowerUpManager.StartingWavePowerUps.Count > 0)
            zombiePowerUpsUIView.Show();
        zombieGameplayManager.StartZombiesGame();
        // Assigned, not added, so each wave replaces the callbacks of the one before.
        zombieGameplayManager.ZombiesGameFinishedInstant = _ => zombiePowerUpsUIView.Hide();
        zombieGameplayManager.ZombiesGameFinished = success => StartRoutine(ZombiesGameFinished(success));
    }

    private IEnumerable<Wait> ZombiesGameFinished(bool success)
    {
        // Read before OnWaveEnd records the result, since the animation has to start from the old
        // step.
        var startStep = wavesRoadManager.WaveRoadStep;
        // The wave just played: with wave 7, a win has already made the last finished index 7,
        // while a loss leaves it at 6 and adds 1.
        var waveIndex = waveManager.LastFinishedWaveIndex + (success ? 0 : 1);
        // Locked for the 2.5 s of the road display, and released once the island is back.
        cityControls.SetAllowed(false);
        wavesRoadManager.OnWaveEnd(success);
        wavesRoadUIView.ShowWithFillAnimation(startStep, waveIndex, success ? startStep + 1 : startStep, HubReturn.RoadFillDelay);
        yield return Wait.Seconds(2);
        wavesRoadUIView.Hide();
        yield return Wait.Seconds(0.5f);
        islandUIView.Show();
        cityControls.SetAllowed(true);
        turretSlotsManager.FadeAllSlots(true);
    }
}
