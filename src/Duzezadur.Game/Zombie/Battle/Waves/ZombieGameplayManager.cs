/*
 * Starts a wave, drives it from OnFrame while the shared clock runs, and ends it on the last
 * death. StartZombiesGame builds the wave, zeroes the counters and locks the city's controls.
 * Units report through OnZombieDie and OnHeroDie, which call FinishWave once one side is gone.
 * FinishWave stops the clock, records the result and starts the ending routine, whose last step
 * raises ZombiesGameFinished.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.Battle;

/// <summary>Conducts a wave: it ticks every unit in one fixed order, decides the outcome and plays the ending.</summary>
[Service]
public sealed partial class ZombieGameplayManager : Component
{
    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly WaveZombiesManager waveZombiesManager = null!;
    [Inject] private readonly BulletPool bulletPool = null!;
    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly HeroesManager heroesManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly TurretDragManager turretDragManager = null!;
    [Inject] private readonly ZombieInputManager zombieInputManager = null!;
    [Inject] private readonly PowerUpAim powerUpAim = null!;
    [Inject] private readonly WoodsManager woodsManager = null!;
    [Inject] private readonly BuildingsSlotsManager buildingsSlotsManager = null!;
    [Inject] private readonly ReviveHeroesManager reviveHeroesManager = null!;
    [Inject] private readonly ZombieLocationSpawner zombieLocationSpawner = null!;
    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly Analytics analytics = null!;
    [Inject] private readonly PremiumShopManager premiumShopManager = null!;
    private int diedHeroes;
    private int killedZombies;

    /// <summary>
    /// Belongs to the game loop, not to this component, so units can read the time without a
    /// reference to the manager.
    /// </summary>
    public static WaveClock Clock => GameLoop.Current.State<WaveClock>();

    public static float WaveTime => Clock.WaveTime;

    public static float DeltaTime => Clock.DeltaTime;

    public static float FixedDeltaTime => Time.FixedStep;

    /// <summary>False again from the moment the outcome is known, while the ending still plays.</summary>
    public bool IsWaveRunning => Clock.IsRunning;

    public bool Pause { get; private set; }

    /// <summary>Told whether the wave was won, at the moment it ends.</summary>
    public Action<bool>? ZombiesGameFinishedInstant { get; set; }

    /// <summary>Told whether the wave was won, when the ending has played.</summary>
    public Action<bool>? ZombiesGameFinished { get; set; }

    public void StartZombiesGame()
    {
        // Comes before the clock starts, because ticking reads the Wave that this builds.
        waveManager.StartNextWave();
        statsManager.WaveStarted();
        bulletPool.Prewarm();
        powerUpAim.Enabled = true;
        (Clock.IsRunning, Clock.WaveTime, diedHeroes, killedZombies) = (true, 0, 0, 0);
        foreach (var hero in heroesManager.Heroes)
            hero.ResetOnStartZombieGame();
        turretsManager.ResetOnStartGame();
        woodsManager.SetAllowWoodMove(false, 0);
        premiumShopManager.AllowShowFullPremiumShop = false;
        buildingsSlotsManager.SetAllowBuildingSlotClick(false);
        turretSlotsManager.SetAllowTurretSlotClick(false);
        zombieInputManager.SetAllowInput(turretsInput: false, cameraDrag: false);
        turretSlotsManager.FadeAllSlots(false);
        Sounds.Play("Zombie", "WaveStart");
        Bus.Publish(new WaveStartEvent());
    }

    public void OnZombieDie()
    {
        killedZombies++;
        // Both conditions are needed: the field can be empty between two spawns while more are
        // still to come. The dead zombie must no longer count in HasAnyZombie when this is called,
        // or the last kill wouldn't end the wave.
        if (waveManager.CompletedCurrentWaveAndDontHaveMore() && !waveZombiesManager.HasAnyZombie())
            FinishWave(success: true);
    }

    public void OnHeroDie()
    {
        // Expects one call per death; with three heroes the third one loses the wave.
        if (++diedHeroes == heroesManager.Heroes.Count)
            FinishWave(success: false);
    }

    public void SwitchPause()
    {
        Pause = !Pause;
        // Resuming sets the scale to 1, whatever it was before the pause.
        Time.Scale = Pause ? 0 : 1;
    }

    protected override void OnStart() => After(1, () =>
    {
        if (statsManager.AppStartupCount == 1)
            analytics.Gameplay.CityStart();
    });

    protected override void OnFrame()
    {
        var clock = Clock;
        // Refreshed even when no wave runs, since the raid after a loss counts its time with it.
        clock.DeltaTime = Time.Delta;
        if (!clock.IsRunning)
            return;

        // Any death can end the wave; each of these stops ticking its units as soon as one has.
        clock.WaveTime += clock.DeltaTime;
        // Spawning comes first, so a new zombie is already on the field when the zombies are
        // ticked.
        waveManager.Tick();
        waveZombiesManager.Tick();
        turretsManager.Tick();
        heroesManager.Tick();
    }

    /// <summary>
    /// The clock would otherwise stay running after this component is gone.
    /// </summary>
    protected override void OnDestroy() => Clock.IsRunning = false;

    private void FinishWave(bool success)
    {
        // A bomb that was still falling can kill the last zombie of a wave that is already lost.
        if (!IsWaveRunning)
            return;
        // Stopped before anything else, so that a death caused by the steps below runs into the
        // check above and can't finish the wave again.
        Clock.IsRunning = powerUpAim.Enabled = false;
        // Measures the heroes' health now, before the ending hands them back through
        // OnZombieGameFinished.
        waveManager.OnWaveFinished(success);
        turretsManager.ResetOnEndGame();
        turretDragManager.EndDrag();
        zombieInputManager.SetAllowInput(turretsInput: false, cameraDrag: false);
        woodsManager.SetAllowWoodMove(false, 0);
        // Set before the ending starts, because HandBack passes this state to the heroes.
        if (!success)
            reviveHeroesManager.SetIsWhileReviving(true, heroesManager.Heroes.Count);
        ZombiesGameFinishedInstant?.Invoke(success);
        StartRoutine(success ? WinRoutine() : LossRoutine());
        statsManager.WaveFinished(success);
        Bus.Publish(new WaveFinishedEvent(success, killedZombies));
    }
}
