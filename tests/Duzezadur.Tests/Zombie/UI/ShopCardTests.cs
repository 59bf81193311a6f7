using Duzezadur.Game.Hub.UI;
using Duzezadur.Game.Services;

namespace Duzezadur.Tests.Zombie.UI;

public sealed class ShopCardTests
{
    /// <summary>A hero card's rarity stands inside its face, with room between its letters and the face's top outline.</summary>
    [Theory]
    [MemberData(nameof(Languages.All), MemberType = typeof(Languages))]
    public void AHeroCardsRarityKeepsClearOfTheCardsTopOutline(string language)
    {
        using var game = GameDriver.AtHub(new DriverOptions { Language = language });
        var face = Art.Get("cards/large?style=common").Size;
        game.Click("Shop");
        game.Wait(0.5f);
        var (cards, rarities) = (game.FindAll("HeroOffer"), game.FindAll("HeroOffer/Rarity"));
        Assert.Equal(cards.Count, rarities.Count);
        Assert.NotEmpty(cards);
        foreach (var (card, rarity) in cards.Zip(rarities))
        {
            // The face keeps its proportions, centred in the card.
            var box = card.Rect.WorldBox;
            var outline = box.Max.Y - ((box.Height - (box.Width * face.Y / face.X)) / 2);
            var label = rarity.Get<Label>();
            var letters = label.Layout.CharacterBounds;
            Assert.NotEmpty(letters);
            var highest = rarity.Rect.WorldBox.Max.Y - letters.Min(letter => letter.Min.Y);
            Assert.InRange(outline - highest, 30, 60);
        }
    }

    /// <summary>
    /// The shop opened alone, as over the first lessons, scrolls to the gold with nothing above it cut: the offers of the groups
    /// above end where the list begins, and its close button stands in a bar of its own, not over the list, beside the shop's name.
    /// </summary>
    [Fact]
    public void TheShopAloneScrollsToAGroupWithNoCutOfferAboveAndItsCloseButtonOutsideTheList()
    {
        using var game = GameDriver.AtHub();
        game.Get<BotNavigationBarUIView>().Hide();
        game.Wait(0.5f);
        game.Click("TopBar/Gold");
        game.Until("Shop/Close");
        game.Wait(1.5f);
        var list = game.Find("ShopList").Rect.WorldBox;
        Assert.True(GameDriver.CenterOf(game.Find("Shop/Close")).Y > list.Max.Y);
        Assert.Equal(LocalizationManager.GetText("UI_SHOP"), game.TextOf("Shop/CloseBar/Title"));
        var gold = game.Find("Shop/Resources").Rect.WorldBox;
        Assert.InRange(gold.Max.Y, list.Min.Y, list.Max.Y);
        var offers = new[] { "FreeChest", "FreeGold", "FreeDiamonds", "HeroOffer" }.SelectMany(name => game.FindAll($"Shop/{name}")).ToList();
        Assert.NotEmpty(offers);
        Assert.All(offers, offer =>
        {
            var box = offer.Rect.WorldBox;
            Assert.True(box.Min.Y >= list.Max.Y || box.Max.Y <= list.Max.Y, $"{offer.Name} cut by the list's top");
        });
    }
}
