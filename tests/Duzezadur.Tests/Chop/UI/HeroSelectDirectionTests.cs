namespace Duzezadur.Tests.Chop.UI;

public sealed class HeroSelectDirectionTests
{
    /// <summary>Next, pressed or keyed, brings in the card on its own side, the side where the language's reading goes.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void NextStandsOnTheSideOfTheNextCardAndBringsItIn(string language)
    {
        using var game = AtGameOver(language);
        game.Click("GameOver/Heroes");
        game.Wait(1.2f);
        var name = game.TextOf("HeroSelect/Name");

        var side = MathF.Sign(game.Find("HeroSelect/Next").Rect.WorldBox.Center.X - game.Find("HeroSelect/Previous").Rect.WorldBox.Center.X);
        Assert.Equal(language == "ar" ? -1 : 1, side);
        game.Click("HeroSelect/Next");
        game.Wait(0.6f);
        Assert.NotEqual(name, game.TextOf("HeroSelect/Name"));
        game.Press(side < 0 ? Key.Right : Key.Left);
        game.Wait(0.6f);
        Assert.Equal(name, game.TextOf("HeroSelect/Name"));
    }

    /// <summary>The tick of the chosen hero and a stage's place in the playlist stand in the corner where the reading ends or starts.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void ACardsMarksTakeTheirCornerFromTheReading(string language)
    {
        using var game = AtGameOver(language);
        var rightToLeft = language == "ar";

        game.Click("GameOver/Heroes");
        game.Wait(1.2f);
        var tick = game.Find("HeroSelect/Chosen");
        Assert.Equal(rightToLeft, GameDriver.CenterOf(tick).X < GameDriver.CenterOf(tick.Parent!).X);
        game.Press(Key.Escape);
        game.Wait(0.6f);

        game.Click("GameOver/Stages");
        game.Wait(0.6f);
        game.Click("StageSelect/Mexico/Card");
        game.Wait(0.3f);
        var place = game.Find("StageSelect/Mexico/Place");
        Assert.Equal(rightToLeft, GameDriver.CenterOf(place).X > GameDriver.CenterOf(place.Parent!.Parent!).X);
    }

    private static GameDriver AtGameOver(string language)
    {
        var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var player = new ChopPlayer(game);
        player.StartTraining();
        player.ChopIntoBranch();
        return game;
    }
}
