/*
 * Shows and hides the hub's page together with what belongs to it: the camera, both bars, the
 * music, a message, the road reminder and an entry on the back stack. Show and Hide are a pair,
 * and Hide undoes the back entry and the listeners that Show added. The bottom bar reaches them
 * through IHubPage, while ShowMasters and CloseMasters swap the page for the champions and back.
 * The main buttons are left to IslandButtons, and the revive countdown to ReviveControls.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

/// <summary>The hub's own page, over the city. Every game starts from it and ends by showing it again.</summary>
[Service]
public sealed class IslandUIView : Component, IHubPage
{
    private const float RoadSeconds = 3;

    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly BackInputHandler backInputHandler = null!;
    [Inject] private readonly BotNavigationBarUIView botNavigationBar = null!;
    [Inject] private readonly TopDetailsUIView topDetails = null!;
    [Inject] private readonly StatsManager statsManager = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly WaveManager waveManager = null!;
    [Inject] private readonly CityCompletionFlow cityCompletion = null!;
    [Inject] private readonly ZombieCameraManager cameraManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly DailyTasksManager dailyTasksManager = null!;
    [Inject] private readonly BackgroundMusicPlayer musicPlayer = null!;
    [Inject] private readonly MasterDuelChampionsUIView champions = null!;
    [Inject] private readonly HubReturn hubReturn = null!;
    [Inject] private readonly AheadOfTime aheadOfTime = null!;

    /// <summary>
    /// The last message shown from here. It is not cleared on hiding, so it is tested with Exists
    /// before use.
    /// </summary>
    private MessageUIPopup? messageUIPopup;
    /// <summary>
    /// Set at the end of the first Show and not reset, so the road reminder gets one chance, even
    /// if its other conditions fail that time.
    /// </summary>
    private bool wasShown;

    public required IslandButtons Buttons { get; init; }
    public required ReviveControls Revive { get; init; }
    public required UIView ContextMenu { get; init; }
    public required INode DailyTasksButton { get; init; }
    public required INode DailyTasksNotification { get; init; }
    public required INode NextCityButton { get; init; }
    public required INode IslandButton { get; init; }
    public required WavesRoadUIElement WavesRoad { get; init; }

    /// <summary>The next showing greets the new player.</summary>
    public bool ShowGreetingInfo { get; set; }

    public bool IsVisible => UIView.IsVisible;

    NavigationElements IHubPage.Tab => NavigationElements.Island;

    private UIView UIView => this.Get<UIView>();

    public void Show(NavigationElements navigationElement = NavigationElements.Island, bool withTopDetails = true, bool withMusicRequest = true)
    {
        // Show may be called while the page is already visible. A second back entry would outlive
        // Hide, which removes just one, and the listeners would be doubled.
        if (!IsVisible)
        {
            backInputHandler.AddOnBackAction(OnBack);
            ListenWhileShown();
        }

        ContextMenu.HideInstantly();
        UIView.Show();
        cameraManager.SetCameraEnable(true);
        // Must come before ShowRoadOnce, which reads whether the revive controls are active, and
        // this call is what sets that.
        UpdateMainButtonsStatus();
        // None leaves the bottom bar as it is, neither showing it nor changing its selected tab.
        if (navigationElement != NavigationElements.None)
            botNavigationBar.Show(navigationElement);
        ShowHubMessage();
        if (withTopDetails)
            topDetails.Show();
        if (withMusicRequest)
            musicPlayer.PlayMusic(BackgroundMusic.Menu);
        ShowRoadOnce();
        UpdateSideButtons();
        wasShown = true;
    }

    public void Hide(bool withBotNavigationBar, bool withTopDetails)
    {
        // Visibility is read before the view is hidden. RemoveLastOnBackAction takes whatever is
        // on top, so calling it for a page that is not visible would drop another view's entry.
        if (IsVisible)
            backInputHandler.RemoveLastOnBackAction();
        StopListening();
        UIView.Hide();
        ContextMenu.Hide();
        HideHubMessage();
        if (withBotNavigationBar)
            botNavigationBar.Hide();
        if (withTopDetails)
            topDetails.Hide();
    }

    public void UpdateMainButtonsStatus() => Buttons.Render();

    /// <summary>
    /// The buttons keep their look and only stop taking presses. This covers the whole group, not
    /// just the battle button, until UpdateBattleButton gives the presses back.
    /// </summary>
    public void DisableBattleButton() => UIGroup.Of(Buttons).TakesHits = false;

    public void UpdateBattleButton() => UIGroup.Of(Buttons).TakesHits = true;

    /// <summary>
    /// Called by the bottom bar when the Island tab is chosen. Show runs with its defaults, so it
    /// also selects the tab, shows the top details and asks for the menu music.
    /// </summary>
    void IHubPage.Open()
    {
        cameraManager.ResetCameraPosition();
        Show();
        hubReturn.DeliverOwedWood();
    }

    /// <summary>The week's champions over the hub, until their OK or the back key.</summary>
    public void ShowMasters()
    {
        // Hiding comes first because it removes the hub's own back entry from the top of the
        // stack. Were CloseMasters added before it, Hide would remove that one instead.
        Hide(withBotNavigationBar: true, withTopDetails: false);
        backInputHandler.AddOnBackAction(CloseMasters);
        champions.Show(CloseMasters);
    }

    /// <summary>
    /// Both bars stay, since another tab's page follows. The hub lies over the city and not over
    /// the menu background, so hideBackground has no use here.
    /// </summary>
    void IHubPage.Close(bool hideBackground) => Hide(withBotNavigationBar: false, withTopDetails: false);

    protected override void OnCreate()
    {
        // The hub's menu, the popups that it opens and the one that the back key opens here are drawn ahead, as the tabs are.
        aheadOfTime.AddDrawingOf(ContextMenu.Content);
        foreach (var popup in (ReadOnlySpan<string>)["Minigames", "Options", "QuitApp"])
            aheadOfTime.AddDrawingOfPopup(popup);
        // Waits for the page's transition to finish before the hand points at a button.
        UIView.ShowFinished.Add(Revive.PointAtSpeedUpOnFirstRevive);
        // Registered once for the component's life rather than per showing. The buttons are
        // refreshed either way, and the ambulance is told whether the player is looking at the
        // hub.
        ListenAlways<ReviveHeroesEvent>(_ =>
        {
            UpdateMainButtonsStatus();
            Revive.OnRevived(watched: IsVisible);
        });
    }

    /// <summary>
    /// Serves both the OK button and the back key. The champions' back entry goes before Show adds
    /// the hub's, as the removal takes the topmost one.
    /// </summary>
    private void CloseMasters()
    {
        backInputHandler.RemoveLastOnBackAction();
        champions.Hide(hideBackground: true);
        Show();
    }

    // The hub keeps its one entry on the back stack; the quit popup puts its own on top for as long as it is open.
    private void OnBack()
    {
        // The back key first closes an open menu, and only the next press asks about quitting. An
        // open quit popup is not opened twice.
        if (ContextMenu.IsVisible)
            ContextMenu.Hide();
        else if (popupSpawner.QuitAppUIPopup is null)
            popupSpawner.ShowQuitApp(null);
    }

    private void ListenWhileShown()
    {
        Listen<MoveToNextLocationOptionAvailableEvent>(UpdateSideButtons);
        Listen<DailyTaskDailyRewardClaimEvent>(UpdateSideButtons);
        Listen<DailyTaskWeeklyRewardClaimEvent>(UpdateSideButtons);
        Listen<DailyTaskRewardClaimEvent>(UpdateSideButtons);
        Listen<DailyTasksResetEvent>(UpdateSideButtons);
        Listen<DailyTasksNotifyUpdateRequestEvent>(UpdateSideButtons);
        Listen<DailyTaskProgressChangedEvent>(UpdateSideButtons);
        Listen<AmublanceHeartPopEvent>(_ => Sounds.Play("Zombie", "AmbulancePop"));
    }

    /// <summary>
    /// The unused parameter lets this one method handle events of different types and also be
    /// called directly from Show.
    /// </summary>
    private void UpdateSideButtons(object? reason = null)
    {
        NextCityButton.SetActive(cityCompletion.CanMoveToNextLocation());
        DailyTasksNotification.SetActive(dailyTasksManager.Notify);
    }

    private void ShowHubMessage()
    {
        HideHubMessage();
        // At most one message is shown, and the first matching case wins. The first case needs a
        // finished battle but no finished wave, which is index -1. The greeting flag is cleared
        // only when its own case is reached, so a greeting displaced by another message waits for
        // a later showing.
        if (waveManager.LastFinishedWaveIndex == -1 && statsManager.FinishedBattlesCount > 0 && wavesRoadManager.IsBeforeWave)
        {
            Say("UI_MESSAGE_BEFORE_WAVE");
        }
        else if (wavesRoadManager is { IsBeforeBoss: true, FinishedWaveRoadCycles: 0 })
        {
            Say("UI_MESSAGE_BEFORE_MASTER_DUEL");
        }
        else if (ShowGreetingInfo)
        {
            ShowGreetingInfo = false;
            Say("UI_FIRST_GREETING_MESSAGE");
            DuzezadurFirebaseAnalytics.LogTutorialBegin();
        }

        void Say(string key) => messageUIPopup = popupSpawner.ShowMessagePopup(() => LocalizationManager.GetText(key));
    }

    private void HideHubMessage()
    {
        if (messageUIPopup.Exists())
            messageUIPopup.Hide();
    }

    /// <summary>Reminds a returning player where they stand on the road.</summary>
    private void ShowRoadOnce()
    {
        // The reminder needs a first showing, at least one finished battle and no revival in
        // progress.
        var shown = !wasShown && statsManager.FinishedBattlesCount > 0 && !Revive.Object.ActiveSelf;
        // Called with false as well, since it also decides whether the tasks and map buttons are
        // visible.
        ShowRoad(shown);
        if (!shown)
            return;
        // The index of the last finished wave plus one is the number of finished waves: -1 gives
        // 0, 2 gives 3.
        WavesRoad.Render(wavesRoadManager.WaveRoadStep, waveManager.LastFinishedWaveIndex + 1);
        // The road stays for 3 seconds and fades for half a second. Only then do the tasks and map
        // buttons return, about 3.5 seconds after the showing.
        WavesRoad.DoFade(0, 0.5f).SetDelay(RoadSeconds).OnComplete(() => ShowRoad(false));
    }

    /// <summary>
    /// The road and the two side buttons take turns, so they are switched together here. The map
    /// button also needs a location above 0, as on the first there is no earlier island to look
    /// back on.
    /// </summary>
    private void ShowRoad(bool shown)
    {
        WavesRoad.SetActive(shown);
        DailyTasksButton.SetActive(!shown);
        IslandButton.SetActive(!shown && zombieLocationManager.LocationId > 0);
    }
}
