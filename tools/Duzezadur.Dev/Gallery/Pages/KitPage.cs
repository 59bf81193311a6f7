/*
 * Builds a sheet of the interface's widgets and drives it through a live game for three pictures:
 * the widgets, the quit popup and the notices. Play puts the tree from Widgets under the active
 * scene's root, poses it with real input, and hides it again before any popup opens. Sample and
 * Cards only build pieces of that tree. Play finds widgets by the names given there, so the two
 * must change together.
 */
using Duzezadur.Dev.Driver;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;

namespace Duzezadur.Dev.Gallery;

public sealed class KitPage : GalleryPage
{
    protected override void Play(GameDriver game, Action<string> shot)
    {
        var widgets = Widgets().Under(game.Loop.Scenes.Active.Root);
        widgets.ShowInstantly();
        // Typing needs the field focused first, and both come before the press below, which has to
        // stay held until the picture is taken.
        game.Click("Name");
        game.Type("Oak Squad");
        game.Loop.Input.ReportPointerButton(game.Reach("Pressed"), down: true);
        game.Wait(0.3f);
        shot("widgets");
        // Released at the default point rather than over the button, and before the view goes, so
        // that no press is carried over to the popups.
        game.Loop.Input.ReportPointerButton(default, down: false);
        widgets.HideInstantly();

        var popups = game.Get<PopupSpawner>();
        popups.ShowQuitApp(null);
        game.Wait(0.5f);
        shot("quit");
        game.Click("Stay");

        // The notices speak the page's language, as the game's own do. A lesson's message takes the place of the greeting's; the
        // short notice is one that the hub itself gives and that speaks of nothing on it.
        popups.HideMessagePopup();
        popups.ShowMessagePopup(LocalizationManager.GetText("UI_MESSAGE_MERGE_TURRETS"));
        popups.ShowInfoUIPopup(LocalizationManager.GetText("UI_AD_FAIL_MESSAGE"), true, 3);
        game.Wait(0.5f);
        shot("notices");
    }

    /// <summary>
    /// Samples sit beside their variants so that one picture compares them: a switch on and off, a
    /// button at rest, held and not interactable. Only the held look needs input from Play; the
    /// rest is set by Configure while building.
    /// </summary>
    private static UIView Widgets() => View("Kit", Layer.FullScreen, Transitions.Fade, Wallpaper(), Column(30, 40).Fill().With(
        Row(50).With(Pill("cup", Caption().Showing("240")), Pill("gold", Caption().Showing("1,850")), Pill("diamond", Caption().Showing("36"))),
        Ribbon(Title().Showing("Interface kit")),
        Row(20).With(Sample("Main", Palette.Gold), Sample("Buy", Palette.Green).With(Icon("gold"), Badge()), Sample("Other", Palette.Blue)),
        Row(20).With(Sample("Close", Palette.Red), Sample("Pressed", Palette.Gold), Sample("Off", Palette.Green).Configure(it => it.Interactable = false)),
        Row(20).With(
            IconButton("Menu", Palette.Blue, "menu"), RoundButton("Next", Palette.Green, "right"), CloseButton(),
            Switch("On").Configure(it => it.IsOn = true), Switch("Off"), KeyCap(Print().Showing("A"))),
        Bar(Palette.Green, caption: Caption(size: TextSize.Small).Showing("14 / 20")).Configure(it => it.Value = 0.7f),
        Bar(Palette.Gold, 32).Configure(it => it.Value = 0.25f),
        SliderBar("Slider").Configure(it => it.Value = 0.4f),
        InputField("Name"),
        Panel(Palette.Cream).AsColumn(20, 36).With(
            Paragraph().Showing("Ink on cream wraps, and can hold <sprite name=\"UI_gold_icon\"> icons and <color=#f0594b>colour</color>."),
            Well().AsRow(20, new Edges(28, 20)).With(Icon("heart"), Print().Showing("Health"), Spacer(), Print().Tinted(Palette.Leaf).Showing("+15"))),
        Scroller(Grid(4, 225, 270, 24, 12).With(new[] { Palette.Blue, Palette.Amber, Palette.Purple, Palette.Slate }.SelectMany(Cards))).Grow()));

    /// <summary>
    /// The text is both the button's name and its caption, so rewording the sample "Pressed" would
    /// also break the lookup in Play.
    /// </summary>
    private static Button Sample(string text, Color color) => Button(text, color, Caption(size: TextSize.Large).Showing(text)).Grow();

    /// <summary>
    /// Two cards for each colour, so the four colours above give eight. The highlight goes on the
    /// blue axe card alone; the other colours pass null in its place.
    /// </summary>
    private static IEnumerable<INode> Cards(Color color) =>
        [Panel(color).With(Icon("axe", 150), color == Palette.Blue ? Highlight() : null), Panel(color).With(Icon("lock", 110))];
}
