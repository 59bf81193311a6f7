/*
 * Builds the board of weekly champions: a prize panel, a bar with the number defeated, a timer,
 * the grid of portraits, a line about waves and an OK button. Board creates a fixed number of
 * portraits through Champion and gives the same objects to both the grid and the board component.
 * Texts, portraits and the prize car stay unset until the component's Render.
 */
using Duzezadur.Game.Match.UI;
using Duzezadur.Game.Zombie.Progression;

namespace Duzezadur.Game.Zombie.UI;

public static class ChampionsLayout
{
    public static MasterDuelChampionsUIElement Board()
    {
        // ToList matters: the sequence is used twice, and without it each pass would build new
        // portraits, leaving the component to update ones that aren't in the grid. The count is
        // the default number of champions and so the most the board can show.
        var champions = Enumerable.Range(0, MasterDuelManager.DefaultMasterDuelChampionsCount).Select(_ => Champion()).ToList();
        var board = Column(20, new Edges(40, 16), justify: Alignment.Center).Named("ChampionsBoard").With(
                Panel(Palette.Purple).Height(290).AsRow(8, new Edges(36, 20, 24, 30)).With(
                    Caption(size: TextSize.Small).Wrapped().Aligned(TextAlign.Left).Grow().As(out var info),
                    Area("Prize").Size(440, 230).With(
                        Rays(420),
                        Picture().Size(350, 220).At(Anchor.Left).As(out var car),
                        Picture("chests/epic").Size(180).At(Anchor.BottomRight, 0, -12))),
                Row(24).With(
                    Bar(Palette.Green, 72, Caption(size: TextSize.Small).Named("Defeated").As(out var defeated)).Grow().As(out var bar),
                    Caption().Named("Timer").As(out var timer)),
                Grid(5, 184, 184, 20).With(champions),
                Caption(size: TextSize.Small).Tinted(Palette.Gold).Wrapped().As(out var moreWaves),
                TextButton("Ok", Palette.Green, "UI_OK").Width(440).As(out var ok))
            .Add(new MasterDuelChampionsUIElement
            {
                DefeatedText = defeated,
                DefeatedBar = bar,
                TimerText = timer,
                InfoText = info,
                MoreWavesInfoText = moreWaves,
                Car = car,
                OkButton = ok,
                Champions = champions,
            });
        // Bound to the board's own method, since the real action arrives only with Render.
        ok.OnClick(board.OnOkClicked);
        return board;
    }

    /// <summary>
    /// The dark square shows as a rim of 7 around the white one. White is only a starting colour,
    /// replaced when Init picks one for the portrait.
    /// </summary>
    private static MasterDuelChampionUIElement Champion() => Solid(Palette.Ink, 34).Named("Champion").With(
            Solid(Color.White, 28).Fill(7).As(out var background),
            OnlinePlayerCharacterDisplay.Build(28).Fill(7).As(out var portrait),
            Icon("close", 150).Tinted(Palette.Red).As(out var cross))
        .Add(new MasterDuelChampionUIElement { CharacterDisplay = portrait, Background = background, Cross = cross });
}
