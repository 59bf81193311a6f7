/*
 * Shows an outfit pack with its name, price and scene, a looping idle preview of the hero wearing
 * it and a tile for each part that fits. Initialize only stores the pack, and Render draws it all
 * anew, so an element can be given another pack. A click publishes the pack and leaves the
 * purchase to the handler.
 */
using Duzezadur.Game.Chop;
using Duzezadur.Game.Services;
using Duzezadur.Game.Shell;
using Duzezadur.Game.Zombie.Progression;
using static System.FormattableString;

namespace Duzezadur.Game.Zombie.UI;

/// <summary>A whole outfit for the custom hero, worn by a preview of the hero.</summary>
public sealed class PremiumShopSkinPackOfferUIElement : Component
{
    [Inject] private readonly CustomHeroManager customHeroManager = null!;

    private PremiumShopSkinPackData? pack;

    public required Label NameText { get; init; }
    public required Label CostText { get; init; }
    public required ImageAnimator ImageAnimator { get; init; }
    public required Image BackgroundImage { get; init; }
    public required IReadOnlyList<CustomHeroPartUIElement> PartElements { get; init; }

    public void Initialize(PremiumShopSkinPackData premiumShopSkinPackData) => pack = premiumShopSkinPackData;

    public void Render()
    {
        if (pack is null)
            return;
        NameText.Text = pack.Name;
        CostText.Text = $"{Shown.Whole(pack.PaymentMethod.Cost)} {DuzezadurUITextHelper.Diamond}";
        BackgroundImage.Sprite = pack.BackgroundSprite;
        // Ends the previous pack's preview before its frames are replaced.
        ImageAnimator.StopAnimation();
        // A part that the pack lacks falls back to id 0.
        var part = (CustomHeroParts type) => pack.PartIdByType.TryGetValue(type, out var id) ? id : 0;
        var frames = customHeroManager.GetCustomHeroStateSprites(
            DuzezadurState.Idle, part(CustomHeroParts.Skin), part(CustomHeroParts.Face), part(CustomHeroParts.Hat),
            part(CustomHeroParts.Weapon), part(CustomHeroParts.Shirt), part(CustomHeroParts.Pants));
        // The frame rate is that of the Idle state, the same state the frames were made for.
        ImageAnimator.PlayAnim(
            new SpriteAnimationData(frames, customHeroManager.FpsPerState[DuzezadurState.Idle], AnimationPlayMode.Simple, mirrorToRight: true),
            loop: true);
        foreach (var (index, element) in PartElements.Index())
        {
            // Spare tiles are switched off: a pack of 4 parts fills the first 4 of 6 tiles and
            // hides 2. Parts beyond the last tile are not drawn.
            var shown = index < pack.PartIdByType.Count;
            element.SetActive(shown);
            if (shown)
            {
                var (type, id) = pack.PartIdByType.GetAt(index);
                element.Render(type, id);
            }
        }
    }

    public void OnClick()
    {
        if (pack is not null)
            Bus.Publish(new PremiumShopSkinPackOfferClicked(pack));
    }
}
