/*
 * Builds the game-over screen and connects it to its two controllers. Build lays out the hero and
 * score, the three figures and the buttons, and catches the nodes it needs in out variables on the
 * way. It then wraps the window in a view and hands those nodes to GameoverController, which fills
 * them, and to GameoverViewController, which handles the buttons. Figure and RecordBadge make the
 * repeated or bulky pieces.
 */
using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

public static class GameoverLayout
{
    /// <summary>
    /// The touch controls lie outside this screen and are passed in because GameoverController
    /// switches them off during a revive offer. The result is the view's button controller, through
    /// which a caller reaches the view and the bottom row.
    /// </summary>
    public static GameoverViewController Build(INode touchControls)
    {
        // The window has to be built first: the out variables assigned inside these nested calls
        // are used by everything below.
        var window = Window(Title("UI_GAMEOVER_TITLE"), close: null).CenteredAt(Anchor.Center, 0, 60).With(
            Well(Palette.Blue).Height(500).Also(new Mask { CornerRadius = 28 }).With(
                Area("Stage").CenteredAt(Anchor.BottomLeft, 225, 50).With(
                    Rays(1300).CenteredAt(Anchor.Center, 0, 170),
                    Picture().Named("Hero").CenteredAt(Anchor.Center).As(out var hero)),
                Column(align: Alignment.Center).Width(400).At(Anchor.Right, -24).With(
                    Caption("UI_GAMEOVER_SCORE", TextSize.Large),
                    Caption(size: TextSize.Score).Named("Score").Size(400, 200).Add(new CountUpDisplay { Delay = 0.1f }).As(out var score),
                    RecordBadge().As(out var record))),
            // The wood that a game pays goes on to the city's building site once the player is back in town: the card says so, so
            // that the logs flying there later are not a surprise.
            Row(20).With(
                Figure("crown", "UI_GAMEOVER_BEST", Print(size: TextSize.Large).Named("Best").As(out var best)),
                Figure("gold", "UI_GAMEOVER_EARNED", Print(size: TextSize.Large).Named("Gold").Tinted(Palette.Leaf).As(out var gold)),
                Figure("wood", "UI_GAMEOVER_WOOD", Print(size: TextSize.Large).Named("Wood").Tinted(Palette.Leaf).As(out var wood))),
            Row(24).With(
                IconButton("Home", Palette.Blue, "home", 168).As(out var home),
                Button("Retry", Palette.Gold, Icon("retry", 88), Caption("UI_GAMEOVER_RETRY", TextSize.Title))
                    .Height(168).Grow().As(out var retry)),
            Row(24).Named("BottomButtons").As(out var bottomButtons));

        var view = View("GameOver", Layer.FullScreen, Transitions.Spring(window), Dimmer().Tinted(Palette.Shadow.WithAlpha(0.5f)), window);
        // The badge is read when the view starts to show, not while it is built.
        // GameoverController has set it by then, so a record gets its own sound.
        view.ShowStarted.Add(() => Sounds.Play("UI", record.Object.ActiveSelf ? "LevelUp" : "PopupOpen"));
        // Also hands back the view, while Add hands back the component added, which is why the
        // chain ends with the controller to return. The delays stagger the counts: each runs for
        // half a second, so the score arrives after about 0.6 seconds, the gold after 0.9 and the
        // wood after 1.1. The best score uses a SimpleIntDisplay instead of a CountUpDisplay.
        return view.Also(new GameoverController
        {
            BestScore = best.Add(new SimpleIntDisplay { Text = best }),
            CurrentScore = score,
            GameCoinsDisplay = gold.Add(new CountUpDisplay { Prefix = "+", Delay = 0.4f, PopsWithItsRow = true, ArrivalSound = new SoundRef("UI", "Coin") }),
            GameWoodDisplay = wood.Add(new CountUpDisplay { Prefix = "+", Delay = 0.6f, PopsWithItsRow = true, ArrivalSound = new SoundRef("Zombie", "WoodPop") }),
            CharacterImage = hero,
            GameOverView = view,
            BottomButtons = bottomButtons.Object,
            NewRecord = record.Object,
            TouchControls = touchControls.Object,
        })
            .Add(new GameoverViewController { View = view, Retry = retry, Home = home, BottomButtons = bottomButtons.Object });
    }

    /// <summary>
    /// The caller makes the value label and passes it in, so it keeps the reference to which Build
    /// later adds the display. The label shares a row with its icon, and that row is what pops when
    /// PopsWithItsRow is set.
    /// </summary>
    private static Image Figure(string icon, string key, Label value) => Well().Size(266, 170).AsColumn(4, new Edges(10, 16), Alignment.Center).With(
        Print(key, TextSize.Small).Tinted(Palette.Bark),
        Row(12).With(Icon(icon, 64), value));

    /// <summary>
    /// The confetti is a child of the badge and plays when enabled, so the one SetActive call in
    /// GameoverController decides both: an inactive badge throws none.
    /// </summary>
    private static Image RecordBadge() =>
        Ribbon(Caption("UI_GAMEOVER_RECORD"), Palette.Gold).Named("NewRecord").Size(370, 100)
            .Also(new Idle { Swell = 0.04f, Period = 0.8f })
            .With(Area("Confetti").CenteredAt(Anchor.Center).Add(new ParticleEmitter
            {
                Sprites = [Art.Get("fx/confetti")],
                Colors = [Palette.Gold, Palette.Green, Palette.Red, Palette.Purple, Color.White],
                Burst = 60,
                Angle = (50, 170),
                Speed = (400, 1300),
                Size = (18, 30),
                Spin = (-500, 500),
                Lifetime = (1.2f, 2),
                Gravity = 900,
                Drag = 1.6f,
                PlayOnEnable = true,
            }));
}
