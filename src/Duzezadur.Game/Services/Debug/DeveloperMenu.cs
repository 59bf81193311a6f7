/*
 * Runs the testers' popup: a password page first, then a page of cheats that pass straight to the
 * game's managers. Show picks the page from MenuUnlocked, and a correct password sets that flag
 * and swaps the pages through ShowMenu, which also fills the dropdowns and labels. The cheats that
 * use a dropdown read its position at the click, so they rely on ShowMenu having filled it in the
 * same order. Meanwhile OnFrame keeps the device clocks current and asks for the network time
 * about once a second.
 */
using System.Globalization;
using Duzezadur.Game.Cloud;
using Duzezadur.Game.Hub;
using Duzezadur.Game.Hub.Leagues;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Services;

/// <summary>Changes the player's progress directly, for testers. It opens locked, and only the password from the settings unlocks it.</summary>
public sealed class DeveloperMenu : PopupController
{
    public const string TestExceptionMessage = "Test exception from dev menu! Ignore and have a good day. :)";

    [Inject] private readonly GameSettings settings = null!;
    [Inject] private readonly TimeProvider clock = null!;
    [Inject] private readonly GoldManager goldManager = null!;
    [Inject] private readonly DiamondsManager diamondsManager = null!;
    [Inject] private readonly CupsManager cupsManager = null!;
    [Inject] private readonly LeagueFinder leagueFinder = null!;
    [Inject] private readonly LeagueManager leagueManager = null!;
    [Inject] private readonly AudioManager audioManager = null!;
    [Inject] private readonly TurretsManager turretsManager = null!;
    [Inject] private readonly TurretSlotsManager turretSlotsManager = null!;
    [Inject] private readonly ChestsManager chestsManager = null!;
    [Inject] private readonly RankManager rankManager = null!;
    [Inject] private readonly PowerUpsManager powerUpsManager = null!;
    [Inject] private readonly PowerUpsSlotsManager powerUpsSlotsManager = null!;
    [Inject] private readonly CustomHeroManager customHeroManager = null!;
    [Inject] private readonly WavesRoadManager wavesRoadManager = null!;
    [Inject] private readonly ZombieLocationManager zombieLocationManager = null!;
    [Inject] private readonly VehiclesManager vehiclesManager = null!;
    [Inject] private readonly MasterDuelManager masterDuelManager = null!;
    [Inject] private readonly AppRating appRating = null!;

    private float timer;
    /// <summary>
    /// No real time falls on this second, so the first frame always writes both device clocks.
    /// </summary>
    private long shownSecond = long.MinValue;

    public required INode PasswordView { get; init; }
    public required TextField PasswordField { get; init; }
    public required Button CheckButton { get; init; }
    public required INode MenuView { get; init; }
    public required Label AddGoldText { get; init; }
    public required Label AddDiamondsText { get; init; }
    public required Label AddCupsText { get; init; }
    public required Label MusicText { get; init; }
    public required Label SfxText { get; init; }
    public required Label PlayersNamesText { get; init; }
    public required Dropdown LeagueDropdown { get; init; }
    public required Dropdown TurretDropdown { get; init; }
    public required Dropdown ChestDropdown { get; init; }
    public required Label NetworkTimeText { get; init; }
    public required Label DeviceUtcTimeText { get; init; }
    public required Label DeviceLocalTimeText { get; init; }

    public int GoldAmount { get; init; } = 1000;
    public int DiamondsAmount { get; init; } = 1000;
    public int CupsAmount { get; init; } = 10;

    /// <summary>Lasts as long as the popup; a new one starts locked.</summary>
    public bool MenuUnlocked { get; private set; }

    /// <summary>Nothing unlocks the menu while the setting is absent or empty.</summary>
    public bool HasPassword => settings.DeveloperPassword != "";

    /// <summary>Read by the match summary, which hides the players' names while it is off.</summary>
    public static bool ShowPlayersNamesAfterBattle
    {
        // Kept with the game loop and not in the popup, so the match summary can read it when no
        // menu exists.
        get => GameLoop.Current.State<Switches>().ShowPlayersNames;
        set => GameLoop.Current.State<Switches>().ShowPlayersNames = value;
    }

    public static string GetPlatformString() => "Desktop";

    public void Show()
    {
        // Reported before any password is asked for, so the log also holds openings that never got
        // past the first page.
        Report("Someone entered to Developer Menu!");
        CloseOnBack();
        UIPopup.Show();
        if (MenuUnlocked)
            ShowMenu();
        else
            ShowPasswordCheck();
        // The first request goes out at once and the timer restarts below, so the next one follows
        // about a second later.
        UpdateTimeNTP().Forget();
        PlayersNamesText.Text = PlayersNamesLabel();
        timer = 0;
    }

