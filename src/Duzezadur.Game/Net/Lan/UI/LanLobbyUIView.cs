/*
 * Answers the lobby's buttons and the managers' events. Most button handlers only change state in
 * the managers, and the subscriptions made in OnCreate bring the screen in line through Refresh,
 * ShowRoom and OnQuitOnline. ShowPanel switches between the three panels, while Show and Hide open
 * and close the whole view together with its entry for the back key. The room is redrawn from the
 * managers' current state, so no copy of it is kept here.
 */
using System.Globalization;
using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Net.Lan;

/// <summary>Runs the lobby screen: which panel shows, the seats, the host's choice of game, and its start button.</summary>
[Service]
public sealed class LanLobbyUIView : Component
{
    [Inject] private readonly MultiplayerManager multiplayerManager = null!;
    [Inject] private readonly MultiplayerGamemodeSetup gamemodeSetup = null!;
    [Inject] private readonly GameplayManager gameplayManager = null!;
    [Inject] private readonly PopupSpawner popupSpawner = null!;
    [Inject] private readonly BackInputHandler backInputHandler = null!;

    public required WiFiGameManager WiFiGameManager { get; init; }
    public required SceneObject StartPanel { get; init; }
    public required SceneObject SearchingPanel { get; init; }
    public required SceneObject RoomPanel { get; init; }
    public required DuzezadurNetworkDiscoveryUIManager Browser { get; init; }
    public required IReadOnlyList<LanSeat> Seats { get; init; }
    public required NextPreviousUIElement Mode { get; init; }
    public required SceneObject SettingRow { get; init; }
    public required Label SettingLabel { get; init; }
    public required Label Setting { get; init; }
    public required Label Waiting { get; init; }

    /// <summary>Tells a host whose game nobody can find, because another program holds the port that searches ask at.</summary>
    public required Label NotFindable { get; init; }
    public required SceneObject NotFindableRow { get; init; }
    public required Button StartButton { get; init; }
    public required IReadOnlyList<Button> ModeButtons { get; init; }

    public UIView View => field ??= this.Get<UIView>();

    /// <summary>
    /// True while OnCloseClicked is registered for the back key. Show can run several times before
    /// one Hide, and must register it only once.
    /// </summary>
    private bool holdsBackEntry;

    /// <summary>The hub's way in.</summary>
    public void Open()
    {
        ShowPanel(StartPanel);
        Show();
    }

    /// <summary>
    /// Only failure is handled here; the room appears through Refresh or ShowRoom when the managers
    /// report the new state.
    /// </summary>
    public void OnHostClicked()
    {
        if (!WiFiGameManager.CreateGame())
            popupSpawner.ShowInfoUIPopup(LocalizationManager.GetText("UI_LAN_HOST_FAILED"), false, 3);
    }

    public void OnStartClicked()
    {
        if (MultiplayerManager.IsHost && multiplayerManager.GamePhase == MultiplayerGamePhase.Lobby)
            multiplayerManager.StartGame();
    }

    /// <summary>Leaves the lobby, when others are in it, for a quick match of ours against three bots.</summary>
    public void AttemptStartQuickMatch()
    {
        // A count of 1 or less means that nobody else is in the lobby to leave.
        if (MultiplayerManager.AllPlayers.Count > 1)
            multiplayerManager.QuitOnline();
        // Runs whether or not there was a lobby to quit, and before the quick match begins.
        WiFiGameManager.KillBackend();
        multiplayerManager.QuickMatch();
    }

    public void OnLeaveClicked()
    {
        multiplayerManager.QuitOnline();
        Open();
    }

    public void OnCloseClicked()
    {
        // A search is asked about separately, as it can run while the type is still Offline.
        if (MultiplayerManager.MultiplayerType != MultiplayerType.Offline || WiFiGameManager.IsSearching)
            multiplayerManager.QuitOnline();
        WiFiGameManager.KillBackend();
        Hide();
        gameplayManager.LeaveLanGame();
    }

    public void OnLessClicked() => gamemodeSetup.LessRounds();

    public void OnMoreClicked() => gamemodeSetup.MoreRounds();

    protected override void OnCreate()
    {
        // RefreshMode selects by the number of the mode, so the order of GameModeRules.All must
        // match the values of GameMode.
        Mode.SetElements([.. GameModeRules.All.Select(rules => (rules.LabelKey, rules.RulesKey))], textsAsLocalizeKeys: true);
        // Subscribed here and not in OnEnable, so that entering a lobby can bring up a view that
        // is hidden.
        WiFiGameManager.StateChanged.Add(Refresh);
        gamemodeSetup.Changed.Add(RefreshMode);
        multiplayerManager.OnEnterLobby.Add(ShowRoom);
        multiplayerManager.RoundPrepared.Add(_ => Hide());
        multiplayerManager.QuitOnlineGame.Add(OnQuitOnline);
        // Skips less and more, which leaves previous with -1 and next with 1.
        foreach (var (button, step) in ModeButtons.Skip(2).Zip(new[] { -1, 1 }))
            button.Clicked.Set(() => ChangeMode(step));
    }

