using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Zombie.Progression;
using static Duzezadur.Game.Persistence.Initial_KEYS.Player;

namespace Duzezadur.Game.Shell;

/// <summary>Takes the main scene from existing to being played, by way of the intro on the very first run.</summary>
[Service]
public sealed class MainSceneStartupManager : Component
{
    private const float FadeSeconds = 0.3f;

    // Seconds of real time for which the fade waits for the art of the screen under it.
    private const float MostArtWait = 3;

    [Inject] private readonly GameplayTypeManager gameplayTypeManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly MapSpawner mapSpawner = null!;
    [Inject] private readonly SaveManager saveManager = null!;
    [Inject] private readonly Zombie.Progression.ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly IslandUIView islandUIView = null!;

    protected override void OnStart()
    {
        InitializationManager.PreLoadInitialization();
        if (saveManager.GetData<bool>(TableName, General.EntryName, General._IntroCompleted) || zombieLocationManager.LocationId != 0)
        {
            DefaultStart();
            return;
        }

        islandUIView.ShowGreetingInfo = true;
        StartRoutine(IntroRoutine(() =>
        {
            saveManager.SetData(TableName, General.EntryName, General._IntroCompleted, true);
            DefaultStart();
        }));
    }

    /// <summary>Makes every counter draw its value once.</summary>
    private static void PublishStartupEvents()
    {
        Bus.Publish(new BuildingSlotUpgradedEvent(true, false));
        Bus.Publish(new GoldAmountChangedEvent(true, false, 0));
        Bus.Publish(new EnergyAmountChangedEvent(true, false));
        Bus.Publish(new Hub.Island.IslandChangedEvent(true, false, null));
        Bus.Publish(new CupsAmountChangedEvent(true, false));
        Bus.Publish(new DiamondsAmountChangedEvent(true, false, 0));
        Bus.Publish(new ShieldsCountChangedEvent(true, false));
    }

    private IEnumerable<Wait> IntroRoutine(Action onComplete)
    {
        popupSpawner.ShowDarkFadePopup();
        yield return Wait.Seconds(FadeSeconds);
        gameplayTypeManager.AcitvateMap();
        var map = mapSpawner.SpawnMap(0, MapSpawner.DefaultOffset, null);
        map.SetIntroState();
        foreach (var wait in UntilDrawnWhole())
            yield return wait;
        popupSpawner.HideDarkFadePopup();
        yield return Wait.Seconds(FadeSeconds);
        yield return Wait.Seconds(map.StartIntroSequence().TotalDuration + 1);
        popupSpawner.ShowDarkFadePopup();
        yield return Wait.Seconds(FadeSeconds);
        mapSpawner.DestroyMap();
        yield return Wait.Frame;
        onComplete();
        foreach (var wait in UntilDrawnWhole())
            yield return wait;
        popupSpawner.HideDarkFadePopup();
    }

    /// <summary>
    /// Keeps the fade up while the window rasterises what the screen under it shows for the first time, so that the fade lifts from
    /// a whole screen and not from one whose art arrives piece by piece; on a busy machine that took several frames. A screen that
    /// keeps asking for new art is shown after a while all the same.
    /// </summary>
    private static IEnumerable<Wait> UntilDrawnWhole()
    {
        var waited = 0f;
        do
        {
            yield return Wait.Frame;
            waited += Time.UnscaledDelta;
        }
        while (GameLoop.Current.SpritesWaiting > 0 && waited < MostArtWait);
    }

    private void DefaultStart()
    {
        InitializationManager.PostLoadInitialization();
        gameplayTypeManager.ActivateZombiesGameplay();
        islandUIView.Show();
        PublishStartupEvents();
    }
}