    public void OnPasswordCheckButtonClicked()
    {
        // HasPassword is tested here as well as on the Check button, because submitting the text
        // field calls this method without going through the button. A wrong password changes
        // nothing and leaves the typed text in place.
        if (!HasPassword || PasswordField.Text != settings.DeveloperPassword)
            return;
        MenuUnlocked = true;
        Report("Someone unlocked Developer Menu content!");
        ShowMenu();
    }

    public void AddGold() => goldManager.AddGold(GoldAmount, true);

    public void ClearGold()
    {
        // Clearing is a payment of the whole balance, so there is nothing to pay at zero.
        if (goldManager.Gold > 0)
            goldManager.TryPayGold(goldManager.Gold);
    }

    public void AddDiamonds() => diamondsManager.AddDiamonds(DiamondsAmount, true);

    public void ClearDiamonds()
    {
        if (diamondsManager.Diamonds > 0)
            diamondsManager.TryPayDiamonds(diamondsManager.Diamonds, "DEVELOPER");
    }

    public void AddCups() => cupsManager.AddCups(CupsAmount, true);

    public void ClearCups() => cupsManager.SetCups(0, true);

    /// <summary>
    /// The dropdown gives a position, not a league id, so it is looked up in the same id list that
    /// ShowMenu used for the options. With ids 3, 5 and 8, position 1 starts league 5.
    /// </summary>
    public void ActivateLeague() => leagueManager.StartNewLeague(leagueFinder.GetLeaguesIds()[LeagueDropdown.Value]);

    public void EndActiveLeagueWithCurrentState() => leagueManager.EndCurrentLeague();

    public void EndActiveLeagueWithFirstPlace()
    {
        if (!leagueManager.IsLeagueActive)
            return;
        // The cups must be set before the league ends, so that it closes with them. When no
        // leading player's cups are found, the league still ends, with the cups the player has.
        if (leagueManager.TryGetFirstLeaguePlayerCups(out var cups))
            cupsManager.SetCups(cups, true);
        leagueManager.EndCurrentLeague();
    }

    /// <summary>
    /// Here the position needs no lookup: the options are the indices of TurretsDataByLevel, so
    /// option 2 is level 2. The turret goes to the current location, and a refused build is not
    /// reported.
    /// </summary>
    public void AddTurret() => turretSlotsManager.TryBuildTurret(zombieLocationManager.LocationId, TurretDropdown.Value);

    public void AddChest() => chestsManager.AddChest(ChestTypesWithData()[ChestDropdown.Value]);

    public void IncreaseRank()
    {
        // The waves road is moved to its boss step and one step on before the rank goes up; keep
        // the three calls in this order.
        wavesRoadManager.SetStepToBoss();
        wavesRoadManager.IncreaseStep();
        rankManager.IncreaseRank(true);
    }

    public void UnlockAllPowerUps() => powerUpsManager.UnlockAllPowerUps();

    public void UnlockAllPowerUpSlots() => powerUpsSlotsManager.UnlockAllSlots();

    public void UnlockAllCustomHeroParts() => customHeroManager.UnlockAllParts();

    public void ShowAppRating() => appRating.RateAndReview();

    public void SwitchMusic()
    {
        audioManager.SwitchMusic();
        // The label is written from the manager's state after the switch, so it shows what is
        // really in force.
        MusicText.Text = $"Music ({OnOff(audioManager.MusicEnabled)})";
    }

    public void SwitchSfx()
    {
        audioManager.SwitchSfx();
        SfxText.Text = $"Sfx ({OnOff(audioManager.SfxEnabled)})";
    }

    public void UnlockSocial() => DeveloperHelper.IsSocialBlocked = false;

    /// <summary>
    /// Nothing here catches it: the point is to let an exception escape from a button's click, with
    /// a message that marks it as a test.
    /// </summary>
    public void ThrowTestException() => throw new InvalidOperationException(TestExceptionMessage);

    public void SetAllChampionsDefeatedExceptOne() => masterDuelManager.SetAllChampionsDefeatedExceptOne();

    public void SetTimeToResetChampionsTo30secondsBefore() => masterDuelManager.SetTimeToResetChampionsTo30secondsBefore();

    public void ClearCloudSave() => DuzezadurCloudSaving.ClearData();

    public void SwitchShowPlayersNamesAfterBattle()
    {
        ShowPlayersNamesAfterBattle = !ShowPlayersNamesAfterBattle;
        PlayersNamesText.Text = PlayersNamesLabel();
    }

    public void UnlockAllVehicles() => vehiclesManager.GetAllVehiclesIds().ForEach(id => vehiclesManager.TryUnlockVehicle(id, true, false));

    public void UnlockAlmostAllVehicles()
    {
        // Vehicles unlocked earlier have to go first, or the last one could stay unlocked. Of five
        // ids the first four are then unlocked and the fifth, last in the manager's list, stays
        // locked; an empty list unlocks none.
        vehiclesManager.RemoveAllUnlockedVehicles();
        var ids = vehiclesManager.GetAllVehiclesIds();
        ids.Take(ids.Count - 1).ToList().ForEach(id => vehiclesManager.TryUnlockVehicle(id, true, false));
    }

