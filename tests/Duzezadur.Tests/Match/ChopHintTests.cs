using Duzezadur.Game.Chop;

namespace Duzezadur.Tests.Match;

public sealed class ChopHintTests
{
    /// <summary>
    /// The words under the chop keys, shown at Go, stand off our hero on whichever side he stands, inside the window and covered by
    /// nothing. German writes the longest word.
    /// </summary>
    [Fact]
    public void TheChopHintsWordsStandOffOurHeroOnEitherSide()
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = "de" });
        var chopper = new ChopPlayer(game);
        game.Click("Hub/Battle");
        game.Until(() => chopper.Hero.Playing, "the round", timeout: 20);
        var camera = game.Get<ChopWorld>().Camera;
        foreach (var side in new[] { Side.Right, Side.Left })
        {
            // A chop would take the hint away, so the hero only steps to the side.
            game.Do(() => chopper.Hero.Figure.ChangeSide(side));
            game.Wait(0.3f);
            var body = chopper.Hero.Figure.Renderer.Bounds;
            var hero = Box.Between(camera.WorldToScreen(body.Min), camera.WorldToScreen(body.Max));
            foreach (var hint in new[] { "LeftHint", "RightHint" })
            {
                var word = game.Find($"{GameplayPopups.TapTap}/{hint}/Word").Rect.WorldBox;
                Assert.False(word.Overlaps(hero), $"the {hint}'s word {word} lies over our hero {hero} on the {side}");
                Assert.True(word.Min.X >= 0 && word.Max.X <= Screen.Width && word.Min.Y >= 0, $"the {hint}'s word {word} leaves the window");
            }

        }

        Assert.Empty(game.CoveredTexts());
    }
}
