using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.UI;

namespace Duzezadur.Game.Hub.UI;

public static class IslandLayout
{
    private const float Margin = 24;
    private const float MainButtonHeight = 160;
    private const float ReviveButtonHeight = 116;
    private const float BesideBoard = -590;
    private const float BelowTopBar = -(TopDetailsLayout.Height + Margin);
    private const float MenuSize = 120;
    private const float ColumnSpacing = 18;
    /// <summary>How high the dock under the main buttons stands from the screen's foot; the town scrolls under it.</summary>
    public const float DockHeight = 574;

    /// <summary>How high the foot of the main buttons stands from the screen's: on the chest slots, above the navigation bar.</summary>
    public const float MainButtonsFoot = NavigationBarLayout.Height + BelowChests + ChestSlotsLayout.Height + AboveChests;

    private const float BelowChests = 18;
    private const float AboveChests = 16;

    // The dock's top edge fades in over the city in its first 2.5 %.
    public const float DockFade = 16;

    // On the road between the city and the board, across from where the ambulance stops: low and slim enough that, bobbing, it
    // touches neither the gold bag's tag above it nor a cell below.
    private const float OnTheRoad = -458;

    public static IslandUIView Build()
    {
        var passage = new MapPassage();
        var menu = Menu();
        return View("Hub", Layer.Page, Transitions.Fade,
                // The city ends just above the main buttons in a dock on which they and the chest slots stand, rather than
                // over the cut-off tags of a town row scrolled under them.
                Picture(Shape("dock", Palette.Night)).Named("Dock").Height(DockHeight).Across(Anchor.Bottom)
                    .Also(new Occluder { Inset = new Edges(0, DockFade, 0, 0) }),
                Column(AboveChests).Across(Anchor.Bottom, NavigationBarLayout.Height + BelowChests, Margin).With(
                    MainButtons().As(out var buttons),
                    ChestSlotsLayout.Row()),
                // Beside the board, the one place where a button's column hides nothing of the town from the resting view to the
                // first row. The town is not mirrored, and its two sides match but for the woodshed and the gold bag, so in a mirrored
                // reading the column crosses to the other side and keeps its height.
                Column(ColumnSpacing, align: Alignment.Start).At(Anchor.TopLeft, 10, BesideBoard).MirroredWithReading().With(
                    // Its dot crosses with it, as the screen's edge would cut it on the outer corner.
                    TasksButton.Build().As(out var tasks).With(Badge().MirroredWithReading().As(out var tasksBadge)),
                    IconButton("Map", Palette.Blue, "map").OnClick(passage.OnShowIslandView).As(out var map)),
                // In the mirrored corner the menu would stand on the woodshed's roof, so there it takes the tasks button's place beside
                // the board instead, below the shed's tag.
                IconButton("Menu", Palette.Blue, "menu", MenuSize).OnClick(menu.Show).At(Anchor.TopRight, -Margin, BelowTopBar).MirroredWithReading()
                    .ShiftedWhenMirrored(new Vector2(Margin - 10, BesideBoard - BelowTopBar)),
                Button("NextCity", Palette.Gold, Caption("UI_NEXT_CITY"), Arrow("right", 56)).Height(108).Also(new Idle { Bob = 6 }).At(Anchor.TopRight, -Margin, OnTheRoad).MirroredWithReading()
                    .OnClick(Locate.Call<CityCompletionFlow>(flow => flow.ShowCityCompletedViewFromButton())).As(out var nextCity),
                WavesRoadLayout.Build(Anchor.Top, -660).As(out var road))
            .With(menu).Also(passage).Add(new IslandUIView
            {
                Buttons = buttons,
                Revive = buttons.Revive,
                ContextMenu = menu,
                DailyTasksButton = tasks,
                DailyTasksNotification = tasksBadge,
                NextCityButton = nextCity,
                IslandButton = map,
                WavesRoad = road,
            });
    }

