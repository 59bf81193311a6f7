/*
 * Shows one hero for sale on a card whose face, rarity text and price all follow from the hero's
 * rarity. Initialize stores the id, Render looks the hero up and draws it, and a click publishes
 * the id without buying anything.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A hero that the player does not have yet, for diamonds by its rarity.</summary>
public sealed class PremiumShopHeroOfferUIElement : Component
{
    [Inject] private readonly HeroesManager heroesManager = null!;

    public required Label CostText { get; init; }
    public required Label RarityText { get; init; }
    public required Image BackgroundImage { get; init; }
    public required CharacterFigure HeroImage { get; init; }

    /// <summary>
    /// Minus one stands for no hero, because OnClick accepts 0 and above as an id.
    /// </summary>
    public int HeroId { get; private set; } = -1;

    public void Initialize(int heroId) => HeroId = heroId;

    public void Render()
    {
        // An id without hero data leaves the card as it was.
        if (!heroesManager.AllHeroesData.TryGetValue(HeroId, out var hero))
            return;
        RarityText.Text = "<color=" + heroesManager.GetColorForHeroRarityInHex(hero.Rarity) + ">"
            + LocalizationManager.GetText(RarityHelper.GetRarityLocalizationKey(hero.Rarity));
        CostText.Text = $"{Shown.Whole(PremiumShopManager.GetDiamondsCostForHero(hero.Rarity))} {DuzezadurUITextHelper.Diamond}";
        BackgroundImage.Sprite = CardLayouts.Face(CardLayouts.Format.Large, hero.Rarity);
        // The figure is chosen by the hero's MainDataTableId, not by HeroId.
        HeroImage.Show(hero.MainDataTableId);
    }

    public void OnClick()
    {
        if (HeroId >= 0)
            Bus.Publish(new PremiumShopHeroOfferClickedEvent(HeroId));
    }
}
