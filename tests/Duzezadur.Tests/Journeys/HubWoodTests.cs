using System.Globalization;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Battle;
using Duzezadur.Game.Zombie.Progression;
using Duzezadur.Game.Zombie.UI;
using Duzezadur.Tests.Zombie;

namespace Duzezadur.Tests.Journeys;

/// <summary>Wood that comes to the pile at the hub goes to the building site, and every log of it is counted where it lands.</summary>
public sealed class HubWoodTests : CityTest
{
    [Fact]
    public void AChestsWoodOpenedAtTheHubFinishesTheSiteThatAskedForOneAndTheRestGoesOnToTheNext()
    {
        var (site, next) = (Game.Slot(0), Game.Slot(1));
        Slots.AddWoodToBuildingSlot(site, site.RemainWoodToRepair!.Value - 1);
        Slots.Redraw(site);
        Assert.StartsWith("1 ", Game.TextOf("BuildingSlot0"));
        Assert.Equal(0, Woods.Woods);

        var popup = Game.Get<PopupLibrary>().Create("ChestReward")!.Get<ChestRewardUIPopup>();
        popup.Show(Game.Get<ChestsManager>().ChestTypeDataByType[ChestTypes.Bronze],
            new ChestRewardData(0, 0, 4, new Dictionary<int, int>(), new Dictionary<int, int>(), []), Woods);
        Game.Until(() => popup.AllowInput, "the reveal to end");
        Game.Click("ChestReward/Tap");
        Game.Until(() => popup.SummaryShown, "the summary");
        var nextNeeds = next.RemainWoodToRepair;
        Game.Click("ChestReward/Tap");

        // The site takes its one log, the pile keeps the other 39, and the building is chosen as after a game. The log that carried
        // the one wood is back in its place, for the pile still shows four.
        UntilDrawn("LocationDraw");
        Assert.True(Woods.PauseWoodMove);
        Assert.Equal(39, Woods.Woods);
        var pile = Game.Find("WoodPile").Get<WoodStack>();
        Assert.Equal(4, pile.Woods.Count(log => log.Object.ActiveSelf));
        Assert.All(pile.Woods.Take(4), log => Assert.Equal(WorldOrder.Standing, log.SortingOrder));
        Game.Click("LocationDraw/Ok");
        Game.Until("Hub", timeout: 30);
        Assert.True(site.IsRepaired);
        Assert.Equal(40 - 1, Woods.Woods + (nextNeeds!.Value - next.RemainWoodToRepair!.Value));
        Assert.Equal(Woods.Woods, int.Parse(Game.TextOf("WoodPile/Amount").Split(' ')[0], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A chest opened in the shop leaves its wood on the pile while the city is out of sight; back on the hub's own page, the wood
    /// flies to the site, so that the pile, the site's price and the chest's gain tell the same wood.
    /// </summary>
    [Fact]
    public void TheWoodOfAChestOpenedInTheShopFliesToTheSiteOnceTheHubsPageIsBack()
    {
        var site = Game.Slot(0);
        var needs = site.RemainWoodToRepair!.Value;
        Game.Get<PremiumShopManager>().ResetShop();
        Game.Click("Shop");
        Game.Click("FreeChest");
        Game.Until("ChestReward/Tap");
        var popup = Game.Find("ChestReward").Get<ChestRewardUIPopup>();
        while (!popup.Claimed)
        {
            Game.Until(() => popup.AllowInput, "the reveal to end");
            Game.Click("ChestReward/Tap");
        }

        Game.UntilGone("ChestReward");
        var wood = popup.RewardData!.WoodCards * ChestRewardData.WoodPerCard;
        Assert.InRange(wood, 1, needs - 1);
        Assert.Equal((wood, needs), (Woods.Woods, site.RemainWoodToRepair));

        Game.Click("Island");
        Game.Until(() => Woods.Woods == 0, "the wood to fly", timeout: 20);
        Game.Until(() => Game.CanReach("Hub/Menu"), "the hub", timeout: 20);
        Assert.Equal(needs - wood, site.RemainWoodToRepair);
        Assert.StartsWith($"{needs - wood} ", Game.TextOf("BuildingSlot0"));
        Assert.StartsWith("0 ", Game.TextOf("WoodPile/Amount"));
        Game.RestartToHub();
        Assert.Equal((0, needs - wood), (Woods.Woods, Game.Slot(0).RemainWoodToRepair));
    }
}
