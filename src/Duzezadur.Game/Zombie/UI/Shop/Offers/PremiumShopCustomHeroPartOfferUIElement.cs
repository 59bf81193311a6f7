/*
 * Shows the price and picture of one hero part, and reports a click on it as an event. Initialize
 * only stores which part it is; Render has to follow to draw it. No diamonds are spent here.
 */
using Duzezadur.Game.Services;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>One part of the custom hero's dress, for diamonds by its rarity.</summary>
public sealed class PremiumShopCustomHeroPartOfferUIElement : Component
{
    [Inject] private readonly CustomHeroPartsManager customHeroPartsManager = null!;

    /// <summary>
    /// Null until Initialize, since a default tuple would look like a real part.
    /// </summary>
    private (CustomHeroParts Type, int Id)? part;

    public required Label CostText { get; init; }
    public required CustomHeroPartUIElement PartUIElement { get; init; }

    public void Initialize(CustomHeroParts partType, int partId) => part = (partType, partId);

    public void Render()
    {
        // A part that is unset or has no data leaves the tile as it was.
        if (part is not var (type, id) || !customHeroPartsManager.GetPartsData(type).TryGetValue(id, out var data))
            return;
        CostText.Text = $"{Shown.Whole(PremiumShopManager.GetDiamondsCostForCustomHeroPart(data.Rarity))} {DuzezadurUITextHelper.Diamond}";
        PartUIElement.Render(type, id);
    }

    public void OnClick()
    {
        if (part is var (type, id))
            Bus.Publish(new PremiumShopCustomHeroPartOfferClickedEvent(type, id));
    }
}
