/*
 * Builds the developer popup and wires it to its controller. The window is laid out first with an
 * empty grid; creating the DeveloperMenu then fills two dictionaries with the labels and dropdowns
 * it will write to or read. Only after that can the action table bind to the menu's methods and
 * the grid be filled, each cell finding its label or dropdown by action name. The finished menu is
 * returned without being shown.
 */
namespace Duzezadur.Game.Services;

public static class DeveloperMenuLayout
{
    /// <summary>
    /// Two columns with the gap make a grid 2 × 412 + 20 = 844 wide. The thirty cells fill 15 rows,
    /// 15 × 120 + 14 × 20 = 2080 high, which is why the grid sits in a scroller of 1080.
    /// </summary>
    private const float CellWidth = 412;
    private const float CellHeight = 120;
    private const float Gap = 20;

    public static DeveloperMenu Build()
    {
        var popup = Dialog(Window(Title("UI_DEV_MENU"), CloseButton().As(out var close), Palette.Purple).With(
            Column(28).Named("PasswordView").As(out var passwordView).With(
                Paragraph("UI_DEV_PASSWORD_HINT"),
                InputField("Password", "UI_DEV_PASSWORD").As(out var password),
                TextButton("Check", Palette.Green, "UI_DEV_CHECK").As(out var check)),
            Column(20).Named("MenuView").As(out var menuView).With(
                Well().AsColumn(4, new Edges(28, 14)).With(Clock("NetworkTime", out var ntp), Clock("DeviceUtc", out var utc), Clock("DeviceLocal", out var local)),
                Scroller(Grid(2, CellWidth, CellHeight, Gap).As(out var grid)).Height(1080))));

        // Keyed by action name. The names given to Labelled and Picker below must match those in
        // the action table exactly: a mistyped label name would leave the menu writing to a label
        // that is on no button.
        var text = new Dictionary<string, Label>();
        var dropdowns = new Dictionary<string, Dropdown>();
        popup.Add(new SwitchCharacterCheat());
        popup.Add(new UnlockAllCheat());
        var menu = popup.Add(new DeveloperMenu
        {
            PasswordView = passwordView,
            PasswordField = password.Configure(field => field.Secret = true),
            CheckButton = check,
            MenuView = menuView,
            AddGoldText = Labelled(text, "AddGold"),
            AddDiamondsText = Labelled(text, "AddDiamonds"),
            AddCupsText = Labelled(text, "AddCups"),
            MusicText = Labelled(text, "SwitchMusic"),
            SfxText = Labelled(text, "SwitchSfx"),
            PlayersNamesText = Labelled(text, "SwitchShowPlayersNamesAfterBattle"),
            LeagueDropdown = Picker(dropdowns, "League"),
            TurretDropdown = Picker(dropdowns, "Turret"),
            ChestDropdown = Picker(dropdowns, "Chest"),
            NetworkTimeText = ntp,
            DeviceUtcTimeText = utc,
            DeviceLocalTimeText = local,
        });

        (string Name, string? Key, Action Act)[] actions =
        [
            ("AddGold", null, menu.AddGold), ("ClearGold", "UI_DEV_CLEAR_GOLD", menu.ClearGold),
            ("AddDiamonds", null, menu.AddDiamonds), ("ClearDiamonds", "UI_DEV_CLEAR_DIAMONDS", menu.ClearDiamonds),
            ("AddCups", null, menu.AddCups), ("ClearCups", "UI_DEV_CLEAR_CUPS", menu.ClearCups),
            ("League", null, () => { }), ("ActivateLeague", "UI_DEV_ACTIVATE_LEAGUE", menu.ActivateLeague),
            ("EndActiveLeagueWithCurrentState", "UI_DEV_END_LEAGUE", menu.EndActiveLeagueWithCurrentState),
            ("EndActiveLeagueWithFirstPlace", "UI_DEV_END_LEAGUE_FIRST", menu.EndActiveLeagueWithFirstPlace),
            ("Turret", null, () => { }), ("AddTurret", "UI_DEV_ADD_TURRET", menu.AddTurret),
            ("Chest", null, () => { }), ("AddChest", "UI_DEV_ADD_CHEST", menu.AddChest),
            ("IncreaseRank", "UI_DEV_INCREASE_RANK", menu.IncreaseRank), ("UnlockAllPowerUps", "UI_DEV_UNLOCK_POWERUPS", menu.UnlockAllPowerUps),
            ("UnlockAllPowerUpSlots", "UI_DEV_UNLOCK_SLOTS", menu.UnlockAllPowerUpSlots),
            ("UnlockAllCustomHeroParts", "UI_DEV_UNLOCK_PARTS", menu.UnlockAllCustomHeroParts),
            ("SetAllChampionsDefeatedExceptOne", "UI_DEV_CHAMPIONS_DEFEATED", menu.SetAllChampionsDefeatedExceptOne),
            ("SetTimeToResetChampionsTo30secondsBefore", "UI_DEV_CHAMPIONS_RESET", menu.SetTimeToResetChampionsTo30secondsBefore),
            ("UnlockAllVehicles", "UI_DEV_UNLOCK_VEHICLES", menu.UnlockAllVehicles),
            ("UnlockAlmostAllVehicles", "UI_DEV_ALMOST_VEHICLES", menu.UnlockAlmostAllVehicles),
            ("LockAllVehicles", "UI_DEV_LOCK_VEHICLES", menu.LockAllVehicles),
            ("SwitchMusic", null, menu.SwitchMusic), ("SwitchSfx", null, menu.SwitchSfx),
            ("UnlockSocial", "UI_DEV_UNLOCK_SOCIAL", menu.UnlockSocial), ("ShowAppRating", "UI_DEV_APP_RATING", menu.ShowAppRating),
            ("ClearCloudSave", "UI_DEV_CLEAR_CLOUD", menu.ClearCloudSave),
            ("SwitchShowPlayersNamesAfterBattle", null, menu.SwitchShowPlayersNamesAfterBattle),
            ("ThrowTestException", "UI_DEV_TEST_EXCEPTION", menu.ThrowTestException),
        ];
        // Table order is cell order, so a dropdown stands just before the button that uses it. A
        // name with a dropdown becomes that dropdown, and its empty action is never attached.
        // Other names become buttons, with the menu's own label if one was registered and
        // otherwise a fixed caption from the key. An entry may therefore have a null key only if
        // its name is in one of the dictionaries.
        grid.With(actions.Select(action => dropdowns.TryGetValue(action.Name, out var dropdown)
            ? (INode)dropdown
            : Button(action.Name, ColorOf(action.Name), text.TryGetValue(action.Name, out var label) ? label : Caption(action.Key, TextSize.Small).Wrapped())
                .OnClick(action.Act)));

        close.OnClick(menu.Hide);
        check.OnClick(menu.OnPasswordCheckButtonClicked);
        // Submitting the field takes the same path as the Check button, including its test that a
        // password is set.
        password.Submitted.Add(_ => menu.OnPasswordCheckButtonClicked());
        return menu;
    }

