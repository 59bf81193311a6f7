/*
 * Opens the developer menu as a player could, by ten clicks or a long press on the options header,
 * and checks the password, the actions and the debug tools of a test build. The helpers have to
 * run in order: OpenMenu brings up the password view, Enter unlocks the actions, and Act clicks
 * one of them. Results are read from the game's managers rather than from the menu, except where a
 * label is itself the result. A product name with "QA" in it is what makes a test build here.
 */
using Duzezadur.Game.Hub;
using Duzezadur.Game.Persistence;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Tests.Journeys;

public sealed class DeveloperToolsTests
{
    /// <summary>
    /// Mixed case, a hyphen and a space make this a value that only an exact comparison accepts.
    /// </summary>
    private const string Password = "Pine-Cone 7";

    /// <summary>
    /// With no password configured, even an empty entry must not unlock the menu; with one that
    /// differs only in case, the typed password must fail.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("pine-cone 7")]
    public void TheMenuStaysLockedWithoutTheConfiguredPassword(string configured)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Settings = new GameSettings { DeveloperPassword = configured } });
        OpenMenu(game);
        // Opening the menu is logged before a password has been entered, so attempts that fail
        // leave a trace too.
        Assert.Contains(game.Logger.Lines, line => line.StartsWith("[DeveloperMenu] Someone entered to Developer Menu!", StringComparison.Ordinal));
        Enter(game, Password);
        Enter(game, "");
        Assert.False(game.Shows("DeveloperMenu/MenuView"));
        Assert.True(game.Shows("DeveloperMenu/PasswordView"));
    }

    /// <summary>
    /// Works through the menu's actions in one session. The order matters, as later steps build on
    /// the balances, the league and the unlocks left by earlier ones.
    /// </summary>
    [Fact]
    public void TenClicksOnTheOptionsHeaderAndThePasswordOpenTheMenuWhoseActionsWork()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Settings = new GameSettings { DeveloperPassword = Password } });
        OpenMenu(game);
        Enter(game, Password);
        Assert.Contains(game.Logger.Lines, line => line.Contains("Someone unlocked Developer Menu content!", StringComparison.Ordinal));
        Assert.True(game.Shows("DeveloperMenu/MenuView"));

        var gold = game.Get<GoldManager>();
        var before = gold.Gold;
        Act(game, "AddGold");
        Assert.Equal(before + 1000, gold.Gold);
        Act(game, "ClearGold");
        // The second click clears an empty purse, which must leave 0 and not go below it.
        Act(game, "ClearGold");
        Assert.Equal(0, gold.Gold);
        Act(game, "AddDiamonds");
        Act(game, "ClearDiamonds");
        Assert.Equal(0, game.Get<DiamondsManager>().Diamonds);
        Act(game, "AddCups");
        Assert.Equal(10, game.Get<CupsManager>().Cups);
        Act(game, "ClearCups");
        Assert.Equal(0, game.Get<CupsManager>().Cups);

        var cups = game.Get<CupsManager>();
        Act(game, "EndActiveLeagueWithFirstPlace");
        Assert.Equal(0, cups.Cups);
        // A league starts and ends some time after the click, so both changes are awaited instead
        // of being checked at once.
        Act(game, "ActivateLeague");
        game.Until(() => game.Get<Game.Hub.Leagues.LeagueManager>().IsLeagueActive);
        Act(game, "EndActiveLeagueWithCurrentState");
        game.Until(() => !game.Get<Game.Hub.Leagues.LeagueManager>().IsLeagueActive);

        var chests = game.Get<ChestsManager>();
        game.Click("DeveloperMenu/Chest");
        // Picks the second entry of the opened list, which is the silver chest that the check
        // below looks for.
        game.Click(GameDriver.CenterOf(game.FindAll("Options/Option")[1]));
        Act(game, "AddChest");
        // The new chest may land in any slot, and a slot without a chest gives null, so the whole
        // range of ids is searched.
        Assert.Contains(Enumerable.Range(0, ChestsManager.MaxChestsCount), id => chests.GetChestSaveData(id)?.Type == ChestTypes.Silver);

        var road = game.Get<WavesRoadManager>();
        var rank = game.Get<RankManager>().Rank;
        var cycles = road.FinishedWaveRoadCycles;
        Act(game, "IncreaseRank");
        // Raising the rank closes the current road: its step returns to 0 and one more cycle
        // counts as finished.
        Assert.Equal((0, cycles + 1, rank + 1), (road.WaveRoadStep, road.FinishedWaveRoadCycles, game.Get<RankManager>().Rank));

        var vehicles = game.Get<VehiclesManager>();
        Act(game, "UnlockAllVehicles");
        Assert.False(vehicles.IsAnyVehicleLocked());
        Act(game, "UnlockAlmostAllVehicles");
        // "Almost all" means all but the last id, and the unlocked ids have to come in the same
        // order as the full list.
        Assert.Equal(vehicles.GetAllVehiclesIds()[..^1], vehicles.GetUnlockedVehiclesIds());
        Act(game, "LockAllVehicles");
        Assert.Empty(vehicles.GetUnlockedVehiclesIds());

        // These actions are run without a check of their result. An exception in the game surfaces
        // through Act, as the test exception below shows, so an action that throws still fails the
        // test.
        Act(game, "UnlockAllPowerUps");
        Act(game, "UnlockAllPowerUpSlots");
        Act(game, "UnlockAllCustomHeroParts");
        Act(game, "SetAllChampionsDefeatedExceptOne");
        Act(game, "SetTimeToResetChampionsTo30secondsBefore");
        Act(game, "ShowAppRating");
        Act(game, "ClearCloudSave");

        var audio = game.Get<AudioManager>();
        var music = audio.MusicEnabled;
        Act(game, "SwitchMusic");
        // Compared with the value read before the click, so the test does not depend on music
        // being on at the start. The button's text has to follow the new state.
        Assert.Equal(!music, audio.MusicEnabled);
        Assert.Contains(audio.MusicEnabled ? "ON" : "OFF", game.TextOf("DeveloperMenu/SwitchMusic"));
        Act(game, "SwitchSfx");
        Act(game, "SwitchShowPlayersNamesAfterBattle");
        Assert.False(DeveloperMenu.ShowPlayersNamesAfterBattle);
        Assert.Equal("Show players names after battle (OFF)", game.TextOf("DeveloperMenu/SwitchShowPlayersNamesAfterBattle"));

        // Set by hand, so that the action has a block to lift.
        DeveloperHelper.IsSocialBlocked = true;
        Act(game, "UnlockSocial");
        Assert.False(DeveloperHelper.IsSocialBlocked);

        // An exception thrown by an action reaches the test as a DriverException, and the menu
        // must still be open and updating its labels afterwards.
        var fault = Assert.Throws<DriverException>(() => Act(game, "ThrowTestException"));
        Assert.Contains(DeveloperMenu.TestExceptionMessage, fault.Message, StringComparison.Ordinal);
        game.Wait(0.2f);
        Assert.True(game.Shows("DeveloperMenu/MenuView"));
        Assert.StartsWith("Device UTC time: ", game.TextOf("DeveloperMenu/DeviceUtc"), StringComparison.Ordinal);
        Assert.Equal("NTP time: Fail", game.TextOf("DeveloperMenu/NetworkTime"));

        game.Click("DeveloperMenu/Close");
        game.UntilGone("DeveloperMenu");
        // An unlock lasts only until the menu is closed: opening it again asks for the password.
        OpenMenu(game);
        Assert.True(game.Shows("DeveloperMenu/PasswordView"));
    }

    [Fact]
    public void TheTurretActionBuildsOnTheBoard()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Settings = new GameSettings { DeveloperPassword = Password } });
        var turrets = game.Get<TurretsManager>();
        // Counted before the click, because the board may already hold turrets.
        var count = turrets.TurretsSaveData.Count;
        OpenMenu(game);
        Enter(game, Password);
        Act(game, "AddTurret");
        Assert.Equal(count + 1, turrets.TurretsSaveData.Count);
    }

    /// <summary>
    /// The same keys are tried in two builds. The shipped game is disposed at the end of its block,
    /// before the test build starts.
    /// </summary>
    [Fact]
    public void TheDebugPanelAndConsoleOpenByKeyInATestBuildOnly()
    {
        using (var shipped = GameDriver.AtHub())
        {
            shipped.Press(Key.O);
            shipped.Press(Key.F1);
            shipped.Wait(0.5f);
            Assert.False(shipped.Shows("DebugPanel/Box") || shipped.Shows("DebugConsole/Close"));
        }

        using var game = GameDriver.AtHub(new DriverOptions { ProductName = "Duzezadur QA" });
        game.Press(Key.O);
        game.Wait(0.5f);
        Assert.True(game.Shows("DebugPanel/MoveThis"));
        Assert.True(game.Shows("DebugPanel/SelectedHPBar"));
        game.Click("DebugPanel/SelectedHPBar");
        // The field already holds a value, so it is erased first; otherwise the 2 would be added
        // to the old digits.
        game.Press(Key.Backspace);
        game.Type("2");
        game.Wait(0.1f);
        Assert.Equal(2, PlayerData.SelectedHPBar.Get());

        // Moving takes two clicks: the first picks the panel up and hides its content, the second
        // puts it down. The clicked point becomes the box's smallest X and largest Y, within a
        // tolerance of 1.
        game.Click("DebugPanel/MoveThis");
        game.Wait(0.5f);
        Assert.False(game.Shows("DebugPanel/MoveThis"));
        game.Click(new Vector2(300, 1500));
        game.Wait(0.5f);
        var box = game.Find("DebugPanel/Box").Rect.WorldBox;
        Assert.Equal(300, box.Min.X, 1f);
        Assert.Equal(1500, box.Max.Y, 1f);

        game.Press(Key.O);
        game.Wait(0.5f);
        Assert.False(game.Shows("DebugPanel/MoveThis"));

        game.Press(Key.F1);
        game.Wait(0.5f);
        // Lines with a "<" are left out because markup may be drawn differently from how it was
        // logged, and then the text would not match.
        var last = game.Logger.Lines.Last(line => !line.Contains('<', StringComparison.Ordinal));
        Assert.Contains(last, game.TextOf("DebugConsole"), StringComparison.Ordinal);
        Assert.Contains(game.Logger.Lines, line => line.Contains("<color=", StringComparison.Ordinal));
        Assert.DoesNotContain(game.RawTexts(), text => text.Contains("DebugConsole", StringComparison.Ordinal));
        game.Click("DebugConsole/Close");
        game.UntilGone("DebugConsole/Close");
    }

    /// <summary>Holding the options' header opens the menu in a test build, and in no other; the menu carries its two helpers.</summary>
    [Theory]
    [InlineData("Duzezadur QA", true)]
    [InlineData("Duzezadur", false)]
    public void HoldingTheOptionsHeaderOpensTheMenuInATestBuild(string product, bool opens)
    {
        using var game = GameDriver.AtHub(new DriverOptions { ProductName = product, Settings = new GameSettings { DeveloperPassword = Password } });
        game.Play("click Hub/Menu \n click HubMenu/Options");
        var header = game.Reach("Options/Title");
        game.Loop.Input.ReportPointerButton(header, down: true);
        // Holds slightly longer than the threshold, so that the length of a frame cannot decide
        // the result.
        game.Wait(DeveloperMenuOpener.HoldSeconds + 0.2f);
        game.Loop.Input.ReportPointerButton(header, down: false);
        game.Wait(0.5f);
        Assert.Equal(opens, game.Shows("DeveloperMenu/Close"));
        if (!opens)
            return;
        var menu = game.Find("DeveloperMenu");
        // The helpers may sit above or below the menu object, so both directions are searched.
        Assert.NotNull(menu.FindInParents<SwitchCharacterCheat>() ?? menu.FindInChildren<SwitchCharacterCheat>());
        Assert.NotNull(menu.FindInParents<UnlockAllCheat>() ?? menu.FindInChildren<UnlockAllCheat>());
        // The cheat has to hold the very hero that is in play; another instance would take the
        // change without showing it.
        Assert.Same(game.Get<Game.Chop.Duzezadur>(), (menu.FindInParents<SwitchCharacterCheat>() ?? menu.FindInChildren<SwitchCharacterCheat>())!.Hero);
        Assert.True(UnlockAllCheat.UnlockAll());
    }

    private static void OpenMenu(GameDriver game)
    {
        // After the menu is closed the options are still open, so a second call goes straight to
        // the header instead of starting from the hub.
        if (!game.Shows("Options"))
            game.Play("click Hub/Menu \n click HubMenu/Options");
        for (var i = 0; i < 10; i++)
            game.Click("Options/Title");
        game.Until("DeveloperMenu/Close");
    }

    private static void Enter(GameDriver game, string text)
    {
        game.Click("DeveloperMenu/Password");
        // Erases an earlier attempt, which would otherwise stay in front of the new text. Thirty
        // presses are more than enough for the 11 characters of Password.
        for (var i = 0; i < 30; i++)
            game.Press(Key.Backspace);
        if (text != "")
            game.Type(text);
        game.Click("DeveloperMenu/Check");
    }

    private static void Act(GameDriver game, string action)
    {
        game.Click($"DeveloperMenu/{action}");
        // Gives the game a few frames to carry out the click before the caller reads the result.
        game.Wait(0.2f);
    }
}
