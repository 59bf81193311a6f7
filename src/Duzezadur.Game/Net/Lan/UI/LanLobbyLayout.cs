/*
 * Builds the lobby's tree of scene objects and hands its parts to the components that run it.
 * Build makes the slots and seats first, because the tree and the components must share the same
 * ones, then lays out the Start, Searching and Room panels, adds the components and last ties the
 * buttons to them. ServerSlot and Seat each make one repeated piece. Which panel shows is not
 * settled here but by LanLobbyUIView.
 */
using Duzezadur.Game.Match;
using Duzezadur.Game.Match.UI;

namespace Duzezadur.Game.Net.Lan;

/// <summary>The local-network lobby: host or find a game, the list of found hosts, and the host's room with its four seats.</summary>
public static class LanLobbyLayout
{
    // Four places of the games found run down the panel to its button.
    private const float ServerSlotHeight = 225;

    /// <summary>
    /// Returns the component that runs the lobby, not the view it sits on; that one is reached
    /// through its View property. The manager passed in is shared by the lobby and every server
    /// slot, so a press on a found host acts on the same manager that searched.
    /// </summary>
    public static LanLobbyUIView Build(WiFiGameManager manager)
    {
        // The list has to be made here and now. The slots are walked several times below, for the
        // places, the holders and the displays, and a lazy sequence would build new ones on each
        // walk, leaving the browser to fill slots that are not on the screen.
        var slots = Enumerable.Range(0, 4).Select(_ => ServerSlot(manager)).ToList();
        // One seat for each possible player. A seat's position in this list is the player index it
        // shows, and as with the slots, the grid and the lobby must get the same objects.
        var seats = Enumerable.Range(0, MultiplayerManager.MaxPlayers).Select(_ => Seat()).ToList();
        var mode = Selector("Mode", showExtraText: true);
        // All three panels stand in the same column and each of them grows, so they share its
        // height unless only one is active, which ShowPanel sees to. In the Games area two columns
        // with the same gap and row height lie over each other, so that a filled slot covers the
        // faint place behind it.
        var view = View("LanLobby", Layer.FullScreen, Transitions.FadeOver(0.2f),
            Wallpaper(Palette.Navy),
            Column(28, new Edges(50, 70, 50, 80)).Fill().With(
                // Right to left, the row mirrors and the close button takes the top left corner, as on every other screen.
                Row(20).Height(150).With(
                    Ribbon(Title("UI_LAN_TITLE"), Palette.Blue).Grow(),
                    CloseButton().As(out var close)),
                // Sized so that a four-line introduction, as the German is, leaves the three buttons inside the panel.
                Panel(Palette.Cream).Named("Start").Grow().AsColumn(30, new Edges(48, 56)).As(out var start).With(
                    Picture(Shape("round", Palette.Blue)).Size(230).With(Icon("lan", 165)),
                    Paragraph("UI_LAN_INTRO", TextSize.Large),
                    Row(0).Height(300).With(
                        Figure(300).Configure(figure => figure.Show(3, Chop.DuzezadurState.Chop)).Object,
                        Figure(330).Configure(figure => figure.Show(0, Chop.DuzezadurState.Chop)).Object,
                        Figure(300).Configure(figure => figure.Show(7, Chop.DuzezadurState.Chop)).Object),
                    Spacer(),
                    TextButton("Host", Palette.Gold, "UI_LAN_HOST").Height(150).As(out var host),
                    TextButton("Find", Palette.Blue, "UI_LAN_FIND").Height(150).As(out var find),
                    TextButton("QuickMatch", Palette.Green, "UI_LAN_QUICK_MATCH").Height(150).As(out var quick)),
                Panel(Palette.Cream).Named("Searching").Grow().AsColumn(28, new Edges(48, 50)).As(out var searching).With(
                    Row(20).Height(110).With(Icon("search", 90).Tinted(Palette.Blue).Also(new Idle { Swell = 0.12f, Period = 0.8f }), Print("UI_LAN_SEARCHING", TextSize.Title).Grow()),
                    Paragraph("UI_LAN_SEARCH_HINT"),
                    // Each place of the list waits as a faint row until a game found on the network takes it.
                    Area("Games").Grow().With(
                        Column(20).Named("Places").Fill().With(slots.Select(_ => Well().Named("Place").Height(ServerSlotHeight)
                            .With(Icon("search", 80).Tinted(Palette.Bark.WithAlpha(0.3f)).CenteredAt(Anchor.Center)))),
                        Column(20).Fill().With(slots.Select(slot => slot.Holder))),
                    TextButton("Cancel", Palette.Red, "UI_LAN_CANCEL").Height(150).As(out var cancel)),
                // The mode and its setting stand midway between the seats and the buttons, so that a mode with no setting leaves
                // no bare band over the buttons.
                Panel(Palette.Cream).Named("Room").Grow().AsColumn(24, new Edges(40, 44)).As(out var room).With(
                    Grid(2, 460, 390, 20).Named("Seats").With(seats.Select(seat => seat.Object)),
                    Spacer(),
                    mode.Object,
                    Well().AsRow(16, 16).Named("Setting").As(out var settingRow).With(
                        RoundButton("Less", Palette.Blue, "minus", 96).As(out var less),
                        Column().Grow().With(Print(size: TextSize.Small).Tinted(Palette.Bark).As(out var settingLabel), Print(size: TextSize.Title).As(out var setting)),
                        RoundButton("More", Palette.Blue, "plus", 96).As(out var more)),
                    Spacer(),
                    Well().AsRow(20, 20).Named("NotFindable").As(out var notFindableRow).With(
                        Icon("alert", 90), Paragraph(size: TextSize.Small).Aligned(TextAlign.Left).Grow().As(out var notFindable)),
                    Paragraph("UI_LAN_WAITING_FOR_HOST").As(out var waiting),
                    Row(24).Height(170).With(
                        TextButton("Leave", Palette.Red, "UI_LAN_LEAVE").Grow().As(out var leave),
                        Button("StartGame", Palette.Gold, Icon("play", 90), Caption("UI_LAN_START", TextSize.Title)).Grow().As(out var startGame)))));
        // The host starts the game; the others wait for it.
        room.Add(new OnEnableHostCheck
        {
            CheckIfHost = true,
            CheckIfOnline = true,
            WhenTrue = () => (startGame.Object.ActiveSelf, waiting.Object.ActiveSelf) = (true, false),
            WhenFalse = () => (startGame.Object.ActiveSelf, waiting.Object.ActiveSelf) = (false, true),
        });
        // Sits on the searching panel and not on the view, so that it is enabled and disabled with
        // that panel and clears its list both times. The displays go in the order of the rows,
        // though the browser picks among the free ones at random.
        var browser = searching.Add(new DuzezadurNetworkDiscoveryUIManager { ServerDisplays = [.. slots.Select(slot => slot.Display)] });
        // The order of ModeButtons matters: less, more, previous, next. The lobby's OnCreate skips
        // the first two and gives the other two the steps -1 and 1. Previous and Next are found by
        // name inside the selector, so renaming them there breaks the lobby here.
        var lobby = view.Add(new LanLobbyUIView
        {
            WiFiGameManager = manager,
            StartPanel = start.Object,
            SearchingPanel = searching.Object,
            RoomPanel = room.Object,
            Browser = browser,
            Seats = seats,
            Mode = mode,
            SettingRow = settingRow.Object,
            SettingLabel = settingLabel,
            Setting = setting,
            Waiting = waiting,
            NotFindable = notFindable,
            NotFindableRow = notFindableRow.Object,
            StartButton = startGame,
            ModeButtons = [less, more, mode.Object.FindChild("Previous")!.Get<Button>(), mode.Object.FindChild("Next")!.Get<Button>()],
        });
        // Tied only now, since the handlers belong to the lobby just added. Find and Cancel go
        // straight to the manager, and the lobby picks its panel when StateChanged is raised. The
        // selector's Previous and Next are missing from these lines because the lobby ties them
        // itself.
        close.OnClick(lobby.OnCloseClicked);
        host.OnClick(lobby.OnHostClicked);
        find.OnClick(manager.ScanWiFi);
        quick.OnClick(lobby.AttemptStartQuickMatch);
        cancel.OnClick(manager.CancelWiFiScan);
        leave.OnClick(lobby.OnLeaveClicked);
        startGame.OnClick(lobby.OnStartClicked);
        less.OnClick(lobby.OnLessClicked);
        more.OnClick(lobby.OnMoreClicked);
        return lobby;
    }

