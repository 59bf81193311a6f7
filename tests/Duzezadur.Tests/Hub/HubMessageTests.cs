using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;

namespace Duzezadur.Tests.Hub;

public sealed class HubMessageTests
{
    /// <summary>
    /// The message over the city leaves the levels and prices of its buildings readable: hung under the top bar in the hub, above the
    /// lowest row, and docked at the foot while a part of the main building is restored, where the row cut by the foot lies whole
    /// behind it. German writes the longest greeting.
    /// </summary>
    [Fact]
    public void TheMessageOverTheCityHidesNoBuildingsLevelOrPrice()
    {
        using var game = new GameDriver(new DriverOptions { Language = "de" });
        game.ReachHub();
        game.BuildSlots(5);
        game.Wait(1);
        Assert.True(game.Shows("Message"));
        Assert.Empty(game.CoveredTexts());

        game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: true);
        game.BuildSlots(13);
        game.Get<CityCompletionFlow>().StartUpgradeMainBuildingSequence(() => { });
        game.Wait(3);
        Assert.True(game.Shows("Message"));
        Assert.Empty(game.CoveredTexts());
    }
}
