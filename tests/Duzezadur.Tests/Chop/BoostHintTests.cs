using Duzezadur.Game.Chop;
using Duzezadur.Game.Match;

namespace Duzezadur.Tests.Chop;

public sealed class BoostHintTests
{
    /// <summary>
    /// The first boost of a race is shown by a finger that presses the button and holds it a moment; all along, the button's word and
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
        RaceIntoABranch(game);
        game.Until("BoostHint/Target/Icon", timeout: 2);

        var (button, finger) = (game.Find("BoostOffer/Boost"), game.Find("BoostHint/Target/Icon"));
        Assert.True(button.Rect.WorldBox.Contains(GameDriver.CenterOf(finger)));
        for (var step = 0; step < 15; step++)
        {
            Assert.DoesNotContain(game.CoveredTexts(), text => text.Contains("/BoostOffer/", StringComparison.Ordinal));
            game.Wait(0.1f);
        }
    }

    /// <summary>
    /// The finger shows whole and solid while it presses: it fades in quickly, holds the press long enough to be seen, and no part of
    /// the hand hangs below the window's edge.
    /// </summary>
    [Fact]
    public void TheFingerPressesSolidAndWholeInsideTheWindow()
    {
        using var game = GameDriver.AtHub();
        RaceToTheBoostOffer(game);
        game.Until("BoostHint/Target/Icon", timeout: 2);
        var (hint, finger) = (UIGroup.Of(game.Find("Boosting/BoostOffer/Boost/Mark/BoostHint")), game.Find("BoostHint/Target/Icon"));
        var solid = 0f;
        for (var step = 0; step < 40; step++)
        {
            if (hint.Alpha > 0)
                Assert.True(finger.Rect.WorldBox.Min.Y >= 0, $"the hand reaches {finger.Rect.WorldBox.Min.Y:0} below the window");
            solid += hint.Alpha >= 1 ? 0.05f : 0;
            game.Wait(0.05f);
        }

        Assert.True(solid >= 1.2f, $"the finger stands solid for {solid:0.00} s");
    }

    /// <summary>
    /// While the boost is offered its sign stands whole, breathing in size only, so that nothing behind it shows through its plate;
    /// once the boost is taken the sign is gone before the boost is over.
    /// </summary>
    [Fact]
    public void TheBoostSignStaysWholeWhileOfferedAndGoesWhenTaken()
    {
        using var game = GameDriver.AtHub();
        var player = RaceToTheBoostOffer(game);
        game.Until("BoostOffer/Boost", timeout: 2);

        var sign = UIGroup.Of(game.Find("Boosting/BoostSign"));
        game.Wait(0.4f);
        var sizes = new HashSet<float>();
        for (var step = 0; step < 20; step++)
        {
            Assert.Equal(1, sign.Alpha);
            sizes.Add(game.Find("BoostSign/Sign").Rect.Size.X);
            game.Wait(0.1f);
        }

        Assert.True(sizes.Count > 1, "the sign breathes");
        game.Press(Key.Space);
        game.Wait(0.05f);
        Assert.True(player.Hero.Boosting);
        game.Wait(0.25f);
        Assert.True(sign.Alpha < 0.05f, $"the sign still shows at {sign.Alpha}");
    }

    /// <summary>Runs into the branch and gets up again with a first-aid kit, which offers the boost.</summary>
    private static ChopPlayer RaceToTheBoostOffer(GameDriver game)
    {
        var player = RaceIntoABranch(game);
        Bus.Publish(new FirstAidKitClickedEvent(player.Hero.PlayerIdentifier));
        return player;
    }

    /// <summary>Trains on the race's tree and runs into a branch after twenty chops, which earns the first boost.</summary>
    private static ChopPlayer RaceIntoABranch(GameDriver game)
    {
        var player = new ChopPlayer(game);
        player.StartTraining();
        LocationPlaylist.MoveToRace();
        (GamemodeSetup.CurrentGamemode, GamemodeSetup.GamemodeSetting) = (GameMode.RaceGame, 100);
        player.ChopSafely(20);
        player.ChopIntoBranch();
        return player;
    }
}