    /// <summary>
    /// The holder carries both the button and the display, so that scaling or activating it takes
    /// the whole slot along.
    /// </summary>
    private static (SceneObject Holder, DuzezadurNetworkDiscoveryServerDisplay Display) ServerSlot(WiFiGameManager manager)
    {
        var face = OnlinePlayerCharacterDisplay.Build(24);
        var name = Caption(size: TextSize.Large).Aligned(TextAlign.Left);
        var button = Button("Server", Palette.Green,
            Well(Palette.Cream).Size(120).With(face.Object.Fill(6)),
            name.Grow(),
            Caption("UI_LAN_JOIN", TextSize.Large)).Height(ServerSlotHeight);
        // Inactive until a host takes the slot: SetData activates it and grows it from zero. The
        // browser calls the display directly, which works while the holder is still inactive.
        var holder = Area("ServerSlot").Height(ServerSlotHeight).With(button.Object.Fill()).Inactive();
        var display = holder.Add(new DuzezadurNetworkDiscoveryServerDisplay
        {
            ScaleTarget = holder,
            HostNameDisplay = name.Add(new SimpleStringDisplay { Text = name }),
            CharacterDisplay = face,
            WiFiGameManager = manager,
        });
        // Tied once, before any host is known. Connect reads the address at the press and does
        // nothing on an empty slot.
        button.OnClick(display.Connect);
        return (holder, display);
    }

    /// <summary>
    /// The name and the free-seat text take nearly the same spot, 12 and 10 from the bottom, and
    /// would overlap if both were shown.
    /// </summary>
    private static LanSeat Seat()
    {
        var figure = Figure(290);
        return Picture(Shape("well", Color.White)).Named("Seat").As(out var background).With(
                // The participant stands on its name, inside the seat.
                figure.Object.At(Anchor.Bottom, 0, LanSeat.FeetOverName),
                Caption(size: TextSize.Normal).Named("Name").Size(420, 64).At(Anchor.Bottom, 0, 12).As(out var name),
                Print("UI_LAN_SEAT_FREE", TextSize.Small).Wrapped().Tinted(Palette.Bark).Named("Free").Size(400, 92).At(Anchor.Bottom, 0, 10).As(out var free))
            .Add(new LanSeat { Background = background, Figure = figure, Name = name, FreeText = free });
    }
}
