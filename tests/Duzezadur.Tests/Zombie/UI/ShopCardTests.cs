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
}