    protected override void OnEnable()
    {
        Listen<OnlinePlayerJoinedEvent>(_ => RefreshSeats());
        Listen<OnlinePlayerDisconnectedEvent>(_ => RefreshSeats());
        Listen<OnlinePlayerDataChangedEvent>(_ => RefreshSeats());
    }

    private void ChangeMode(int step)
    {
        if (step < 0)
            gamemodeSetup.PreviousGameMode();
        else
            gamemodeSetup.NextGameMode();
    }

    private void OnQuitOnline()
    {
        // During a match the view is hidden, since RoundPrepared hid it, and quitting then must
        // not touch the panels.
        if (!View.IsVisible)
            return;
        if (GameplayTypeManager.IsArcadeGameplay)
        {
            Hide();
            gameplayManager.LeaveLanGame();
        }
        else
        {
            ShowPanel(StartPanel);
        }
    }

    /// <summary>
    /// May run again while the room already shows, from OnEnterLobby and from Refresh; each step
    /// sets a state instead of adding to one, so repeating it does no harm.
    /// </summary>
    private void ShowRoom()
    {
        ShowPanel(RoomPanel);
        Show();
        RefreshSeats();
        RefreshMode();
        // Only the host of a WiFi game can get this warning; guests and quick matches have nothing
        // to be found.
        var unfindable = MultiplayerManager.IsHost && MultiplayerManager.MultiplayerType == MultiplayerType.WiFi && !WiFiGameManager.Findable;
        NotFindableRow.SetActive(unfindable);
        if (unfindable)
            NotFindable.Text = string.Format(CultureInfo.InvariantCulture, LocalizationManager.GetText("UI_LAN_NOT_FINDABLE"), WiFiGameManager.DiscoveryPort);
    }

    private void Refresh()
    {
        // Searching is tested first, so it wins over whatever the multiplayer type says.
        if (WiFiGameManager.IsSearching)
            ShowPanel(SearchingPanel);
        else if (MultiplayerManager.MultiplayerType is MultiplayerType.WiFi or MultiplayerType.QuickMatch)
            ShowRoom();
        else
            ShowPanel(StartPanel);
    }

    // Escape does what the close button does, where it fell through to the hub's question whether to quit the game.
    private void Show()
    {
        View.Show();
        if (holdsBackEntry)
            return;
        holdsBackEntry = true;
        backInputHandler.AddOnBackAction(OnCloseClicked);
    }

    private void Hide()
    {
        // The handler removes its last entry, whosever it is. The flag keeps a Hide without a Show
        // before it, as RoundPrepared can cause, from removing an entry of another screen.
        if (holdsBackEntry)
            backInputHandler.RemoveLastOnBackAction();
        holdsBackEntry = false;
        View.Hide();
    }

    /// <summary>
    /// Expects one of the three panels; any other object would switch them all off.
    /// </summary>
    private void ShowPanel(SceneObject panel)
    {
        StartPanel.SetActive(panel == StartPanel);
        SearchingPanel.SetActive(panel == SearchingPanel);
        RoomPanel.SetActive(panel == RoomPanel);
    }

    private void RefreshSeats()
    {
        // Players are matched by Index and not by their order in the dictionary. With players 0
        // and 2 present, seats 1 and 3 are given null and show as free.
        for (var slot = 0; slot < Seats.Count; slot++)
            Seats[slot].Show(MultiplayerManager.AllPlayers.Values.FirstOrDefault(player => player.Index == slot), slot);
        // A quick match against bots is the half-minute one; only a game of the network lets its host choose.
        foreach (var button in ModeButtons)
            button.Interactable = MultiplayerManager.IsHost && MultiplayerManager.MultiplayerType == MultiplayerType.WiFi;
    }

    private void RefreshMode()
    {
        // Reads the setup back from GamemodeSetup, so the selector follows changes that did not
        // come from its own buttons.
        var (mode, setting) = GamemodeSetup.GetCurrentSetup();
        Mode.SetIndex((int)mode);
        // Every match ends after its first round, so only the race's target is worth choosing.
        SettingRow.SetActive(mode == GameMode.RaceGame);
        SettingLabel.Text = LocalizationManager.GetText("UI_LAN_SETTING_CHOPS");
        Setting.Text = setting.ToString(CultureInfo.InvariantCulture);
    }
}