    /// <summary>
    /// Hands the same label back twice, as the result to place in the layout and as the out value
    /// for the menu to write to.
    /// </summary>
    private static Label Clock(string name, out Label label) =>
        label = Print(size: TextSize.Small).Named(name).Aligned(TextAlign.Left);

    /// <summary>
    /// Registers the label under the action's name and returns it, so the menu and the button share
    /// one object and a text the menu sets appears on the button.
    /// </summary>
    private static Label Labelled(Dictionary<string, Label> labels, string name) =>
        labels[name] = Caption(size: TextSize.Small).Wrapped();

    private static Dropdown Picker(Dictionary<string, Dropdown> dropdowns, string name) => dropdowns[name] = DropdownList(name);

    /// <summary>
    /// The colour comes from the start of the name, so a new action is coloured by how it is named:
    /// "ClearGold" and "LockAllVehicles" are red, "AddChest" and "UnlockSocial" green, and
    /// "IncreaseRank" falls through to blue. The comparison is case-sensitive.
    /// </summary>
    private static Color ColorOf(string action) => action switch
    {
        _ when action.StartsWith("Clear", StringComparison.Ordinal) || action.StartsWith("Lock", StringComparison.Ordinal) => Palette.Red,
        _ when action.StartsWith("Add", StringComparison.Ordinal) || action.StartsWith("Unlock", StringComparison.Ordinal) => Palette.Green,
        "ThrowTestException" => Palette.Amber,
        _ => Palette.Blue,
    };
}
