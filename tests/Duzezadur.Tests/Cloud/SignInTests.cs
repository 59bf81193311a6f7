using Duzezadur.Dev.Driver;
using Duzezadur.Game.Cloud;

namespace Duzezadur.Tests.Cloud;

public class SignInTests
{
    [Fact]
    public void SignsIn()
    {
        using var game = GameDriver.AtHub();
        Assert.True(game.Await(game.Get<DuzezadurFirestore>().LoginToFirestore), string.Join('\n', game.Logger.Errors));
        game.RestartToHub();
        Assert.True(game.Await(game.Get<DuzezadurFirestore>().LoginToFirestore));
        Assert.Equal("1", game.Get<DuzezadurFirestore>().OurPlayer?.Id);
    }
}
