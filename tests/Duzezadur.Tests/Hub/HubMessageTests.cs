using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Tests.Zombie;

namespace Duzezadur.Tests.Hub;

public sealed class HubMessageTests
{
    /// <summary>
    /// The message over the city leaves the levels and prices of its buildings readable: hung under the top bar in the hub, above the
    /// lowest row, and along the shore under the vessel while a part of it is restored. German writes the longest greeting.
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

    /// <summary>
    /// While a part of the vessel is restored, with the camera risen to it, the message lies along the shore: it hides none of the
    /// buildings and plots, neither the first street, at the screen's foot, nor the last, under the vessel, nor the vessel's foot.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(18)]
    public void TheRestoredStreetsMessageHidesNoBuilding(int built)
    {
        using var game = new GameDriver();
        game.ReachHub();
        game.Get<IslandUIView>().Hide(withBotNavigationBar: true, withTopDetails: true);
        game.BuildSlots(built);
        game.Get<CityCompletionFlow>().StartUpgradeMainBuildingSequence(() => { });
        game.Wait(3);
        var banner = game.Find("Message").FindAllInChildren<Label>().Single(label => label.Text.Length > 0).Object.Parent!.Rect.WorldBox;
        var (city, camera) = (game.City(), game.Get<ZombieWorld>().Camera);
        using var art = new DrawnArt();
        var under = Box.Between(camera.ScreenToWorld(banner.Min), camera.ScreenToWorld(banner.Max));
        var drawings = city.BuildingSlotsArrangement.BuildingSlots
            .SelectMany(slot => new[] { slot.SlotSpriteRenderer, slot.BuildingSpriteRenderer })
            .Where(drawing => drawing.Object.ActiveInHierarchy && drawing.Sprite is not null).ToList();
        Assert.NotEmpty(drawings);
        Assert.All(drawings, drawing => Assert.False(art.Under(drawing, under, columns: 40, rows: 6),
            $"the message from {banner.Min.Y:0} to {banner.Max.Y:0} hides {drawing.Object.Parent!.Parent?.Name}'s {drawing.Object.Name}"));
        Assert.True(banner.Max.Y <= camera.WorldToScreen(city.MainBuilding.Object.Position).Y, "the message rises over the vessel's foot");
    }
}
