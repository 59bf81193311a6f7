using Duzezadur.Game.Shell;

namespace Duzezadur.Game.Chop;

/// <summary>The hints and verdicts that appear over a running game, for <see cref="PopupSpawner.ShowGameplayPopup"/>.</summary>
public static class GameplayPopups
{
    public const string TapTap = "TapTapPopup";
    public const string TimeOut = "GameplayTimeOutPopup";
    public const string YouWin = "GameplayYouWinPopup";
    public const string YouLose = "GameplayYouLosePopup";

    public static void Register(PopupLibrary library)
    {
        library.Register(TapTap, TapHint);
        library.Register(TimeOut, () => Verdict("UI_TIME_OUT", "timer", Palette.Blue, new SoundRef("Chop", "TimeOut")));
        library.Register(YouWin, () => Verdict("UI_ROUND_WON", "crown", Palette.Green, new SoundRef("Chop", "Win")));
        library.Register(YouLose, () => Verdict("UI_ROUND_LOST", "skull", Palette.Purple, new SoundRef("Chop", "Lose")));
    }

    public static Image ArrowKey(Side side) => KeyCap(Icon(side == Side.Left ? "left" : "right", 48).Tinted(Palette.Ink));

    // Its keys stay between the window's edge and a match's power-up tray or boost button, and its word stands under them, off the
    // hero who stands above it on his side. The word has a dark plate of its own, as it lies over whatever ground the location draws.
    private static StackLayout SideHint(Side side) => Column(4, align: Alignment.Center).Named($"{side}Hint")
        .CenteredAt(Anchor.Bottom, side.Sign() * 440, 150).Also(new Idle { Bob = 8, Period = 0.8f }).With(
            ArrowKey(side),
            Picture(Shape("track", Palette.Night)).Named("Word").Height(54).AsRow(padding: new Edges(14, 0, 14, 2)).With(
                Caption("UI_TAP", TextSize.Small)));

    private static TapHintUIPopup TapHint() =>
        Popup(Layer.Hud + 1, Transitions.Fade, SideHint(Side.Left), SideHint(Side.Right)).Add(new TapHintUIPopup());

    private static VerdictUIPopup Verdict(string key, string icon, Color color, SoundRef sound)
    {
        var banner = Area("Banner").CenteredAt(Anchor.Center, 0, 190).With(
            Rays(900),
            Ribbon(Caption(key, TextSize.Huge), color).Size(860, 200).With(Icon(icon, 190).CenteredAt(Anchor.Top, 0, 60)));
        return Popup(Layer.FullScreen, Transitions.Spring(banner), banner).Add(new VerdictUIPopup { Sound = sound });
    }
}