    public void LockAllVehicles() => vehiclesManager.RemoveAllUnlockedVehicles();

    protected override void OnFrame()
    {
        // The stamps show whole seconds, so they are written anew only when the second turns.
        var now = clock.GetUtcNow();
        if (now.ToUnixTimeSeconds() != shownSecond)
        {
            shownSecond = now.ToUnixTimeSeconds();
            DeviceUtcTimeText.Text = "Device UTC time: " + Stamp(now.UtcDateTime);
            DeviceLocalTimeText.Text = "Device local time: " + Stamp(TimeZoneInfo.ConvertTime(now, clock.LocalTimeZone).DateTime);
        }

        if ((timer += Time.UnscaledDelta) <= 1)
            return;
        // Taking off one second instead of zeroing keeps the remainder: 1.02 leaves 0.02, so the
        // requests do not drift later with every round.
        timer -= 1;
        UpdateTimeNTP().Forget();
    }

    private static string Stamp(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    private static string OnOff(bool on) => on ? "<color=green>ON</color>" : "<color=red>OFF</color>";

    private static string PlayersNamesLabel() => $"Show players names after battle ({(ShowPlayersNamesAfterBattle ? "ON" : "OFF")})";

    private static void Report(string what)
    {
        var report = $"[DeveloperMenu] {what} PlayerID: {PlayerIdentityManager.GetPlayerID()}, " +
            $"PlayerIdentityManager.GetPlayerNickname(): {PlayerIdentityManager.GetPlayerNickname()}, Platform: {GetPlatformString()}";
        Log.Warning(report);
        Crashlytics.Log(report);
    }

    private async Task UpdateTimeNTP()
    {
        var (success, time) = await NTPTimeCheck.GetNetworkTimeAsync();
        // The popup may have been destroyed while the answer was on its way, and its label must
        // not be touched then.
        if (!IsDestroyed)
            NetworkTimeText.Text = success ? "NTP time: " + Stamp(time) : "NTP time: Fail";
    }

    private void ShowPasswordCheck()
    {
        PasswordView.SetActive(true);
        MenuView.SetActive(false);
        PasswordField.Text = "";
        // The limit follows the configured password, so the right one always fits: a password of 8
        // characters allows 18.
        PasswordField.MaxLength = settings.DeveloperPassword.Length + 10;
        CheckButton.Interactable = HasPassword;
    }

    /// <summary>
    /// Runs on unlocking and on each later Show of an unlocked popup, so options and sound labels
    /// are read afresh from the managers. PlayersNamesText is not set here, since Show and its own
    /// switch write it.
    /// </summary>
    private void ShowMenu()
    {
        PasswordView.SetActive(false);
        MenuView.SetActive(true);
        AddGoldText.Text = Invariant($"Add {GoldAmount} {DuzezadurUITextHelper.Gold}");
        AddDiamondsText.Text = Invariant($"Add {DiamondsAmount} {DuzezadurUITextHelper.Diamond}");
        AddCupsText.Text = Invariant($"Add {CupsAmount} {DuzezadurUITextHelper.Cup}");
        var leagues = leagueFinder.GetAllLeaguesData();
        // Each option is the id and the first word of the league's name: id 3 named "Silver
        // League" reads "3 Silver". The id also serves as the index into the list of all leagues;
        // where that list has no such entry, the option is the id alone.
        LeagueDropdown.Offering(leagueFinder.GetLeaguesIds().Select(id =>
            Invariant($"{id} {leagues.ElementAtOrDefault(id)?.Name.GetLocalizedString().Split(' ')[0]}")));
        TurretDropdown.Offering(turretsManager.TurretsDataByLevel.Select((_, level) => level.ToString(CultureInfo.InvariantCulture)));
        ChestDropdown.Offering(ChestTypesWithData().Select(type => type.ToString()));
        MusicText.Text = $"Music ({OnOff(audioManager.MusicEnabled)})";
        SfxText.Text = $"Sfx ({OnOff(audioManager.SfxEnabled)})";
    }

    /// <summary>
    /// Sorted, so that the options and the later lookup by position agree whatever order the
    /// dictionary yields. It is built anew on each call, so both uses depend on the same set of
    /// keys.
    /// </summary>
    private List<ChestTypes> ChestTypesWithData() => [.. chestsManager.ChestTypeDataByType.Keys.Order()];

    private sealed class Switches
    {
        /// <summary>
        /// Names are shown until a tester turns them off. This type is separate from the class of
        /// the same name in DeveloperHelper, and the two share no state.
        /// </summary>
        public bool ShowPlayersNames { get; set; } = true;
    }
}
