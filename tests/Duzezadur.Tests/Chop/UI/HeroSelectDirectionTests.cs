namespace Duzezadur.Tests.Chop.UI;

public sealed class HeroSelectDirectionTests
{
    /// <summary>Next, pressed or keyed, brings in the card on its own side, the side where the language's reading goes.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ar")]
    public void NextStandsOnTheSideOfTheNextCardAndBringsItIn(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var player = new ChopPlayer(game);
        player.StartTraining();
        player.ChopIntoBranch();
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
}
