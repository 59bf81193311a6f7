using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Tests.Chop;

public sealed class BoostHintTests
{
    /// <summary>
    /// The first boost of a race is shown by a finger that presses the button and swipes up; all along, the button's word and
    /// the key's name read whole, and the press lands on the button.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ar")]
    [InlineData("ja")]
    public void TheFingerPressesTheBoostButtonAndLeavesItsWordsReadable(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var player = new ChopPlayer(game);
        player.StartTraining();
        LocationPlaylist.MoveToRace();
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.RaceGame, 100);
        player.ChopSafely(20);
        player.ChopIntoBranch();
        game.Until("BoostHint/Target/Icon", timeout: 2);

        var (button, finger) = (game.Find("BoostOffer/Boost"), game.Find("BoostHint/Target/Icon"));
        Assert.True(button.Rect.WorldBox.Contains(GameDriver.CenterOf(finger)));
        for (var step = 0; step < 15; step++)
        {
            Assert.DoesNotContain(game.CoveredTexts(), text => text.Contains("/BoostOffer/", StringComparison.Ordinal));
            game.Wait(0.1f);
        }
    }
}