    private static IslandButtons MainButtons()
    {
        var slots = Enumerable.Range(0, 3).Select(_ => PowerUpSlotUIElement.Build(132)).ToList();
        return Row(20, align: Alignment.End).Named("MainButtons").Height(MainButtonHeight).With(
                Button("Training", Palette.Blue, Icon("axe", 80), Caption("UI_TRAINING", TextSize.Large)).Height(144).Grow(0.72f)
                    .OnClick(Flow(flow => flow.OnTraining())).As(out var training),
                Row(10).Named("PowerUps").Height(MainButtonHeight).With(slots).As(out var powerUps),
                Main("Battle", Palette.Gold, "duel", Title("UI_BATTLE"), flow => flow.OnBattle()).As(out var battle),
                Main("LeagueBattle", Palette.Gold, "league", Title("UI_LEAGUE_BATTLE"), flow => flow.OnLeagueBattle()).As(out var league)
                    .With(Badge().As(out var leagueBadge)),
                Main("StartWave", Palette.Gold, "zombie", Title().As(out var waveText), flow => flow.OnWaveReady()).As(out var wave),
                Main("MasterDuel", Palette.Gold, "crown", Title().As(out var bossText), flow => flow.OnMasterDuel()).As(out var boss),
                Revive().As(out var revive))
            .Add(new IslandButtons
            {
                Training = training,
                Battle = battle,
                LeagueBattle = league,
                LeagueNotification = leagueBadge,
                StartWave = wave,
                StartWaveText = waveText,
                MasterDuel = boss,
                StartBossText = bossText,
                Revive = revive,
                PowerUps = powerUps,
                PowerUpSlots = slots,
            });
    }

    private static Button Main(string name, Color color, string icon, Label text, Action<GameplayManager> start) =>
        Button(name, color, Icon(icon, 100), text).Height(MainButtonHeight).Grow().OnClick(Flow(start));

    private static ReviveControls Revive()
    {
        // The countdown stands over the two buttons within the gap that the board leaves above them: floating higher, it hid the
        // lowest row's turrets and their level badges.
        var controls = Column(6).Named("Revive").Grow().Inactive().With(
                Row().With(Well(Palette.Shadow).AsRow(12, new Edges(26, 6)).With(Icon("heart", 44), Caption().As(out var countdown))),
                Row(20).With(
                    Button("ReviveByAd", Palette.Video, Icon("ad", 68), Caption("UI_BUTTON_REVIVE_NOW", TextSize.Large)).Height(ReviveButtonHeight).Grow()
                        .As(out var ad),
                    Button("ReviveByDiamonds", Palette.Green, Caption(size: TextSize.Large).As(out var price)).Height(ReviveButtonHeight).Grow()
                        .As(out var diamonds)))
            .Add(new ReviveControls { WhileReviveText = countdown, ReviveNowButton = diamonds, ReviveNowButtonDiamondsText = price });
        ad.OnClick(controls.OnReviveNowAd);
        diamonds.OnClick(controls.OnReviveNowDiamonds);
        return controls;
    }

    private static UIView Menu()
    {
        var entries = Panel(Palette.Cream).Width(600).At(Anchor.TopRight, -Margin, BelowTopBar).MirroredWithReading().TakingHits().AsColumn(14, new Edges(26, 26, 26, 36));
        var menu = View("HubMenu", Layer.FullScreen, Transitions.Spring(entries), Dimmer().QuietlyClickable("Outside").As(out var outside), entries);
        outside.OnClick(menu.Hide);
        entries.With(
            Entry("Minigames", "minigames", "UI_MINIGAMES", Locate.Call<PopupSpawner>(popups => popups.ShowMinigames())),
            Entry("LocalGame", "lan", "UI_MENU_LOCAL_GAME", Locate.Call<Net.Lan.LanLobbyUIView>(lobby => lobby.Open())),
            Entry("Masters", "crown", "UI_MENU_MASTERS", Locate.Call<IslandUIView>(hub => hub.ShowMasters())),
            Entry("Leaderboards", "leaderboard", "UI_MENU_LEADERBOARDS", () => DuzezadurLeaderboards.ShowLeaderboards()),
            Entry("Achievements", "achievement", "UI_MENU_ACHIEVEMENTS", DuzezadurAchievements.ShowAchievements),
            Entry("Options", "gear", "UI_OPTIONS", Locate.Call<PopupSpawner>(popups => popups.ShowOptions())));
        return menu;

        Button Entry(string name, string icon, string key, Action open) =>
            Button(name, Palette.Blue, Icon(icon, 80), Caption(key, TextSize.Large).Aligned(TextAlign.Left).Grow()).OnClick(menu.Hide).OnClick(open);
    }

    private static Action Flow(Action<GameplayManager> start) => Locate.Call(start);
}
